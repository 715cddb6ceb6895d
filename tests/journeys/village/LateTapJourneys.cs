using KJGame.Client.Editing;
using KJGame.Logic.Components;
using KJGame.Logic.Objects;

namespace KJGame.Journeys.Tests;

/// <summary>
/// Answers to the finish and cancel questions tapped while the screens show the village some ticks behind the one that
/// the command meets, around the moment when the job ends by itself.
/// </summary>
public class LateTapJourneys
{
    /// <summary>As far as the views fall behind when the logic has filled its queue of snapshots.</summary>
    private const int FewTicks = 4;

    /// <summary>As far as a catch-up after a stall can leave them behind.</summary>
    private const int TwoSeconds = 2 * TimeUtils.TicksPerSecond;

    // How far a hurried wait may overshoot its tick: the logic runs on while the frames check.
    private const int HurryOvershoot = 8;

    private const string PriceButton = "PositiveButton";
    private const string Unit = "Spearman";

    public enum Job
    {
        Upgrade,
        Clearing,
        Research,
    }

    /// <summary>
    /// The command of the answer runs at <paramref name="fromEnd"/> ticks from the tick that ends the job, while the
    /// screens still show it running. Before that tick the answer acts and charges; from it on, it sends nothing and
    /// costs nothing, and the player is never put out of step.
    /// </summary>
    [Theory]
    [InlineData(Job.Upgrade, true, FewTicks, -1)]
    [InlineData(Job.Upgrade, true, FewTicks, 0)]
    [InlineData(Job.Upgrade, true, TwoSeconds, 0)]
    [InlineData(Job.Upgrade, true, TwoSeconds, 30)]
    [InlineData(Job.Upgrade, false, FewTicks, 0)]
    [InlineData(Job.Upgrade, false, TwoSeconds, -1)]
    [InlineData(Job.Clearing, true, FewTicks, 0)]
    [InlineData(Job.Clearing, true, TwoSeconds, -1)]
    [InlineData(Job.Clearing, false, TwoSeconds, 1)]
    [InlineData(Job.Research, true, FewTicks, 0)]
    [InlineData(Job.Research, false, TwoSeconds, 0)]
    [InlineData(Job.Research, true, TwoSeconds, -1)]
    public void AnAnswerActsOnTheVillageThatItsCommandMeets(Job job, bool finish, int lag, int fromEnd)
    {
        using var game = Game.AtHome(job == Job.Research ? Researcher() : new Account { IsRich = true });
        var (id, question, answer, command) = StartAndAsk(game, job, finish);
        var gems = game.Gems;
        var sent = game.RecordSentCommands();

        RunAheadOfTheScreens(game, CompletingTick(game, job, id) + fromEnd, lag);
        Assert.True(IsShownRunning(game, job, id), "The screens already show the job over.");
        game.Tap(answer);
        game.Scene.Scheduler.Interpolator.IsPaused = false;
        game.Hurry(0.5).Seconds(0.3f);

        bool inTime = fromEnd < 0;
        Assert.Equal(inTime ? [command] : [], sent);
        Assert.DoesNotContain(game.Log, entry => entry.Text.Contains("was refused"));
        Assert.Null(SystemAlert.Top);
        Assert.False(IsShownRunning(game, job, id), $"The {question} left the job running.");
        if (job != Job.Clearing)
        {
            // A cleared rock may drop gems of its own.
            Assert.Equal(inTime && finish, game.Gems < gems);
        }

        Assert.True(game.IsIn(GameSceneModel.State.Home));
    }

    /// <summary>Starts the job and opens the question; returns the object's id and the question's parts.</summary>
    private static (int Id, string Question, string Answer, int Command) StartAndAsk(Game game, Job job, bool finish)
    {
        switch (job)
        {
            case Job.Upgrade:
                var extractor = game.Buildings("Gold Extractor")[0];
                game.Execute(new UpgradeBuildableCommand { BuildableGameID = extractor.Id });
                game.Select(extractor).TapContextButton(finish ? ContextButtonId.FinishNow : ContextButtonId.Cancel);
                game.Seconds(0.4f);
                return (extractor.Id, "upgrade question", finish ? PriceButton : "Yes",
                    finish ? SpeedUpConstructionCommand.ID : CancelConsturctionCommand.ID);
            case Job.Clearing:
                var rock = game.Village.GetObstacles().First(it => it.Data?.Name == "Rock A");
                game.Select(rock).TapContextButton(ContextButtonId.Clear).Tap("Yes");
                game.Settle().TapContextButton(finish ? ContextButtonId.FinishNow : ContextButtonId.Cancel);
                game.Seconds(0.4f);
                return (rock.Id, "clearing question", finish ? PriceButton : "Yes",
                    finish ? SpeedUpClearingCommand.ID : CancelClearingCommand.ID);
            default:
                var lab = game.Buildings("Workshop")[0];
                LaboratoryJourneys.OpenLaboratory(game, lab).Open($"Research {Unit}").Tap("UpgradeButton");
                game.Until(() => lab.UnitUpgradeComp is { IsUpgrading: true }).Seconds(0.3f);
                game.Open(finish ? "FinishResearch" : "CancelResearch");
                return (lab.Id, "research question", finish ? PriceButton : "Yes",
                    finish ? SpeedUpUnitUpgradeCommand.ID : CancelUnitUpgradeCommand.ID);
        }
    }

    /// <summary>
    /// Brings the village to the tick at which the next command runs, at least <paramref name="lag"/> ticks ahead of
    /// what the screens show, and holds the logic there.
    /// </summary>
    private static void RunAheadOfTheScreens(Game game, int commandTick, int lag)
    {
        var scheduler = game.Scene.Scheduler;
        int shownUpTo = commandTick - lag;
        Assert.True(scheduler.SimulationTick < shownUpTo - HurryOvershoot, "The job ends too soon for this lag.");
        game.Hurry(() => scheduler.SimulationTick >= shownUpTo - HurryOvershoot);
        scheduler.Interpolator.IsPaused = true;
        game.Until(() => scheduler.PkgManagerSim.Count == 0);
        Assert.True(scheduler.SimulationTick <= shownUpTo, "The hurried wait overshot.");

        // Stepped without snapshots, the views learn nothing of these ticks until the logic runs again.
        while (scheduler.SimulationTick < commandTick)
        {
            int tick = scheduler.SimulationTick;
            scheduler.Simulator.Tick(tick);
            scheduler.ExecuteCommandsAndAdvanceTick(tick);
        }
    }

    /// <summary>The tick whose step ends the job in the logic, read while the logic is held.</summary>
    private static int CompletingTick(Game game, Job job, int id)
    {
        var scheduler = game.Scene.Scheduler;
        var clock = scheduler.Interpolator;
        clock.IsPaused = true;
        var worked = scheduler.Simulator.BattleField.Defender.Village.VillageObjects[id]
            ?? throw new InvalidOperationException("The worked object is gone.");
        var timer = job == Job.Research
            ? worked.GetComponent<UnitUpgradeComponent>()!.Timer
            : ((IPlaceable)worked).Timer;
        Assert.True(timer.IsActive, "The job is not running.");
        int end = timer.FindCompletingTick();
        clock.IsPaused = false;
        return end;
    }

    private static bool IsShownRunning(Game game, Job job, int id) => game.Village.VillageObjects[id] switch
    {
        { IsNullFlag: true } => false,
        BuildingPkg building when job == Job.Research => building.UnitUpgradeComp is { IsUpgrading: true },
        IBuildablePkg buildable => buildable.IsConstructing,
        ObstaclePkg obstacle => obstacle.IsClearing,
        _ => false,
    };

    private static Account Researcher() => new()
    {
        Castle = 2,
        Maturity = 0,
        With = player => player.Avatar.AddFreeGems(5_000),
    };
}
