/*
 * Checks rules that span a whole village: how gold is shared among storages, what an attacker can
 * loot, how stars are earned, how survivors leave, where one may build and what a castle level
 * allows. Village tests build a TestHome, battle tests a TestBattle from a defender and the Raider
 * below. Several tests rely on All<Building>() returning buildings in the order the builder added
 * them, with the castle first.
 */
namespace KJGame.Logic.Tests;

public sealed class VillageTests
{
    // The castle holds 5,000 gold and each vault 10,000.
    private static LevelBuilder Treasury(int gold) => new LevelBuilder()
        .Castle()
        .Building("Gold Vault", 10, 10)
        .Building("Gold Vault", 15, 10)
        .Resources(gold: gold);

    private static LevelBuilder Raider() =>
        new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman").Hero("Warlord");

    /// <summary>
    /// Each storage gets an even share until it is full, and the rest goes to the others: of 20,001
    /// the castle takes its 5,000, and 15,001 splits into 7,501 and 7,500. Gold beyond the total
    /// capacity of 25,000 is not lost but spread evenly on top, so 5 extra become 2, 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(10, 4, 3, 3)]
    [InlineData(20_001, 5000, 7501, 7500)]
    [InlineData(25_005, 5002, 10_002, 10_001)]
    public void GoldIsSpreadAsEvenlyAsTheStoragesAllow(int gold, int castle, int first, int second)
    {
        using TestHome home = Treasury(gold).Home();
        int goldId = home.Assets.Id<ResourceData>("Gold");

        Assert.Equal(
            [castle, first, second],
            home.Village.All<Building>()
                .Select(each => each.ResourceAmountComp?.ResourcesAmount.GetSlot(goldId)?.Amount));
    }

    /// <summary>
    /// The share is a fifth: 6,000 gives 1,200. For 15,000 it would be 3,000, but the limit holds
    /// it at 1,500.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6000, 1200)]
    [InlineData(15_000, 1500)]
    public void AnAttackerIsOfferedAShareOfTheStoredGoldUpToALimit(int gold, int loot)
    {
        using var battle = new TestBattle(Treasury(gold), Raider());
        int goldId = battle.Assets.Id<ResourceData>("Gold");

        Assert.Equal(loot, battle.Defender.BattleStatistics.Loot.GetSlot(goldId)?.Amount);
    }

    [Fact]
    public void WhatTheDefenderLostIsWhatTheAttackerTook()
    {
        using var battle = new TestBattle(Treasury(6000), Raider());

        battle.DeployTroops(0, 20, 8, 8);
        battle.RunToEnd();

        // The raider starts without gold, so the balance is the loot alone, and equals the whole
        // share offered for 6,000.
        Assert.Equal(1200, battle.Attacker.Avatar.GetResourceAmount("Gold"));
        Assert.Equal(1200, LogicUtils.GetResourceLootGain(battle.Defender, "Gold", avatarOnly: true));
        Assert.Empty(LogicUtils.GetGoldLootGainFromCollectors(battle.Defender) ?? []);
    }

    /// <summary>
    /// The castle is at index 0, nine vaults follow at 1 to 9 and the walls begin at 10. Ten
    /// buildings count, each for 10 points. Half of them, the castle and all of them earn a star
    /// each, so the castle with four vaults gives 50 points and two stars. Eight walls give
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 40, 0)]
    [InlineData(1, 5, 50, 1)]
    [InlineData(0, 1, 10, 1)]
    [InlineData(0, 5, 50, 2)]
    [InlineData(0, 10, 100, 3)]
    [InlineData(10, 8, 0, 0)]
    public void StarsComeFromEachHalfOfTheVillageAndTheCastleButNotFromWalls(int from, int count, int score, int stars)
    {
        LevelBuilder defender = new LevelBuilder().Castle();
        for (int i = 0; i < 9; i++)
        {
            defender.Building("Gold Vault", 4 + (4 * i), 5);
        }

        using var battle = new TestBattle(defender.Walls(30, 30, 32, 32), Raider());
        foreach (Building building in battle.Defender.Village.All<Building>().Skip(from).Take(count))
        {
            building.SetDead();
        }

        Assert.Equal((score, stars), (battle.Attacker.BattleStatistics.Score, battle.Attacker.BattleStatistics.Stars));
    }

    [Fact]
    public void AfterABattleTheSurvivorsLeaveASecondApartAndTheHeroLast()
    {
        using var battle = new TestBattle(Treasury(0), Raider());
        // The hero is deployed first, so leaving last cannot come from the order of deployment.
        battle.DeployHero(0, 45, 45);
        battle.DeployTroops(0, 2, 45, 45);
        battle.RunSeconds(1);
        battle.Field.EndBattle();

        int end = battle.Tick;
        List<(string? Name, double Second)> leaving = [];
        // The list is a copy, because units leave the table while the loop runs the battle on.
        foreach (VillageObject unit in battle.Attacker.Village.VillageObjects.Where(each => each.IsAlive).ToList())
        {
            battle.RunUntil(() => unit.IsRemoving);
            // The battle runs 60 ticks a second.
            leaving.Add((unit.Name, Math.Round((battle.Tick - end) / 60.0)));
        }

        Assert.Equal([("Swordsman", 2), ("Swordsman", 3), ("Warlord", 4)], leaving);
    }

    /// <summary>
    /// The area is 2 by 2 tiles and must stay within 3 to 47: from 45 it ends exactly at 47, from
    /// 46 it passes it. An area from 21 ends at the castle's edge at 23, and touching is allowed.
    /// The one at (29, 29) covers the tree's tile.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(2, 3, false)]
    [InlineData(45, 45, true)]
    [InlineData(46, 45, false)]
    [InlineData(21, 23, true)]
    [InlineData(22, 23, false)]
    [InlineData(29, 29, false)]
    public void AnAreaIsBuildableInsideTheMarginWhereNothingStands(int x, int y, bool buildable)
    {
        using TestHome home = new LevelBuilder().Castle().Obstacle("Tree", 30, 30).Home();

        Assert.Equal(
            buildable,
            home.Village.IsAreaBuildable(new FixRect(x, y, 2, 2), LogicConstants.BuildablePaddingTilesInMap));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ACastleUpgradeFlagsTheShopOnlyIfItAllowsMore(int castleLevel, bool seen)
    {
        using TestHome home = new LevelBuilder().Castle(castleLevel).Home();
        // Starts at the opposite of the expected value, so the upgrade has to write the flag in
        // both cases.
        home.Avatar.NewShopItemsSeen = !seen;

        home.Village.First<Building>().BeginConstruction(0);
        home.Skip(TimeSpan.FromHours(5));

        Assert.Equal(seen, home.Avatar.NewShopItemsSeen);
    }

    [Fact]
    public void AMaxedVillageHasAllThatItsCastleAllowsWithoutOverlaps()
    {
        using TestHome home = new LevelBuilder().Resources().Home();

        LevelFuncTemplates.UpgradeMaxed(home.Level, castleLevel: 0);

        IPlaceable[] placed = [.. home.Village.All<Building>(), .. home.Village.All<Trap>()];
        // The count shows that nothing is missing, the check on each tile that nothing overlaps or
        // lies outside.
        Assert.Equal(home.Village.NumberOfBuildingsAndTrapsPerCastleLevel, placed.Length);
        Assert.All(placed, each => Assert.True(each is { Placed: true, IsValidTile: true }));
        Assert.Equal(1, home.Village.First<Building>("Gold Extractor").UpgradeLevel);
        Assert.Equal(2, home.Avatar.GetUnitUpgradeLevel(home.Assets.Id<CharacterData>("Swordsman")));
    }
}
