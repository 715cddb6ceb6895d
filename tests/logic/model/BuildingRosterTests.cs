namespace KJGame.Logic.Tests;

public sealed class BuildingRosterTests
{
    private const int ChangeEveryTicks = 50;

    /// <summary>
    /// The roster that the attackers' building searches keep through a raid is the one worked out afresh at every tick,
    /// as buildings fall, come, go and become other kinds of building.
    /// </summary>
    [Fact]
    public void TheRosterKeptThroughARaidIsTheOneWorkedOutAfresh()
    {
        using TestBattle raid = RaidTests.NewRaid();
        Village village = raid.Defender.Village;
        VillageObjectCollection table = village.VillageObjects;
        Building[] buildings = [.. village.GetBuildings().OfType<Building>()];
        Building AnyWall() => buildings.First(building => building.IsWall);
        int[] ids = [.. buildings.SelectMany(building => new[] { building.DataId, building.DataClassId }), -1];

        // A building that comes during the raid keeps out of the fight, which would not know what to do when it goes.
        Building? newcomer = null;
        var changes = new Queue<Action>(
        [
            () => (newcomer = Building.GetInstance(village, raid.Assets.Data<BuildingData>("Mortar"), 0, 2, 2))
                .IgnoreMeInBattle = true,
            () => table.Remove(newcomer!),
            () => AnyWall().DataId = raid.Assets.Id<BuildingData>("Gold Vault"),
            () => AnyWall().DataClassId = -1,
        ]);
        RaidTests.Attack(raid);

        raid.RunUntil(() =>
        {
            if (raid.Tick % ChangeEveryTicks == 0 && changes.TryDequeue(out Action? change))
            {
                change();
            }

            var afresh = new BuildingRoster(table);
            Assert.Equal(afresh.Others.ToArray(), village.BuildingRoster.Others.ToArray());
            Assert.Equal(ids.Select(afresh.HasWallOfKind), ids.Select(village.BuildingRoster.HasWallOfKind));
            Assert.Equal(ids.Select(afresh.HasWallOfClass), ids.Select(village.BuildingRoster.HasWallOfClass));
            return raid.Field.IsMatchOver;
        });
        Assert.Empty(changes);
    }
}
