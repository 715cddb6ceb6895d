/*
 * Checks that a village survives its trips through JSON, home data messages and battle logs, and
 * that bad documents are refused. Most tests build the Settlement village, take a document or
 * message from it, load that into another level and compare the two. Others look at what each kind
 * of message reveals, which clock a replay follows, and which tombstones leave a battle.
 */
using Newtonsoft.Json.Linq;

namespace KJGame.Logic.Tests;

public sealed class HomeDataTests
{
    /// <summary>
    /// The order of the calls matters: buildings take their places in the list in this order, and a
    /// test below relies on the first wall being at index 6.
    /// </summary>
    private static LevelBuilder Settlement() => new LevelBuilder()
        .Castle()
        .Building("Gold Vault", 5, 5)
        .Building("Gold Extractor", 10, 5)
        .Building("Garrison", 15, 5)
        .Building("Food Storage", 20, 5)
        .Building("Scout Tower", 30, 5)
        .Walls(21, 21, 28, 28)
        .Trap("Bomb", 5, 15)
        .Obstacle("Tree", 40, 40)
        .Decoration("Flag", 8, 15)
        .Resources(gold: 6000, stones: 40, food: 20, gems: 500);

    [Fact]
    public void OwnHomeDataComesBackUnchangedWithEveryObjectInItsCell()
    {
        using TestHome home = Settlement().With(avatar => (avatar.Name, avatar.Trophies) = ("Mira", 321)).Home();
        // The purchase and the jobs that follow give the saved data more than default values to
        // carry: an offer, a gap in the buildings, two running timers and a collected extractor.
        home.Execute(new BuyOfferCommand { OfferPackageDataID = home.Assets.Id<OfferPackageData>("Silver Pass") });
        home.Village.VillageObjects.Remove(home.Village.First<Building>("Wall"));
        home.Village.First<Building>("Gold Vault").BeginConstruction(home.Tick);
        home.Village.First<Obstacle>().BeginClearing(home.Tick);
        home.Village.First<Building>("Gold Extractor").RequireComponent<ResourceProductionComponent>().Collect(0);
        // The timers are partly used up before saving, so remaining times are compared as well as
        // starting ones.
        home.RunSeconds(3);

        using TestHome reloaded = home.Reload();

        Assert.Equal(home.Village.ToJson(indent: true), reloaded.Village.ToJson(indent: true));
        Assert.Equal(home.Level.OwnHomeData.ToWireBytes(), reloaded.Level.OwnHomeData.ToWireBytes());
        // Six buildings precede the walls, at indexes 0 to 5, so the removed first wall was number
        // 6. Its place must stay empty; closing the gap would shift every later building.
        Assert.Null(reloaded.Village.GetBuildings()[6]);
        // The vault and the tree each occupy one of the 3 workers, which leaves 1 free.
        Assert.Equal((1, 3), (reloaded.Village.WorkerManager.FreeWorkers, reloaded.Village.WorkerManager.TotalWorkers));
    }

    [Fact]
    public void StrangersAreNotToldWhatAPlayerHasSpent()
    {
        using TestHome home = Settlement().With(avatar => avatar.USDSpent = 499).Home();
        Level level = home.Level;

        Assert.Equal(499, level.OwnHomeData.OwnAvatarData?.USDSpent);
        // The home does own 500 gems, so the zeros show that the amount is withheld. A missing
        // avatar would yield nulls and fail too.
        Assert.All(
            [
                level.EnemyHomeData.EnemyAvatarData,
                level.VisitHomeData.VisitAvatarData,
                level.ReplayHomeData.EnemyAvatarData,
            ],
            avatar => Assert.Equal((0, 0), (avatar?.Gems, avatar?.USDSpent)));
    }

    [Fact]
    public void AReplayRunsOnTheClockOfItsBattle()
    {
        using TestHome home = Settlement().Home();
        using TestHome viewer = new LevelBuilder(clock: new TestClock { Now = home.Clock.Now.AddDays(3) }).Home();

        viewer.Level.ReplayHomeData = home.Level.ReplayHomeData;
        viewer.Skip(TimeSpan.FromSeconds(10));

        // The viewer's own clock is 3 days ahead, so following it would miss by far. The tolerance
        // is a little over one tick, which lasts about 16.7 ms.
        Assert.Equal(home.Clock.Now.AddSeconds(10), viewer.Level.LastTickDate, TimeSpan.FromMilliseconds(20));
    }

    [Fact]
    public void KeysMayComeInAnyOrderAndUnknownOnesArePassedOver()
    {
        using TestHome home = Settlement().Home();
        string document = home.Village.ToJson();
        var shuffled = new JObject(JObject.Parse(document).Properties().Reverse());
        // The unknown entry comes first and holds a "buildings" key of its own, so the reader must
        // skip the whole nested value and not take that key for the real one.
        shuffled.AddFirst(new JProperty("later", JObject.Parse("""{"buildings": 3, "list": [1, 2]}""")));
        OwnHomeDataMessage data = home.Level.OwnHomeData;
        data.OwnVillageData?.VillageJson = shuffled.ToString();

        using var reloaded = new TestHome(home.Assets, home.Clock, data);

        // Equality with the first document also shows that the unknown key is not written back and
        // that the usual order returns.
        Assert.Equal(document, reloaded.Village.ToJson());
    }

    /// <summary>
    /// Free order holds for the top-level keys only: inside "food", 'res_time' is expected first.
    /// The last two rows cover ids, one outside the obstacle range and one used twice.
    /// </summary>
    [Theory]
    [InlineData(" ", "Value cannot be null")]
    [InlineData("""{"buildings": {}}""", "Expected a JSON start array.")]
    [InlineData("""{"food": []}""", "Expected a JSON start object.")]
    [InlineData("""{"food": {"total": 0}}""", "Expecting 'res_time' property. Readed: 'total'")]
    [InlineData("""{"exp_ver": null}""", "Expected an integer")]
    [InlineData("""{"exp_ver": 1, "traps": [""", "ends too soon")]
    [InlineData("""{"obstacles": [{"data": 8000000, "id": 504000000, "x": 9, "y": 9}]}""", "no Obstacle id")]
    [InlineData(
        """
        {"obstacles": [{"data": 8000000, "id": 503000000, "x": 9, "y": 9},
                       {"data": 8000000, "id": 503000000, "x": 5, "y": 5}]}
        """,
        "already taken")]
    public void ABrokenDocumentIsRefusedWithItsReason(string document, string reason)
    {
        using TestHome home = new LevelBuilder().Home();

        // Record.Exception gives null when nothing is thrown, and then Contains fails, so
        // accepting a broken document fails the test too.
        Assert.Contains(reason, Record.Exception(() => Village.FromJson(document, home.Level))?.Message);
    }

    [Fact]
    public void OnlyTheTombstonesOfTheLastBattleTravelToTheOwnersVillage()
    {
        LevelBuilder defender = Settlement().Building("Ground Turret", 40, 10).Obstacle("Tombstone", 35, 35);
        using TestHome home = defender.Home();
        using var battle = new TestBattle(defender, new LevelBuilder().Castle().Resources(food: 2).Troop("Slinger"));
        // The defender already has a tombstone on its map, yet the list is empty, because only
        // those added by this battle count.
        Assert.Equal("""{"tomb_stones":[]}""", battle.Defender.Village.ToTombstonesJson());

        // The lone Slinger is set down near the turret, to fall there and leave one tombstone.
        battle.DeployTroops(0, 1, 46, 11);
        battle.RunToEnd();
        Village.FromTombStonesJson(battle.Defender.Village.ToTombstonesJson(), home.Level);

        // One tombstone stood in the village already and one came from the battle; sending the old
        // one along would give 3 or clash with it.
        Assert.Equal(2, home.Village.All<Obstacle>("Tombstone").Length);
    }

    [Fact]
    public void ABattleLogGivesBackBothSides()
    {
        using TestHome home = Settlement().Home();
        // The log is filled by hand, with different data on each side, so mixing up defender and
        // attacker would show in the names, gold or decks.
        var log = new BattleLog(home.Clock) { VillageJson = home.Village.ToJson() };
        log.Defender.Name = "Mira";
        log.Defender.ResourcesAmount = home.Avatar.ResourcesAmount;
        log.Attacker.Name = "Oren";
        log.Attacker.UnitDeck = home.Avatar.UnitsDeck;

        using Level defender = Level.FromBattleLog(home.Assets, log, attacker: false);
        using Level attacker = Level.FromBattleLog(home.Assets, log, attacker: true);

        // The defender's level is rebuilt from the village document and the logged resources, the
        // attacker's from its logged name and deck.
        Assert.Equal(home.Village.All<Building>().Length, defender.Village.All<Building>().Length);
        Assert.Equal(6000, defender.Avatar.GetResourceAmount("Gold"));
        Assert.Equal(("Oren", 2), (attacker.Avatar.Name, attacker.Avatar.UnitsDeck.Count));
    }
}
