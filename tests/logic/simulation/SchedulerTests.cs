/*
 * Drives a Scheduler through its logic steps and checks when commands run, which of them reach the
 * server and when the logic holds back. The constructor sets up a home for one player as the
 * defender. Tests schedule commands, often Probes that note their run in a shared list, then call
 * Step, which also takes each snapshot off the queue so that the logic can go on. An Inbox stands
 * in for the server where sending matters.
 */
namespace KJGame.Logic.Tests;

/// <summary>When scheduled commands run, what is sent, and how far the logic may run ahead.</summary>
public sealed class SchedulerTests : IDisposable
{
    private const long Player = 5;

    private readonly Scheduler _scheduler;
    private readonly AssetManager _assets;
    private readonly List<string> _ran = [];

    public SchedulerTests()
    {
        LevelBuilder home = new LevelBuilder().Castle().Resources(gold: 1000, gems: 50);
        _scheduler = new Scheduler(home.Clock);
        _assets = home.Assets;
        Field.NewPlayers(home.Assets);
        Field.Defender.OwnHomeData = home.ToHomeData(Player);
    }

    private BattleField Field => _scheduler.Simulator.BattleField;

    public void Dispose() => _scheduler.Dispose();

    [Fact]
    public void CommandsRunInTheOrderOfSchedulingAndNeverEarly()
    {
        // Commands leave the queue from its head. "held back" is due at tick 2 but was scheduled
        // behind "late", so it waits until tick 4 and runs right after it.
        Schedule("first", tick: 1);
        Schedule("late", tick: 4);
        Schedule("held back", tick: 2);

        Step(6);

        Assert.Equal(["first at 1", "late at 4", "held back at 4"], _ran);
    }

    [Theory]
    [InlineData(true, "due at 103")]
    [InlineData(false, "due at 100")]
    public void AJumpInTimeTakesQueuedCommandsAlongOnRequest(bool reschedule, string expected)
    {
        Schedule("due", tick: 3);

        // The command is due at tick 3 and the clock jumps by 100. Rescheduled, it moves along to
        // 103; otherwise its tick has already passed, and it runs in the first step after the
        // jump, at 100.
        _scheduler.AddSimulationTicks(100, reschedule);
        Step(5);

        Assert.Equal([expected], _ran);
    }

    [Theory]
    [InlineData(SurrenderCommand.ID, BattleFieldMatchState.EndMatch, 0)]
    [InlineData(CancelMatchCommand.ID, BattleFieldMatchState.CancelMatch, 0)]
    [InlineData(MatchmakingCommand.ID, BattleFieldMatchState.CancelMatch, 0)]
    [InlineData(TutorialEndBattleCommand.ID, BattleFieldMatchState.NoMatch, 1)]
    public void LeavingABattleDropsTheCommandsBehindAndStopsTheChecksums(int id, BattleFieldMatchState state, int ran)
    {
        Field.SetPreMatchSec(30, 180);
        _scheduler.PkgManagerSim.ChecksumsEnabled = true;
        _scheduler.ChecksumManager.SetReadyToCreate();
        _scheduler.ScheduleNextTick(CommandFactory.Create(id), sendMsgOverNetwork: false);
        // Queued behind the leaving command for tick 1. The first three commands drop it and leave
        // the checksums inactive; ending the tutorial battle keeps both going. The checksum taken
        // at tick 0 remains readable in each case.
        Schedule("behind", tick: 1);

        Step(3);

        Assert.Equal((state, ran), (Field.MatchState, _ran.Count));
        Assert.NotEqual(PkgManagerSim.NoChecksum, _scheduler.ChecksumManager.Buffer?.Get(0));
        Assert.Equal(ran == 0, _scheduler.ChecksumManager.State == CheckSumManagerState.Inactive);
    }

    [Fact]
    public void OnlyCommandsMeantForTheServerAreSentAndNoneWhileOffline()
    {
        var server = new Inbox();
        _scheduler.NetworkManagerAsync = server;
        // Two steps bring the next tick to 2, the number that both the message and its command
        // must carry. No step follows the scheduling, so sending happens in the call itself.
        Step(2);

        _scheduler.ScheduleNextTick(new NewShopItemsSeenCommand(), sendMsgOverNetwork: true);
        _scheduler.ScheduleNextTick(new NewStorylineSeenCommand(), sendMsgOverNetwork: false);
        _scheduler.WorkingOffline = true;
        _scheduler.ScheduleNextTick(new LastSeasonSeenCommand(), sendMsgOverNetwork: true);

        CommandMessage sent = Assert.Single(server.Messages);
        Assert.Equal((2, 2), (sent.Tick, Assert.IsType<NewShopItemsSeenCommand>(Assert.Single(sent.Commands)).Tick));
    }

    [Fact]
    public void ACommandForAServerThatCannotBeReachedIsDroppedAndLocalOnesStillRun()
    {
        var server = new Inbox { CanSend = false };
        _scheduler.NetworkManagerAsync = server;

        _scheduler.ScheduleNextTick(new Probe(_ => _ran.Add("for the server")), Player, sendMsgOverNetwork: true);
        _scheduler.ScheduleNextTick(new Probe(_ => _ran.Add("local")), Player, sendMsgOverNetwork: false);
        // Once offline, a command flagged for the network is no longer tied to the server, so it
        // runs locally even though CanSend is false.
        _scheduler.WorkingOffline = true;
        _scheduler.ScheduleNextTick(new Probe(_ => _ran.Add("offline")), Player, sendMsgOverNetwork: true);
        Step(2);

        Assert.Equal(["local", "offline"], _ran);
        Assert.Empty(server.Messages);
    }

    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 2)]
    [InlineData(4f, 16)]
    public void TheLogicWaitsForTheViewsToTakeItsSnapshots(float speed, int ticksAhead)
    {
        // Steps through the speeds until the wanted one comes up. The loop ends only for speeds
        // that NextSimulationSpeed reaches, so new rows must use one of those.
        while (_scheduler.Interpolator.SimulationSpeed != speed)
        {
            _scheduler.Interpolator.NextSimulationSpeed();
        }

        for (int i = 0; i < 20; i++)
        {
            // Calls LogicStep directly, since the Step helper would dequeue the snapshots. With
            // none taken, the logic stops after four ticks at speed 1, and in proportion at
            // others: 2 at half speed, 16 at speed 4.
            _scheduler.LogicStep();
        }

        Assert.Equal(ticksAhead, _scheduler.SimulationTick);
    }

    [Fact]
    public void ACommandThatBreaksARuleIsRefusedAndTheLogicGoesOn()
    {
        _scheduler.ScheduleAtTick(new EquipUnitCommand { SlotId = 99 }, Player, 1, sendMsgOverNetwork: false);
        Schedule("behind", tick: 1);

        Step(3);

        Assert.Equal(["behind at 1"], _ran);
        // The refused command costs no tick: three steps still make three ticks.
        Assert.Equal(3, _scheduler.SimulationTick);
    }

    [Fact]
    public void ACommandOfAStrangerFailsTheStep()
    {
        _scheduler.ScheduleNextTick(new NewShopItemsSeenCommand(), who: 99, sendMsgOverNetwork: false);

        Assert.Contains("Unknown player id '99'", Assert.Throws<InvalidOperationException>(() => Step(1)).Message);
        // The exception leaves the step unfinished, so the tick does not advance.
        Assert.Equal(0, _scheduler.SimulationTick);
    }

    /// <summary>
    /// The snapshot's completing tick is the step that ends the construction: a speed-up taken for the tick before it
    /// still finds the job and pays for it, and from that tick on none is taken, as the job ends by itself.
    /// </summary>
    [Theory]
    [InlineData(-2, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    public void ACommandOnAJobIsTakenOnlyWhileTheJobRunsAtTheNextTick(int fromEnd, bool taken)
    {
        var server = new Inbox();
        _scheduler.NetworkManagerAsync = server;
        int dataId = _assets.Id<BuildingData>("Gold Extractor");
        var buy = new BuyBuildingCommand { BuildingDataID = dataId, X = 10, Y = 10 };
        _scheduler.ScheduleNextTick(buy, Player, sendMsgOverNetwork: false);
        Step(2);
        Building extractor = Field.Defender.Village.All<Building>("Gold Extractor")[^1];
        VillagePkg shown = _scheduler.Simulator.ToPkg(null).BattleField.Defender.Village;
        int end = ((BuildingPkg)shown.VillageObjects[extractor.Id]).Timer.CompletingTick;
        // Brings the next tick to run to end + fromEnd. At -1 a command would run at end - 1 and
        // is taken; at 0 it would run at end itself and is refused.
        Step(end + fromEnd - _scheduler.SimulationTick);
        int gems = Field.Defender.Avatar.Gems;

        var speedUp = new SpeedUpConstructionCommand { BuildableGameID = extractor.Id };
        Assert.Equal(taken, _scheduler.ScheduleNextTickBefore(speedUp, Player, end, sendMsgOverNetwork: true));
        Step(1);

        Assert.Equal(taken ? 1 : 0, server.Messages.Count);
        Assert.Equal(taken, Field.Defender.Avatar.Gems < gems);
        // The extractor stands finished in each row, through the speed-up or because the last step
        // reached the completing tick. The gems above tell the two apart.
        Assert.Equal((0, false), (extractor.UpgradeLevel, extractor.IsConstructing));
    }

    private void Schedule(string name, int tick) => _scheduler.ScheduleAtTick(
        new Probe(level => _ran.Add($"{name} at {level.LastTickValue}")), Player, tick, sendMsgOverNetwork: false);

    /// <summary>
    /// Dequeues after each step; without that the logic would stop a few ticks ahead of its reader.
    /// </summary>
    private void Step(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            _scheduler.LogicStep();
            _scheduler.PkgManagerSim.Dequeue();
        }
    }

    private sealed class Probe(Action<Level> onApply) : Command
    {
        public override int Id => -1;

        protected override void Apply(Level level) => onApply(level);
    }

    private sealed class Inbox : IMessageSender
    {
        public List<CommandMessage> Messages { get; } = [];

        public bool CanSend { get; init; } = true;

        /// <summary>
        /// Expects command messages alone; the cast throws on any other kind.
        /// </summary>
        public void SendMessage(Message message) => Messages.Add(((CommandMessage)message).OverTheWire());
    }
}
