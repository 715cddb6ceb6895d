/*
 * Pins down how a village object runs its components: starting, ticking, switching, removing,
 * messages, death and reuse. The small component classes at the end write to a shared log through
 * their Say callback, and most tests compare that log with the exact expected order. Other
 * callbacks change the component list in the middle of a walk, which is where the order is easiest
 * to break. Several tests first tick until all components have started, because the owner then
 * walks a noted list that later changes must bring up to date. Removed components are kept by the
 * village and handed out again, so the same instance can live twice.
 */
namespace KJGame.Logic.Tests;

public sealed class ComponentLifeTests : IDisposable
{
    /// <summary>
    /// One decoration is enough, since the components are added to it by hand.
    /// </summary>
    private readonly TestHome _home = new LevelBuilder().Decoration("Flag", 10, 10).Home();
    // A message id with no bit of its own in the masks of heard messages.
    private const int PastTheMarks = 64;

    private readonly List<string> _log = [];

    /// <summary>
    /// Looked up at each use, so it is the first decoration standing at that moment and not a fixed
    /// object.
    /// </summary>
    private VillageObject Owner => _home.Village.First<Decoration>();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void ComponentsStartAndTickInOrderIncludingOneAddedDuringTheWalk()
    {
        // "c" joins while "a" ticks, lands behind "b" and still gets its turn in this walk. Each
        // component starts just before its own first tick and not in a round ahead of the others.
        Probe first = Add("a");
        Add("b");
        first.WhenTicked = () => Add("c");

        Owner.Tick(0);

        Assert.Equal(["a start", "a tick", "b start", "b tick", "c start", "c tick"], _log);
    }

    [Fact]
    public void ARemovedComponentLeavesInThisTickIfItsTurnIsStillToComeAndOtherwiseInTheNext()
    {
        (Probe before, Probe remover, Probe after) = (Add("before"), Add("remover"), Add("after"));
        // The turn of "before" has passed, so it stays in the list until the next tick. "after" is
        // still to come and is taken out when the walk reaches it, without ticking.
        remover.WhenTicked = () =>
        {
            Owner.RemoveComponent(before, before.Crc);
            Owner.RemoveComponent(after, after.Crc);
        };

        Owner.Tick(0);
        Assert.Equal([before, remover], Owner.Components.OfType<Probe>());
        // The lookup already skips "before", although it is still listed ahead of the remover.
        Assert.Same(remover, Owner.GetComponent<Probe>());
        Assert.DoesNotContain("after tick", _log);

        Owner.Tick(1);
        Assert.Equal([remover], Owner.Components.OfType<Probe>());
    }

    [Fact]
    public void OnceEveryComponentHasStartedTheWalkStillAddsAndRemovesInTurn()
    {
        (Probe before, Probe adder, Quiet quiet, Probe after) = (Add("before"), Add("adder"), AddQuiet("q"), Add("after"));
        // Starts all of them, so the next tick uses the settled walk.
        Owner.Tick(0);
        _log.Clear();
        adder.WhenTicked = () =>
        {
            // Cleared first, so the changes are made in one tick only.
            adder.WhenTicked = null;
            Owner.RemoveComponent(before, before.Crc);
            Owner.RemoveComponent(after, after.Crc);
            AddQuiet("late");
        };

        Owner.Tick(1);
        // "late" is added behind the running component and so starts in the same walk, while
        // "after" leaves without a tick.
        Assert.Equal(["before tick", "adder tick", "late start"], _log);
        // "before" is still listed, as its turn had passed when it was removed. It goes in the
        // next tick.
        Assert.Equal([before, adder, quiet], Owner.Components.Where(c => c is Probe or Quiet).Take(3));

        Owner.Tick(2);
        Assert.Equal([adder], Owner.Components.OfType<Probe>());
        Assert.Equal(["before tick", "adder tick", "late start", "adder tick"], _log);
    }

    [Fact]
    public void OnceEveryComponentHasStartedASwitchOrAnAdditionBetweenTicksIsNoticed()
    {
        Probe probe = Add("p");
        Quiet waiting = AddQuiet("waiting");
        // Switched off before the first tick, so it has not started when the owner's walk is first
        // noted.
        waiting.Enabled = false;
        Owner.Tick(0);
        probe.Enabled = false;
        Owner.Tick(1);
        probe.Enabled = true;
        waiting.Enabled = true;
        Owner.Tick(2);
        AddQuiet("new");
        Add("last");
        Owner.Tick(3);
        Owner.RemoveComponent(probe, probe.Crc);
        Owner.Tick(4);

        // The first tick gives "p start" and "p tick", and the second is silent. The third gives
        // "p tick" and "waiting start", the fourth "p tick", "new start", "last start" and "last
        // tick". In the fifth "p" is gone and only "last" ticks.
        Assert.Equal(
            ["p start", "p tick", "p tick", "waiting start", "p tick", "new start", "last start", "last tick", "last tick"],
            _log);
        Assert.DoesNotContain(probe, Owner.Components);
    }

    // One queuer, and more than the owner notes one by one before it walks all its components.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void FillingTheSnapshotDropsTheEventsOfEveryComponentItHasNoPartFor(int queuers)
    {
        // Its queue is not switched on, so it stands for the components that have no events to
        // drop.
        Quiet silent = AddQuiet("silent");
        Probe[] probes = [.. Enumerable.Range(0, queuers).Select(i => Add($"p{i}"))];
        foreach (Probe probe in probes)
        {
            // An event is kept only once the queue has been switched on. A probe has no part in
            // the snapshot, so no snapshot code would empty its queue.
            probe.IsTickEventsQueueEnabled = true;
            probe.QueueEvent(KJEventId.ActionFrame);
        }

        _home.Snapshot();

        Assert.All(probes, probe => Assert.Empty(probe.TickEvents));
        Assert.Empty(silent.TickEvents);
    }

    [Fact]
    public void AnOwnerDropsNoEventsOfAComponentThatLeftItForAnother()
    {
        using TestHome home = new LevelBuilder().Decoration("Flag", 10, 10).Decoration("Flag", 20, 20).Home();
        (VillageObject first, VillageObject second) = (home.Village.All<Decoration>()[0], home.Village.All<Decoration>()[1]);
        Probe probe = first.AddComponent<Probe>();
        probe.IsTickEventsQueueEnabled = true;
        probe.QueueEvent(KJEventId.ActionFrame);
        first.RemoveComponent(probe, probe.Crc);
        // Completes the removal, so that the village can hand the same instance to the second
        // owner.
        first.Tick(0);

        Probe moved = second.AddComponent<Probe>();
        Assert.Same(probe, moved);
        moved.IsTickEventsQueueEnabled = true;
        moved.QueueEvent(KJEventId.ActionFrame);
        // The first owner may still have the probe noted from the event queued in its earlier
        // life. It must leave the event alone, since the probe now belongs to the second.
        first.DropEventsNoSnapshotTook();

        Assert.Single(moved.TickEvents);
        second.DropEventsNoSnapshotTook();
        Assert.Empty(moved.TickEvents);
    }

    [Fact]
    public void ASwitchDuringTheWalkOfASettledOwnerCountsForTheComponentsWhoseTurnIsStillToCome()
    {
        (Probe switcher, Probe later) = (Add("switcher"), Add("later"));
        Owner.Tick(0);

        // The addition makes the owner note its walk down again while the later one is off.
        later.Enabled = false;
        AddQuiet("quiet");
        // The walk is noted in this tick with "later" off, so the switch in the fourth has to
        // bring it back in.
        Owner.Tick(1);
        Owner.Tick(2);
        _log.Clear();

        switcher.WhenTicked = () => later.Enabled = true;
        Owner.Tick(3);
        switcher.WhenTicked = () => later.Enabled = false;
        Owner.Tick(4);
        switcher.WhenTicked = null;
        Owner.Tick(5);
        later.Enabled = true;
        Owner.Tick(6);

        // "later" ticks in the walk that switches it on. In the next it is switched off ahead of
        // its turn and stays silent, as it does in the one after. Switching it on between ticks
        // brings it back in the last.
        Assert.Equal(
            ["switcher tick", "later tick", "switcher tick", "switcher tick", "switcher tick", "later tick"], _log);
    }

    [Fact]
    public void AComponentThatLeavesASettledOwnerForAnotherTicksInTheNewWalkWhateverTheOldOwnerDoesNext()
    {
        using TestHome home = new LevelBuilder().Decoration("Flag", 10, 10).Decoration("Flag", 14, 14).Home();
        (Decoration left, Decoration right) = (home.Village.All<Decoration>()[0], home.Village.All<Decoration>()[1]);
        Probe stayer = left.AddComponent<Probe>();
        Probe mover = left.AddComponent<Probe>();
        // Two ticks settle the left owner with both probes in its walk. They have no Say yet, so
        // these ticks are not logged.
        left.Tick(0);
        left.Tick(1);

        // The mover leaves at once and is handed to the other owner, behind which a third ticks.
        left.RemoveComponentImmediateAt(left.Components.ToList().IndexOf(mover));
        // Leaving at once frees the instance for the next request in the same village, which comes
        // from the other owner.
        Assert.Same(mover, right.AddComponent<Probe>());
        Probe third = right.AddComponent<Probe>();
        (stayer.Say, mover.Say, third.Say) = (Say("stayer"), Say("mover"), Say("third"));
        right.Tick(2);
        right.Tick(3);
        // The left owner ticks between two ticks of the right one. If its old walk still led
        // through the mover, the mover would tick here or the right owner's walk would break off.
        left.Tick(2);
        left.Tick(3);
        right.Tick(4);

        Assert.Equal(
            ["mover start", "mover tick", "third start", "third tick", "mover tick", "third tick", "stayer tick",
                "stayer tick", "mover tick", "third tick"],
            _log);

        // Callbacks are assigned after the mover has changed hands, because being recycled clears
        // them.
        Action<string> Say(string name) => what => _log.Add($"{name} {what}");
    }

    [Fact]
    public void AHandleRemovesItsComponentButNotTheSameInstanceInALaterLife()
    {
        Probe probe = Add("first life");
        // The handle is good for one life of the instance. It has to be kept now, because the
        // probe gets another when it is added again.
        int handle = probe.Crc;
        Assert.True(Owner.RemoveComponent(probe, handle));
        Owner.Tick(0);

        Assert.Same(probe, Add("second life"));
        // A holder of the old handle must not be able to remove the component in its new role.
        Assert.False(Owner.RemoveComponent(probe, handle));
        Assert.True(probe.IsLive);
    }

    [Fact]
    public void ADisabledComponentWaitsToStartAndAnnouncesEachSwitchOnce()
    {
        Probe probe = Add("p");
        List<KJProperty> changes = probe.RecordChanges();
        // The second assignment changes no value and must not be announced, so with the later
        // switch back on there are two changes and not three.
        probe.Enabled = false;
        probe.Enabled = false;
        Owner.Tick(0);
        Assert.Empty(_log);

        probe.Enabled = true;
        Owner.Tick(1);
        Assert.Equal(["p start", "p tick"], _log);
        Assert.Equal([KJProperty.Enabled, KJProperty.Enabled], changes);
    }

    /// <summary>
    /// Which hooks a component has follows from the methods its class overrides. Quiet overrides
    /// neither of the two, Probe overrides HandleMessage, and Watcher overrides
    /// VillageObject_PropertyChanged.
    /// </summary>
    [Theory]
    [InlineData(typeof(Quiet), false, false)]
    [InlineData(typeof(Probe), true, false)]
    [InlineData(typeof(Watcher), false, true)]
    public void OnlyAClassThatAnswersTelegramsOrWatchesItsOwnerIsOfferedThem(Type type, bool hears, bool watches)
    {
        Component component = Owner.AddComponent(type);

        Assert.Equal(
            (hears, watches),
            (component.Has(Component.Hooks.HandleMessage), component.Has(Component.Hooks.OwnerPropertyChanged)));
    }

    [Fact]
    public void ATelegramStopsAtTheFirstComponentThatHandlesIt()
    {
        Add("a");
        // "b" returns true for the telegram, so "c" is not offered it.
        Add("b").Handles = true;
        Add("c");

        Owner.SendMessage(KJGameMsgs.Msg_RushHome);

        Assert.Equal(["a hears", "b hears"], _log);
    }

    [Fact]
    public void ATelegramPassesByTheComponentsThatDoNotHearItsMessageAndOnePastTheMarksReachesEveryOne()
    {
        (Probe a, _, Probe c) = (Add("a"), Add("b"), Add("c"));
        a.Hears = KJGameMsgs.Mask(KJGameMsgs.Msg_RushHome);
        (c.Hears, c.Handles) = (KJGameMsgs.Mask(KJGameMsgs.Msg_Taunt), true);

        // The marks are taken anew once the list has changed, and only then.
        Add("d");
        Owner.SendMessage(KJGameMsgs.Msg_RushHome);
        Owner.SendMessage(KJGameMsgs.Msg_Taunt);
        Owner.SendMessage(PastTheMarks);

        // The first message passes "c" by. The second passes "a" by and ends at "c", which handles
        // it, so "d" does not hear it. The third has no bit in the 64-bit masks, so it is offered
        // even to "a" and "c", and again ends at "c".
        Assert.Equal(["a hears", "b hears", "d hears", "b hears", "c hears", "a hears", "b hears", "c hears"], _log);
    }

    [Fact]
    public void ATelegramReachesTheComponentsThatAnswerAsTheListStandsAfterEachChange()
    {
        (Probe a, _, Probe b, _) = (Add("a"), AddQuiet("q"), Add("b"), Add("c"));
        b.WhenHears = () =>
        {
            // Cleared before the addition, so "d" is added once and not again by the second
            // telegram.
            b.WhenHears = null;
            Add("d");
        };

        Owner.SendMessage(KJGameMsgs.Msg_RushHome);
        Owner.SendMessage(KJGameMsgs.Msg_RushHome);
        Assert.True(Owner.RemoveComponentImmediateAt(IndexOf(a)));
        Owner.SendMessage(KJGameMsgs.Msg_RushHome);

        // Taking out "q", which stands before "b", moves "c" to where "b" was: the offer goes on after that and misses it.
        b.WhenHears = () => Owner.RemoveComponentImmediateAt(IndexOf(Owner.GetComponent<Quiet>()!));
        Owner.SendMessage(KJGameMsgs.Msg_RushHome);

        // "d", added while "b" hears the first telegram, misses that one and hears the next. The
        // third goes out without "a". In the fourth the list closes up during the walk and "c" is
        // skipped.
        Assert.Equal(
            ["a hears", "b hears", "c hears", "a hears", "b hears", "c hears", "d hears", "b hears", "c hears",
                "d hears", "b hears", "d hears"],
            _log);
    }

    [Fact]
    public void AChangeToTheOwnerReachesItsWatchersLastAddedFirstAsTheListStandsAfterEachChange()
    {
        (Watcher a, _, Watcher b) = (Watch("a"), AddQuiet("q"), Watch("b"));
        // "c" goes to the end of the list, which a walk from the end has already passed. It
        // therefore misses the first change and is the first to see the second.
        b.WhenSees = () =>
        {
            b.WhenSees = null;
            Watch("c");
        };

        Owner.Tile = new Vec2Int(1, 1);
        Owner.Tile = new Vec2Int(2, 2);
        Assert.True(Owner.RemoveComponentImmediateAt(IndexOf(a)));
        Owner.Tile = new Vec2Int(3, 3);

        Assert.Equal(["b sees", "a sees", "c sees", "b sees", "a sees", "c sees", "b sees"], _log);
    }

    [Fact]
    public void ComponentsHearOfADeathBeforeAndAfterTheStatusChangesAndOnlyOnce()
    {
        // OnDying runs while the object is still alive and OnDead once its state has changed, so a
        // component can rely on the old state in the one and the new in the other.
        Add("p");
        Owner.SetAlive();

        Owner.SetDead();

        Assert.Equal(["p dying while Alive", "p dead while Dead"], _log);
        Assert.Throws<InvalidOperationException>(Owner.SetDead);
    }

    [Fact]
    public void TheTransformCannotBeRemoved() =>
        Assert.Throws<InvalidOperationException>(() => Owner.RemoveComponent<TransformComponent>());

    [Fact]
    public void AVillageKeepsAnyNumberOfFallenComponentsWithoutAllocatingAndHandsThemOutLastFallenFirst()
    {
        const int Many = 300;
        Probe[] probes = [.. Enumerable.Range(0, Many).Select(index => Add($"probe {index}"))];
        // Fetched ahead of the measurement, because the lookup behind Owner could allocate and be
        // counted.
        VillageObject owner = Owner;

        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.ClearComponentsImmediate();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The probes come back in their original order although the last to fall is handed out
        // first, so clearing must go from the end of the list to its start.
        Assert.Equal(probes, Enumerable.Range(0, Many).Select(_ => Owner.AddComponent<Probe>()));
    }

    [Fact]
    public void ARecycledObjectRemembersNothingAndNoOtherVillageCanTakeIt()
    {
        VillageObject used = Owner;
        Add("p");
        (used.Tag, used.TriggersTraps, used.Transform.Z) = (1, true, 5);
        used.SetSelected(true);

        _home.Village.VillageObjects.Remove(used);

        using TestHome other = new LevelBuilder().Home();
        // The other village is asked first, while the object is still waiting to be taken.
        // Afterwards the refusal would prove less.
        Assert.NotSame(used, VillageObjectPool.Take<Decoration>(other.Village));
        Assert.Same(used, VillageObjectPool.Take<Decoration>(_home.Village));
        Assert.Equal(Describe(new Decoration()), Describe(used));

        // Returns a tuple, which compares by value even when boxed as an object.
        static object Describe(VillageObject obj) =>
            (obj.Id, obj.Tile, obj.State, obj.Tag, obj.TriggersTraps, obj.IsSelected, obj.Components.Count,
                obj.Transform.Pos, obj.Transform.Z, obj.TickEvents.Count);
    }

    /// <summary>
    /// The position counts all components, including those the owner brings along. It is good only
    /// until the list changes, so look it up right before use.
    /// </summary>
    private int IndexOf(Component component) => Owner.Components.ToList().IndexOf(component);

    private Watcher Watch(string name)
    {
        Watcher watcher = Owner.AddComponent<Watcher>();
        watcher.Say = what => _log.Add($"{name} {what}");
        return watcher;
    }

    /// <summary>
    /// The callback is set after adding, since the instance may be a recycled one whose callbacks
    /// were cleared.
    /// </summary>
    private Quiet AddQuiet(string name)
    {
        Quiet quiet = Owner.AddComponent<Quiet>();
        quiet.Say = what => _log.Add($"{name} {what}");
        return quiet;
    }

    private Probe Add(string name)
    {
        Probe probe = Owner.AddComponent<Probe>();
        probe.Say = what => _log.Add($"{name} {what}");
        return probe;
    }

    /// <summary>
    /// Logs its start, ticks, messages and death through Say and can run a callback in a tick or on
    /// a message. Without a Say it works silently.
    /// </summary>
    private sealed class Probe : Component
    {
        public override string ComponentName => "probe";

        public override int ComponentID => -1;

        public Action<string>? Say { get; set; }

        public Action? WhenTicked { get; set; }

        public bool Handles { get; set; }

        /// <summary>
        /// Can differ between probes. The owner reads it when it takes its marks, so set it before
        /// the list next changes.
        /// </summary>
        public ulong Hears { get; set; } = KJGameMsgs.AnyMessage;

        public Action? WhenHears { get; set; }

        public override void Start() => Say?.Invoke("start");

        public override void OnDying() => Say?.Invoke($"dying while {VillageObject.State}");

        public override void OnDead() => Say?.Invoke($"dead while {VillageObject.State}");

        public override ulong HeardMessages => Hears;

        /// <summary>
        /// Clears the callbacks, so that a probe in its next life does not log under its old name
        /// or repeat an old action.
        /// </summary>
        public override void ResetComponent() =>
            (Say, WhenTicked, Handles, WhenHears, Hears) = (null, null, false, null, KJGameMsgs.AnyMessage);

        public override void Tick(int ctick)
        {
            // Logged before the callback runs, so that what the callback causes appears after it.
            Say?.Invoke("tick");
            WhenTicked?.Invoke();
        }

        public override bool HandleMessage(Telegram telegram)
        {
            Say?.Invoke("hears");
            WhenHears?.Invoke();
            // Read after the callback, and true ends the telegram's round.
            return Handles;
        }
    }

    /// <summary>Hears of its owner's property changes, and of nothing else.</summary>
    private sealed class Watcher : Component
    {
        public override string ComponentName => "watcher";

        public override int ComponentID => -3;

        public Action<string>? Say { get; set; }

        public Action? WhenSees { get; set; }

        public override void ResetComponent() => (Say, WhenSees) = (null, null);

        public override void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
        {
            Say?.Invoke("sees");
            WhenSees?.Invoke();
        }
    }

    /// <summary>Does nothing in a tick, so that a settled owner's walk passes it by.</summary>
    private sealed class Quiet : Component
    {
        public override string ComponentName => "quiet";

        public override int ComponentID => -2;

        public Action<string>? Say { get; set; }

        /// <summary>
        /// The only sign of life it gives, which lets a test see when the walk first reaches it.
        /// </summary>
        public override void Start() => Say?.Invoke("start");

        public override void ResetComponent() => Say = null;
    }
}
