/*
 * Runs real battles to check how path requests are queued, answered and searched anew. A planner
 * is asked with `RequestPathToPosition`, and the field's `PathManager` answers on
 * `UpdateSearches`, after which `RequestReady` is set and `SearchData` holds the path. The first
 * tests crowd the queue with villagers and compare what the troops get; the later ones change the
 * map and check that paths, `Version` and the `Changed` event follow.
 */
namespace KJGame.Logic.Tests;

/// <summary>The budget of path searches, and that villagers have no share in a battle.</summary>
public sealed class PathManagerTests
{
    private static readonly FixVec2 Goal = new(900, 900);

    [Fact]
    public void Five_troops_are_answered_each_tick_in_order_however_many_villagers_wait()
    {
        using TestBattle battle = Arena.Open();
        PathPlannerComponent[] villagers = [.. Enumerable.Range(0, 6).Select(_ => Planner(AddVillager(battle)))];
        PathPlannerComponent[] troops =
            [.. Enumerable.Range(0, 8).Select(_ => Planner(battle.Put("Swordsman", 500, 500)))];
        foreach (PathPlannerComponent planner in villagers.Concat(troops))
        {
            // The villagers ask first, so a single queue shared in order of asking would spend the
            // tick's five answers on them.
            planner.RequestPathToPosition(Goal);
        }

        // A withdrawn request must not use up one of the five answers: troop 1 drops out, so the
        // budget reaches troop 5 and leaves 6 and 7 planning.
        troops[1].ClearSearches();
        battle.Field.PathManager.UpdateSearches();

        Assert.Equal([0, 2, 3, 4, 5], Enumerable.Range(0, 8).Where(i => troops[i].RequestReady));
        Assert.Equal([6, 7], Enumerable.Range(0, 8).Where(i => troops[i].IsPlanning));
        Assert.Contains(villagers, planner => planner.RequestReady);
    }

    [Fact]
    public void A_crowd_of_villagers_changes_neither_ids_nor_the_course_of_a_battle()
    {
        Assert.Equal(Fight(villagers: 0), Fight(villagers: 40));
    }

    /// <summary>
    /// Returns the guard's id, the outcome and the next number of the battle's generator. The guard
    /// is spawned after the crowd, so its id would shift if villagers drew on the same ids, and one
    /// extra random draw anywhere would change the last number.
    /// </summary>
    private static string Fight(int villagers)
    {
        using TestBattle battle = Arena.Open(village => village.Walls(20, 20, 29, 29)
            .Building("Mortar", 30, 30).Building("Ground Turret", 15, 24).Building("Gold Vault", 10, 30));
        Character[] crowd = [.. Enumerable.Range(0, villagers).Select(_ => AddVillager(battle))];
        int guardId = Character.SpawnTroop(battle.Defender.Village, "Slinger", 0, 0, false, false, Goal)?.Id ?? 0;
        for (int wave = 0; wave < 4; wave++)
        {
            foreach (Character villager in crowd.Where(villager => villager.IsAlive))
            {
                Planner(villager).RequestPathToPosition(Goal);
                // Each wave's order replaces the one before, so the villagers live through all
                // four waves and fall about nine seconds after the last, still within the closing
                // twenty.
                villager.Kill(9000 + wave);
            }

            battle.DeployTroops(0, 6, 3, 20 + wave);
            battle.RunSeconds(2);
        }

        battle.RunSeconds(20);
        return $"{guardId} {battle.Outcome} {battle.Field.DeterministicRandom.Next(int.MaxValue)}";
    }

    [Fact]
    public void A_search_asked_again_is_answered_anew_once_the_grid_has_changed()
    {
        using TestBattle battle = Arena.Open();
        Character troop = battle.Put("Swordsman", 550, 550);
        PathPlannerComponent planner = Planner(troop);
        Map map = battle.Field.Map;
        List<FixVec2> open = Answer(battle, planner);

        Assert.Equal(open, Answer(battle, planner));

        // A wall across the straight way, and open again with nothing else changed.
        map.Place(7, 0, 1, 9, 2, 18, 0, Map.NotWalkableCost, null);
        // The wall fills tiles y 0 to 8 of column 7, between the troop on tile (5, 5) and the goal
        // on (9, 9), so the new path has to pass at y 9 or beyond.
        List<FixVec2> walled = Answer(battle, planner);
        map.Place(7, 0, 1, 9, 0, 0, 0, 0, null);
        Assert.NotEqual(open, walled);
        Assert.Contains(walled, point => Map.PosToTile(point).y >= 9);
        Assert.Equal(open, Answer(battle, planner));

        int version = map.Version;
        troop.AABBox2DPassable = !troop.AABBox2DPassable;
        Assert.True(map.Version > version);
    }

    /// <summary>Searches read an object's box only on the tiles it stands on: those paths alone must be asked anew.</summary>
    [Fact]
    public void Opening_a_box_tells_the_tiles_of_its_object_and_no_others()
    {
        using TestBattle battle = Arena.Open(village => village.Building("Mortar", 30, 30));
        Map map = battle.Field.Map;
        VillageObject mortar = map.GetVillageObjectAt(30, 30)!;
        Character troop = battle.Put("Swordsman", 550, 550);
        var told = new List<TileBox>();
        map.Changed += told.Add;

        mortar.AABBox2DPassable = !mortar.AABBox2DPassable;
        troop.AABBox2DPassable = !troop.AABBox2DPassable;

        // The mortar covers three by three tiles, and the box's upper corner is inclusive: 30 to
        // 32. The troop reports `TileBox.None`, so its flag makes no tile count as changed.
        Assert.Equal([new TileBox(30, 30, 32, 32), TileBox.None], told);
    }

    private static List<FixVec2> Answer(TestBattle battle, PathPlannerComponent planner)
    {
        // Old results are dropped first, so that `RequestReady` can only stem from the new
        // request. With nothing else waiting, one update is enough to answer it.
        planner.ClearSearches();
        planner.RequestPathToPosition(Goal);
        battle.Field.PathManager.UpdateSearches();
        Assert.True(planner.RequestReady);
        return [.. planner.SearchData!.Path];
    }

    private static Character AddVillager(TestBattle battle)
    {
        Village village = battle.Defender.Village;
        CharacterData data = Arena.Assets.Data<CharacterData>("Dummy");
        Character villager = Character.GetInstance(village, data, CharacterRole.Camper);
        villager.Spawn(new FixVec2(4000, 4000));
        return villager;
    }

    private static PathPlannerComponent Planner(Character character) =>
        character.RequireComponent<PathPlannerComponent>();
}
