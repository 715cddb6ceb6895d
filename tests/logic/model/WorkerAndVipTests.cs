/*
 * Checks who works in a village and when: workers bound to building tasks, the extra builders and
 * bonuses of a VIP pass, and the figures of builders and villagers that walk about. Two workers
 * are there from the start, and a pass adds more until it ends. Tests start tasks through Upgrade
 * and buy passes through Buy, then move time on with Skip, RunSeconds or RunUntil before they read
 * the counts. Expiry and finished tasks show only once time has moved.
 */
namespace KJGame.Logic.Tests;

public sealed class WorkerAndVipTests : IDisposable
{
    /// <summary>
    /// Five seconds short of a pass's seven days, so tasks can start under the pass and a run of
    /// ten seconds passes its end.
    /// </summary>
    private static readonly TimeSpan s_almostAWeek = TimeSpan.FromDays(7) - TimeSpan.FromSeconds(5);

    private readonly TestHome _home = new LevelBuilder()
        .Castle()
        .Building("Gold Vault", 10, 10)
        .Building("Gold Extractor", 15, 10)
        .Obstacle("Tree", 30, 30)
        .Resources(gold: 10_000, gems: 1000)
        .Home();

    private WorkerManager Workers => _home.Village.WorkerManager;

    private (int Free, int Total) Counts => (Workers.FreeWorkers, Workers.TotalWorkers);

    public void Dispose() => _home.Dispose();

    [Fact]
    public void EachTaskTakesAWorkerAndGemsFreeTheOneWhoIsNearlyDone()
    {
        Building castle = Upgrade("Castle");
        Building vault = Upgrade("Gold Vault");
        // Both workers are taken, and a third task is refused rather than queued.
        Assert.Throws<InvalidOperationException>(() => Workers.AllocateWorker(_home.Village.First<Obstacle>()));
        Assert.Equal((0, 2), Counts);

        // Frees the worker with the least time left. That is the vault's, whose upgrade takes 600
        // seconds and has just begun, so the gems pay for all 600.
        Workers.FreeWorkerForAnotherTask(_home.Tick);

        Assert.Equal((true, false), (castle.IsConstructing, vault.IsConstructing));
        Assert.Equal((1, 2), Counts);
        Assert.Equal(1000 - ResourceUtils.CalculateSpeedUpCost(_home.Assets, 600), _home.Gems);
    }

    [Fact]
    public void VipRaisesCapacityAndBuildersUntilItEndsAndABusyTemporaryBuilderHandsOver()
    {
        Buy("Silver Pass");
        Assert.Equal((400, 10), Bonuses());
        Assert.Equal((3, 3), Counts);

        _home.Skip(s_almostAWeek);
        Upgrade("Gold Vault");
        Upgrade("Gold Extractor");
        Building castle = Upgrade("Castle");
        _home.RunSeconds(10);
        Assert.Equal((200, 0), Bonuses());
        // The bonuses end with the pass, but the third builder stays while all three are at work.
        Assert.Equal((0, 3), Counts);

        _home.Skip(TimeSpan.FromMinutes(10));
        // Vault and extractor are done and the temporary builder is gone. The castle, begun last,
        // goes on with one of the two permanent workers.
        Assert.Equal((1, 2), Counts);
        Assert.True(castle.IsConstructing);

        _home.Skip(TimeSpan.FromHours(1));
        Assert.Equal((2, 2), Counts);
        Assert.Equal(1, castle.UpgradeLevel);
    }

    [Fact]
    public void ASavedPassKeepsItsBuilderUntilItsEnd()
    {
        Buy("Silver Pass");

        using TestHome during = _home.Reload(after: TimeSpan.FromDays(6));
        // Six days in, the pass still runs, so loading must bring its builder back as well.
        Assert.Equal(3, during.Village.WorkerManager.FreeWorkers);

        during.Skip(TimeSpan.FromDays(2));
        using TestHome after = during.Reload();
        Assert.Equal((2, 1), (after.Village.WorkerManager.TotalWorkers, after.Avatar.FoodCapacityMultiplier));
    }

    /// <summary>
    /// The second pass decides the bonuses, even when it is the smaller: Gold then Silver gives 400
    /// and 10. The builders do not drop with it and stay at 4. They do not add up either, as two
    /// Silver Passes give 3.
    /// </summary>
    [Theory]
    [InlineData("Silver Pass", "Silver Pass", 400, 10, 3)]
    [InlineData("Silver Pass", "Gold Pass", 800, 50, 4)]
    [InlineData("Gold Pass", "Silver Pass", 400, 10, 4)]
    public void ASecondPassExtendsTheFirstAndItsEndLeavesNoBonusBehind(
        string first, string second, int food, int leagueBonus, int workers)
    {
        DateTime start = _home.Clock.Now;
        Buy(first);
        Buy(second);
        Assert.Equal((food, leagueBonus), Bonuses());
        Assert.Equal((start.AddDays(14), workers), (_home.Avatar.Vip?.VipEndTime, Workers.TotalWorkers));

        _home.Skip(TimeSpan.FromDays(14));
        Assert.Equal((200, 0), Bonuses());

        // The earlier passes ended on day 14, so a new one runs seven days from then, to day 21.
        Buy(first);
        Assert.Equal(start.AddDays(21), _home.Avatar.Vip?.VipEndTime);
    }

    [Fact]
    public void ASpeedUpThatCannotBePaidDoesNotSpareAnExpiredWorkerLater()
    {
        Buy("Silver Pass");
        _home.Skip(TimeSpan.FromDays(8));
        Upgrade("Gold Vault");
        _home.Avatar.UseResource("Gems", _home.Gems);

        // Without gems the speed-up throws. It must leave nothing behind that would keep the
        // expired pass's builder on.
        Assert.Throws<InvalidOperationException>(() => Workers.FreeWorkerForAnotherTask(_home.Tick));
        // Outlasts the vault's ten minutes, so its worker is free again.
        _home.Skip(TimeSpan.FromMinutes(11));

        Assert.Equal((2, 2), Counts);
    }

    [Fact]
    public void DestroyingABuildingSiteFreesItsWorker()
    {
        _home.Execute(new DestroyVillageObjectCommand { VillageObjectId = Upgrade("Gold Vault").Id });
        _home.RunSeconds(1);

        Assert.Equal(2, Workers.ToPkg(null).FreeWorkers);
    }

    [Fact]
    public void ABuilderWalksOutWorksTurnsBackForANewTaskAndGoesIndoors()
    {
        // The figure follows his task through his states: he walks to the site, builds, and turns
        // for home when the work is done.
        Building vault = Upgrade("Gold Vault");
        Character builder = Assert.Single(_home.Village.All<Character>("Builder"));
        _home.RunUntil(() => StateOf(builder) is Builder_BuildTarget);

        vault.SpeedUpConstruction(_home.Tick);
        _home.RunTicks(1);
        Assert.IsType<Builder_ReturnHome>(StateOf(builder));

        Building extractor = Upgrade("Gold Extractor");
        // The builder on his way home takes the new task himself; no second figure comes out.
        Assert.Same(builder, Assert.Single(_home.Village.All<Character>("Builder")));
        Assert.IsType<Builder_GoTarget>(StateOf(builder));

        extractor.SpeedUpConstruction(_home.Tick);
        // Once indoors the figure leaves the table, so no builder is found.
        _home.RunUntil(() => _home.Village.All<Character>("Builder").Length == 0);
    }

    [Fact]
    public void VillagersComeOutOneByOneHideForTheLayoutEditorAndFleeAnAttack()
    {
        Villagers villagers = _home.Village.Villagers;
        Assert.Equal(1, villagers.GetNumberOfVillagers());
        // One villager is out at the start, and the others follow over time until there are three.
        _home.RunUntil(() => villagers.GetNumberOfVillagers() == 3);

        _home.Village.SetEditLayoutEnabled(true);
        Assert.All(_home.Village.All<Character>(), villager => Assert.False(villager.Active));
        _home.Village.SetEditLayoutEnabled(false);
        Assert.DoesNotContain(_home.Village.All<Character>(), each => StateOf(each) is Villager_LayoutEnabled);

        _home.Field.SetPreMatchSec(0, 180);
        _home.Field.StartAttack();
        _home.RunUntil(() => villagers.GetNumberOfVillagers() == 0, maxSeconds: 30);
        // Ten more seconds show that none comes back out during the attack.
        _home.RunSeconds(10);
        Assert.Equal(0, villagers.GetNumberOfVillagers());
    }

    private static KJState<Character>? StateOf(Character figure) =>
        figure.RequireComponent<CharacterStateMachineComponent>().CurrentState;

    private (int FoodCapacity, int League) Bonuses() =>
        (_home.Avatar.GetResourceCapacity("Food"), _home.Avatar.LeagueBonusMultiplier);

    private void Buy(string pass) =>
        _home.Execute(new BuyOfferCommand { OfferPackageDataID = _home.Assets.Id<OfferPackageData>(pass) });

    private Building Upgrade(string name)
    {
        // Moves on a tick first, so that tasks started in a row begin at different ticks.
        _home.RunTicks(1);
        Building building = _home.Village.First<Building>(name);
        building.BeginConstruction(_home.Tick);
        return building;
    }
}
