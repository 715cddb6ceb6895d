using System.Runtime.ExceptionServices;

namespace KJGame.Client.Scenes;

/// <summary>The state of the game scene: the simulation, its rendered snapshot and the models of the modes.</summary>
public sealed class GameSceneModel : KJSceneModel
{
    public const int Kind = SceneKind.Game;

    private const int SyncSteps = 3;
    private const int SyncBudgetMS = 5000;
    private const int SyncSleepMS = 100;
    private const int TicksPerSecond = 60;

    /// <summary>A year: the tick counter overflows after 414 days, and must have room left to run on.</summary>
    private const long MaxOfflineTicks = 365L * 24 * 60 * 60 * TicksPerSecond;

    private readonly GameModel[] _gameStates;

    public GameSceneModel(KJVeyraApplication app)
        : base(app)
    {
        Name = "GameScene";
        BattleField = new BattleFieldModel(this);
        Transition = new GameSceneTransitionModel(this);
        UIMain = new UIMainModel(this);
        ServerClock = new ServerClock(app.Clock);
        Scheduler = new Scheduler(ServerClock);
        Scheduler.Start(paused: true);
        PkgSimVeyra = new PkgMangerSimVeyra(Scheduler);
        _gameStates = [.. GameModes.All.Select(mode => mode.CreateModel(this))];
    }

    /// <summary>The modes, in the order of their slots.</summary>
    public enum State
    {
        Home,
        Visit,
        Attack,
        Replay,
        Editor,
    }

    public override int KindId => Kind;

    public BattleFieldModel BattleField { get; }

    public GameSceneTransitionModel Transition { get; }

    public UIMainModel UIMain { get; }

    /// <summary>The simulation's clock: the server's date, whatever this machine's says.</summary>
    public ServerClock ServerClock { get; }

    public Scheduler Scheduler { get; }

    public PkgMangerSimVeyra PkgSimVeyra { get; }

    /// <summary>The rendered snapshot, which exists while the scene is entered.</summary>
    public SimPkg Simulation => PkgSimVeyra.SimPkg0.Bound();

    public IReadOnlyList<GameModel> VillageToolsModel => _gameStates;

    public State VillageState { get; set => Set(ref field, value, nameof(State)); }

    public GameModel CurrentState => _gameStates[(int)VillageState];

    public bool IsHome => VillageState == State.Home;

    public bool IsVisit => VillageState == State.Visit;

    public bool IsAttack => VillageState == State.Attack;

    public bool IsReplay => VillageState == State.Replay;

    public bool IsEditor => VillageState == State.Editor;

    /// <summary>The ticks that a village has missed while it was offline, less those that have already run.</summary>
    public static int OfflineTicks(TimeSpan offline, int nextTick) =>
        (int)Math.Clamp((long)offline.TotalSeconds * TicksPerSecond - nextTick, 0, MaxOfflineTicks);

    public override void OnEnter()
    {
        SyncScheduler();
        BattleField.OnEnter();
        CurrentState.OnEnter();
    }

    public override void OnExit()
    {
        Scheduler.Interpolator.IsPaused = true;
        PkgSimVeyra.Reset();
        Scheduler.Reset();
        CurrentState.OnExit();
    }

    public override void Update(float dt)
    {
        CheckHealth();
        PkgSimVeyra.Interpolate(dt);
        BattleField.Update(dt);
        CurrentState.Update(dt);
    }

    /// <summary>Runs the three steps that fill the snapshot reader, then lets the logic thread run freely.</summary>
    private void SyncScheduler()
    {
        // The first steps date the village anew, so its last tick's date is read before them: read after, it would
        // leave nothing to catch up. What the village missed is counted from the date that the server sent.
        DateTime lastTickDate = Scheduler.Simulator.BattleField.Defender.LastTickDate;
        var clock = Scheduler.Interpolator;
        clock.Steps(SyncSteps);
        for (var budget = SyncBudgetMS; budget > 0 && clock.StepCount > 0; budget -= SyncSleepMS)
        {
            Thread.Sleep(SyncSleepMS);
            CheckHealth();
        }

        if (clock.StepCount > 0 || !PkgSimVeyra.IsReady())
        {
            throw new InvalidOperationException("Scheduler did not manage to produce the first 3 ticks?");
        }

        if (IsHome)
        {
            CatchUpWithOfflineTime(lastTickDate);
        }

        clock.IsPaused = false;
    }

    /// <remarks>
    /// By the server's date, which the server's limit on a client's ticks goes by too: counted by this machine's date,
    /// a date set ahead would skip time and have the player refused, and one set behind would hold the village back.
    /// Without a date from the server, it is this machine's.
    /// </remarks>
    private void CatchUpWithOfflineTime(DateTime lastTickDate)
    {
        var offline = ServerClock.UtcNow() - lastTickDate;
        var ticks = OfflineTicks(offline, Scheduler.SimulationTick);
        if (ticks > 0)
        {
            Scheduler.AddSimulationTicks(ticks, rescheduleCmds: false);
        }
    }

    /// <summary>A dead logic thread would leave a frozen world that still sends the player's commands.</summary>
    private void CheckHealth()
    {
        if (Scheduler.Interpolator.Exception is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }
}
