using System.ComponentModel;

namespace KJGame.Logic.Simulation;

/// <summary>Drives the simulation on the logic thread, and is the one way in which commands reach it.</summary>
/// <remarks>Anything but scheduling may be done from another thread only while the stepping clock is paused.</remarks>
public sealed class Scheduler : IDisposable
{
    /// <summary>How many snapshots the logic may run ahead of the views at speed 1.</summary>
    public const int DefaultPkgBufferSize = 4;

    private readonly Lock _sync = new();
    private readonly CommandMessage _commandMsg = new() { Commands = new Command[1] };

    // In order of scheduling, not of ticks: a later tick at the head holds back everything behind it.
    private readonly Queue<PlayerCmd> _cmdQueue = new();
    private IMessageSender? _networkManager;
    private volatile int _nextSimTick;
    private volatile int _pkgBufferSize = DefaultPkgBufferSize;
    private bool _disposed;

    public Scheduler(TimeProvider clock)
    {
        Simulator = new Simulation(clock);
        Interpolator = new StepStateInterpolator { LogicStep = LogicStep };
        Interpolator.PropertyChanged += OnInterpolatorPropertyChanged;
    }

    public StepStateInterpolator Interpolator { get; }

    public Simulation Simulator { get; }

    public PkgManagerSim PkgManagerSim { get; } = new();

    public ChecksumManager ChecksumManager { get; } = new();

    /// <summary>The tick that the next logic step simulates.</summary>
    public int SimulationTick => _nextSimTick;

    /// <summary>While set, commands run as usual but none is sent to the server.</summary>
    public bool WorkingOffline { get; set; }

    /// <summary>Called under the scheduler's lock: it must encode the message at once and never block.</summary>
    public IMessageSender? NetworkManagerAsync
    {
        set => _networkManager = value;
    }

    public void Start(bool paused) => Interpolator.Start(paused);

    public void Reset()
    {
        _nextSimTick = 0;
        _pkgBufferSize = DefaultPkgBufferSize;
        Interpolator.Reset();
        Simulator.Reset();
        PkgManagerSim.Reset();
        ChecksumManager.Reset();
        _cmdQueue.Clear();
    }

    /// <summary>Jumps ahead, to catch up with time spent away.</summary>
    public void AddSimulationTicks(int ticks, bool rescheduleCmds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ticks, nameof(Command.Tick));
        lock (_sync)
        {
            if (rescheduleCmds)
            {
                foreach (PlayerCmd queued in _cmdQueue)
                {
                    queued.Command.Tick += ticks;
                }
            }

            _nextSimTick += ticks;
        }
    }

    /// <summary>Schedules a command for the defender, who at home is the player.</summary>
    public void ScheduleNextTick(Command cmd, bool sendMsgOverNetwork) =>
        ScheduleNextTick(cmd, Simulator.BattleField.Defender.Avatar.Id, sendMsgOverNetwork);

    public void ScheduleNextTick(Command cmd, long who, bool sendMsgOverNetwork)
    {
        lock (_sync)
        {
            ScheduleAtTick(cmd, who, _nextSimTick, sendMsgOverNetwork);
        }
    }

    /// <inheritdoc cref="ScheduleNextTickBefore(Command, long, int, bool)"/>
    public bool ScheduleNextTickBefore(Command cmd, int completingTick, bool sendMsgOverNetwork) =>
        ScheduleNextTickBefore(cmd, Simulator.BattleField.Defender.Avatar.Id, completingTick, sendMsgOverNetwork);

    /// <summary>
    /// Schedules a command that works on a running job for the next tick, unless the job has ended by then. The
    /// screens show the village some ticks behind the one that the command meets; a command that found its job over
    /// would be refused, and the player put out of step. The next tick is read under the lock that the logic step
    /// takes to run the due commands, so it is the tick at which the command runs.
    /// </summary>
    /// <param name="completingTick">The step that ends the job: <see cref="TickTimerPkg.CompletingTick"/>.</param>
    /// <returns>Whether it was scheduled; if not, the command is cleared and pooled, and nothing is sent.</returns>
    public bool ScheduleNextTickBefore(Command cmd, long who, int completingTick, bool sendMsgOverNetwork)
    {
        lock (_sync)
        {
            if (_nextSimTick >= completingTick)
            {
                cmd.ResetCommand();
                cmd.PushToPool();
                return false;
            }

            ScheduleAtTick(cmd, who, _nextSimTick, sendMsgOverNetwork);
            return true;
        }
    }

    /// <summary>
    /// Takes the command over: once it has run, it is cleared and pooled. One for the server that can no longer reach
    /// it is dropped at once, as it would be undone at the next login.
    /// </summary>
    public void ScheduleAtTick(Command cmd, long who, int tick, bool sendMsgOverNetwork)
    {
        lock (_sync)
        {
            if (tick < _nextSimTick)
            {
                Console.WriteLine(
                    $"Command '{cmd}' has been scheduled in the past tick '{tick}'. "
                    + $"Next simulation tick is '{_nextSimTick}' ");
            }

            var isForServer = sendMsgOverNetwork && !WorkingOffline;
            if (isForServer && _networkManager is { CanSend: false })
            {
                Console.WriteLine($"Command '{cmd}' is dropped: the server cannot be told of it.");
                cmd.ResetCommand();
                cmd.PushToPool();
                return;
            }

            cmd.Tick = tick;
            _cmdQueue.Enqueue(new PlayerCmd(cmd, who));
            if (isForServer)
            {
                _commandMsg.Commands[0] = cmd;
                _commandMsg.Tick = tick;
                _networkManager?.SendMessage(_commandMsg);
            }
        }
    }

    /// <summary>Ticks the world, runs the due commands and queues a snapshot, unless the views lag behind.</summary>
    public void LogicStep()
    {
        if (PkgManagerSim.Count >= _pkgBufferSize)
        {
            return;
        }

        int tick = _nextSimTick;
        Simulator.Tick(tick);
        bool battleEnded = ExecuteCommandsAndAdvanceTick(tick);
        ChecksumManager.Process(PkgManagerSim.Pkg(Simulator), tick);
        if (battleEnded)
        {
            PkgManagerSim.ChecksumsEnabled = false;
            ChecksumManager.Stop();
        }
    }

    /// <summary>Returns whether a command ended the battle, which drops all commands behind it.</summary>
    public bool ExecuteCommandsAndAdvanceTick(int tick)
    {
        lock (_sync)
        {
            bool battleEnded = false;
            while (_cmdQueue.TryPeek(out PlayerCmd due) && due.Command.Tick <= tick)
            {
                _cmdQueue.Dequeue();
                if (ExecuteOrRefuse(due))
                {
                    _cmdQueue.Clear();
                    battleEnded = true;
                }

                due.Command.ResetCommand();
                due.Command.PushToPool();
            }

            _nextSimTick++;
            return battleEnded;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Interpolator.Stop();
        PkgManagerSim.Dispose();
    }

    private void OnInterpolatorPropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(StepStateInterpolator.SimulationSpeed))
        {
            _pkgBufferSize = (int)(Interpolator.SimulationSpeed * DefaultPkgBufferSize);
        }
    }

    /// <summary>
    /// Runs a due command. One that breaks a rule is refused and the world goes on without it: commands check their
    /// values before they change anything, and a stranger's id is the only failure that stops the logic.
    /// Two keep what they did before they failed: a row of upgrades keeps the ones it paid for, and a builder freed
    /// for a task stays freed. The server stores nothing of a refused message and has the client load its village again.
    /// </summary>
    private bool ExecuteOrRefuse(PlayerCmd due)
    {
        try
        {
            return Simulator.Execute(due.Command, due.Who);
        }
        catch (Exception refusal) when (Simulator.IsPlayer(due.Who))
        {
            Console.WriteLine($"{due} was refused: {refusal}");
            return false;
        }
    }

    /// <summary>A queued command and the avatar id of the player on whose level it runs.</summary>
    private readonly record struct PlayerCmd(Command Command, long Who)
    {
        public override string ToString() =>
            $"[CMDWhoTick] '{Command}' at tick '{Command.Tick}' for player '{Who}' ";
    }
}
