/*
 * Plays a new player's opening with the shipped tables and checks that the later tables leave a
 * way forward. NewPlayer makes a home from the starting amounts and the starting village, and
 * Build and Hurry act on it through the same commands for each test. Two tests carry that home
 * into a battle, once as defender and once as attacker. The rest start no game: they compare
 * prices, times and experience over the levels that Buildables lists.
 */
using KJGame.Logic.Tests;

namespace KJGame.Content.Tests;

/// <summary>A new player's first minutes, and a way to the last castle level without purchases.</summary>
public sealed class StartingVillageTests
{
    private static readonly AssetManager Assets = Shipped.Assets;

    [Fact]
    public void TheStartingPurseCoversTheFirstBuildingsTheirHurryingTheCastleAndTheTrialPass()
    {
        using TestHome home = NewPlayer();
        // The campaign test below counts on this too: it deploys slot 0 and reckons with the
        // Spearman's food cost.
        Assert.Equal(Assets.Id<CharacterData>("Spearman"), Assert.Single(home.Avatar.UnitsDeck).UnitId);

        // Each building is bought and hurried before the next, so the purse pays for three
        // purchases and three speed-ups in turn.
        foreach ((string name, int x) in new[] { ("Ground Turret", 30), ("Gold Extractor", 26), ("Gold Vault", 22) })
        {
            Hurry(home, Build(home, name, x, 28));
        }

        Building castle = home.Village.First<Building>("Castle");
        home.Execute(new UpgradeBuildableCommand { BuildableGameID = castle.Id });
        Hurry(home, castle);
        // Single throws unless exactly one offer is marked for the tutorial.
        int trial = Assets.Rows<OfferPackageData>().Single(offer => offer.First.IsTutorial).Id;
        home.Execute(new BuyOfferCommand { OfferPackageDataID = trial });

        Assert.Equal(1, castle.UpgradeLevel);
        // One more than at the start: the trial has to bring a builder, and none may still be at
        // work.
        Assert.Equal(Assets.Global("STARTING_BUILDERS").NumberValue + 1, home.Village.WorkerManager.FreeWorkers);
    }

    [Fact]
    public void OneTurretBeatsTheFirstRaidersBeforeTheyDestroyAnything()
    {
        using TestHome home = NewPlayer();
        // The turret must be finished before the battle below takes the home's data.
        Hurry(home, Build(home, "Ground Turret", 29, 23));
        NpcData raiders = Assets.Data<NpcData>("TutorialDefence");
        // The attacker's village is a bare one for player 2; the raiders come in through the
        // command instead.
        using var battle =
            new TestBattle(Assets, home.Clock.Now, home.Level.OwnHomeData, Shipped.Level().ToHomeData(2));

        battle.Execute(new PlaceNpcCommand
        {
            DataId = Assets.Id<CharacterData>(raiders.UnitType ?? ""),
            Amount = raiders.UnitCount,
            X = 4350,
            Y = 2100,
            AltX = 4450,
            AltY = 2100,
        });
        battle.RunUntil(() => battle.Attacker.Village.All<Character>().All(raider => raider.IsDead), maxSeconds: 20);

        Assert.All(battle.Defender.Village.All<Building>(), building => Assert.True(building.IsAlive));
    }

    /// <summary>
    /// The first battle cannot be left, so a village that the starting army cannot finish would hold the new player
    /// until its clock runs out. Landed where the tutorial's hand points, or at the nearest free edge, it falls.
    /// </summary>
    [Theory]
    [InlineData(18, 25)]
    [InlineData(16, 27)]
    public void TheTutorialsCampaignVillageFallsToTheStartingArmy(int tileX, int tileY)
    {
        using TestHome home = NewPlayer();
        NpcData camp = Assets.Rows<NpcData>().First(row => row.First.Tutorial).First;
        OwnHomeDataMessage village = Shipped.Level().ToHomeData(2);
        // Player 2's village is replaced by the camp's own layout before the battle reads it.
        village.OwnVillageData?.VillageJson = Shipped.Files()[camp.LevelFile ?? ""];
        // The defender comes first and the attacker second, so here the new player attacks, unlike
        // in the test above.
        using var battle = new TestBattle(Assets, home.Clock.Now, village, home.Level.OwnHomeData);

        // One by one, as a finger held on the tile lands them, until the food is spent.
        int cost = Assets.Data<CharacterData>("Spearman").FoodCost;
        // Stops when the rest no longer pays for one more: at a cost of 3, a remainder of 2 stays
        // unspent.
        while (battle.Attacker.Avatar.BattleFoodAmount >= cost)
        {
            battle.DeployTroops(slot: 0, amount: 1, tileX, tileY);
            battle.RunTicks(3);
        }

        battle.RunToEnd();
        Assert.Equal(3, battle.Field.MatchStars);
    }

    [Fact]
    public void EveryPriceFitsTheStoresOfTheCastleLevelThatUnlocksIt()
    {
        // Adds up what all stores hold at a castle level: for each building the best level allowed
        // there, times the number allowed. Taking the last match relies on levels being listed in
        // rising order. A building not yet unlocked has no best level and adds 0.
        static int Capacity(string? resource, int castle) => Assets.Rows<BuildingData>().Sum(row =>
        {
            BuildingData? best = row.Levels.ToArray().LastOrDefault(level => level.CastleLevelReq <= castle);
            // The castle is the exception: it stands once, and castle level 3 is found at index 2.
            best = row.Name == "Castle" ? row.GetLevel(castle - 1) : best;
            Assets.Rows<CastleLevelData>()[castle - 1].First.TryGetCount(row.Name, out int count);
            int each = (resource == ResourceNames.Gold ? best?.MaxStoredGold : best?.MaxStoredStones) ?? 0;
            return each * (row.Name == "Castle" ? 1 : count);
        });

        // Both ends are included: a price may fill the stores exactly, but a free level fails.
        Assert.All(Buildables(), level =>
            Assert.InRange(level.BuildCost, 1, Capacity(level.BuildResource, level.CastleLevelReq)));
    }

    [Fact]
    public void NothingBeforeTheThirdCastleLevelTakesMoreThanAMinute()
    {
        TimeSpan minute = TimeSpan.FromMinutes(1);
        IEnumerable<IBuildableData> early = Buildables().Where(level => level.CastleLevelReq <= 2);
        // The last level of each row is dropped, as there is no further level to research from it.
        IEnumerable<CharacterData> firstResearch = Assets.Rows<CharacterData>()
            .SelectMany(row => row.Levels.ToArray()[..^1])
            .Where(level => level.UnitOfType == 1 && level.LaboratoryLevel == 1 && !level.IsSecondaryTroop);

        Assert.All(early, level => Assert.True(level.BuildTime <= minute, $"{level.Name}: {level.BuildTime}"));
        Assert.All(firstResearch, level => Assert.True(level.UpgradeTime <= minute, $"{level.Name}: {level.UpgradeTime}"));
    }

    [Fact]
    public void EachLevelCostsMoreThanTheLastButAtMostFourTimesAsMuchForEachCastleLevelItWaitsFor()
    {
        // Grouping keeps the order of the table, so neighbours in the array are successive levels.
        // A single level gives no pairs.
        foreach (IBuildableData[] levels in Buildables().GroupBy(level => level.Name).Select(item => item.ToArray()))
        {
            foreach ((IBuildableData before, IBuildableData after) in levels.Zip(levels[1..]))
            {
                // A step from castle level 3 to 5 waits for 2 levels and may cost 16 times as
                // much; a step within one castle level counts as 1 and may cost 4 times.
                int waits = Math.Max(1, after.CastleLevelReq - before.CastleLevelReq);
                // Adding one makes the lower bound strict, and the product is taken as a long so
                // that a high price cannot overflow.
                Assert.InRange<long>(after.BuildCost, before.BuildCost + 1, before.BuildCost * (long)Math.Pow(4, waits));
            }
        }
    }

    [Fact]
    public void EveryExperienceLevelAskedForIsEarnedByBuildingOnceWhatTheCastleAllowedBefore()
    {
        int[] points = [.. Assets.Rows<ExperienceLevelData>().Select(row => row.First.ExpPoints)];
        foreach (IBuildableData level in Buildables().Where(level => level.ExpLevelReq > 1))
        {
            // Each level counts once, even where the castle allows several of the same building,
            // so the player needs no duplicates.
            int earned = Buildables()
                .Where(before => before.CastleLevelReq < level.CastleLevelReq)
                .Sum(before => before.ConstructionExp);

            // The points are per level and must be summed: experience level 3 needs the first
            // three entries together.
            Assert.True(earned >= points[..level.ExpLevelReq].Sum(), $"{level.Name} at experience {level.ExpLevelReq}");
        }
    }

    /// <summary>
    /// Buildings come before traps, each row's levels in table order, which the test of rising
    /// prices depends on.
    /// </summary>
    private static IEnumerable<IBuildableData> Buildables() => Assets.Rows<BuildingData>()
        .SelectMany(row => row.Levels.ToArray())
        .Concat<IBuildableData>(Assets.Rows<TrapData>().SelectMany(row => row.Levels.ToArray()));

    /// <summary>
    /// The caller owns the home and must dispose it. The village layout is set after the builder
    /// has made its data, replacing the builder's own.
    /// </summary>
    private static TestHome NewPlayer()
    {
        static int Starting(string resource) => Assets.Global($"STARTING_{resource}").NumberValue;

        LevelBuilder player = Shipped.Level()
            .Resources(Starting("GOLD"), Starting("STONES"), Starting("FOOD"), Starting("GEMS"));
        OwnHomeDataMessage data = player.ToHomeData();
        data.OwnVillageData?.VillageJson = Shipped.Files()["level/starting_village.json"];
        return new TestHome(Assets, player.Clock, data);
    }

    private static Building Build(TestHome home, string name, int x, int y)
    {
        home.Execute(new BuyBuildingCommand { BuildingDataID = Assets.Id<BuildingData>(name), X = x, Y = y });
        // The newest building of that name is taken to be the last in the list.
        return home.Village.All<Building>(name)[^1];
    }

    /// <summary>
    /// Serves new buildings and upgrades alike. It moves the home's clock on by two seconds in all,
    /// one on each side of the command.
    /// </summary>
    private static void Hurry(TestHome home, Building building)
    {
        home.RunSeconds(1);
        home.Execute(new SpeedUpConstructionCommand { BuildableGameID = building.Id });
        home.RunSeconds(1);
    }
}
