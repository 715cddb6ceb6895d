using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace KJGame.Logic.Model;

// The walks read the list's length at every step: a component may add others while it runs.
public abstract partial class VillageObject
{
    private const int HookMarks = 64;
    private const int NotWalking = int.MaxValue;

    // The walk has begun, and has yet to reach the first place.
    private const int WalkBegun = -1;

    // Room for the hearers of a unit, which has more components than most objects; an object is made before its
    // battle, and its marks must not grow during one.
    private const int HearersRoom = 24;

    // Components noted as having queued events between two fillings of the snapshot, before the drop walks them all.
    private const int QueuersRoom = 4;

    private readonly List<Component> _components = new(ComponentArraySize);

    // While settled, a tick only has to visit the components that do something in Tick and are switched on: none
    // waits to start or to leave, and the list has not changed since they were noted down with their places in it.
    // Attaching, removing, marking for removal and switching a component on or off unsettle the object, and its next
    // walk visits every component. The noted components are chained through themselves, so that the walk reads
    // nothing but the components it calls; the chain is undone whenever the object unsettles, so every component in
    // it belongs to this object.
    private Component? _firstTicker;
    private bool _settled;

    // The ticking components left out of the settled walk while all their ticks would do is note the tick or move a
    // clock on, chained through themselves in the order of their places. Until the walk has passed a place, the tick
    // its component would have noted is that of the walk before.
    private Component? _resting;
    private int _walkPlace = NotWalking;
    private int _walkTickBefore;

    // Walks still to come before a resting component falls due, counting the one in which it does; 0 for none. The
    // walk in which the count runs out ticks the component first, when no other one ticks before its place, and
    // otherwise visits every component, and so reaches it at its place.
    private int _walksToWake;
    private Component? _dueResting;

    // Bit i is set for the component at place i if its class answers telegrams (hearers) or hears the owner's property
    // changes (watchers). The others answer false and do nothing, so offering a telegram or a change to the marked ones
    // alone has the effects, in the order, of offering it to every component. The marks hold while the list's version
    // is the one they were taken at; every addition or removal moves the version on.
    private ulong _hearers;
    private ulong _watchers;

    // Per place of a hearer, the component and the messages it hears (Component.HeardMessages): a telegram with
    // another message passes it by, as it would have passed it with nothing done. Kept apart from the list, so that a
    // telegram, which reaches hundreds of objects at a death, reads one small array of each and not the list too.
    private Hearer[] _hearersAt = new Hearer[HearersRoom];
    private int _markedCount;
    private int _hooksVersion = -1;
    private int _listVersion;

    // Every message that some hearer hears. A telegram with none of them passes the object by without a look at its
    // hearers; a death is told to every object of both sides, and most of them have no part that cares.
    private ulong _heardByAny;

    // The components that queued events for the snapshot since it was last filled, in the order of their first
    // event; the filling takes those of the parts it has. One more than fit means all of them may have: the drop then
    // walks every component. A noted one that has left since either lies in a pool, its events cleared, or belongs to
    // another object, whose events are not this one's to drop.
    private Queuers _queuers;
    private int _queuerCount;

    // Set while the object dozes in its table, whose walks then pass it by; see Doze.
    private bool _dozing;

    // Set while the table's tick walk passes the object by, dozing or sitting out; see SitOut.
    private bool _passedBy;

    // Set while the table's walk that packs passes the object by; see HoldPack. Dozing holds it too.
    private bool _packHeld;
    private int _lastWalkTick;

    /// <summary>In the order they were added, which is the order in which they tick.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The tick of the latest walk of the components, which a resting one would have noted.</summary>
    /// <remarks>The table's tick walk passes a dozing or sitting object by, and it would have noted the walk's tick.</remarks>
    internal int LastWalkTick =>
        _passedBy && _sensedIn is { } table ? Math.Max(_lastWalkTick, table.LastWalkPast(this)) : _lastWalkTick;

    /// <summary>The tick of the latest walk of the components that has passed this place in the list.</summary>
    internal int LastWalkTickAt(int place) => _walkPlace < place ? _walkTickBefore : LastWalkTick;

    /// <summary>
    /// How many walks of the components have passed this place in the list, counted as the table counts its walks; a
    /// walk that passes the object by counts too.
    /// </summary>
    internal int WalksAt(int place)
    {
        int walks = _sensedIn?.WalksPast(this) ?? 0;
        return _walkPlace < place ? walks - 1 : walks;
    }

    /// <summary>Whether the object's table lets animation clocks rest; none without a table, which counts the walks.</summary>
    internal bool LetsClocksRest => _sensedIn is { LetsAnimationClocksRest: true };

    /// <summary>
    /// Whether the walk of the components does nothing: every component that ticks is resting, or there is none.
    /// </summary>
    /// <remarks>A component that rests until it falls due has work ahead, and its owner must not be passed by.</remarks>
    protected bool WalkIsIdle => _settled && _firstTicker is null && _walksToWake == 0;

    /// <summary>Whether the object dozes, its packing held too, rather than only sitting out the tick walk.</summary>
    internal bool DozesWithPackHeld => _dozing;

    /// <summary>
    /// Once the object's snapshot has been filled: the components whose parts it does not carry drop the events they
    /// queued, which no view can read.
    /// </summary>
    /// <remarks>
    /// Only the components noted as they queued are visited: a unit has a dozen or more, which lie all over the heap,
    /// and few of them queue anything in a tick.
    /// </remarks>
    public void DropEventsNoSnapshotTook()
    {
        int count = _queuerCount;
        if (count == 0)
        {
            return;
        }

        _queuerCount = 0;
        if (count > QueuersRoom)
        {
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].DropUntakenEvents();
            }

            return;
        }

        for (int i = 0; i < count; i++)
        {
            Component queuer = _queuers[i]!;
            _queuers[i] = null;
            if (queuer.IsPartOf(this))
            {
                queuer.DropUntakenEvents();
            }
        }
    }

    /// <summary>Notes a component that has just queued its first event since its events were last taken.</summary>
    internal void NoteComponentEvents(Component queuer)
    {
        if (_queuerCount < QueuersRoom)
        {
            _queuers[_queuerCount] = queuer;
        }

        _queuerCount = Math.Min(_queuerCount + 1, QueuersRoom + 1);
    }

    /// <summary>Forgets the noted components, whose events are being cleared with the object's.</summary>
    private void ForgetQueuers()
    {
        for (int i = 0; i < Math.Min(_queuerCount, QueuersRoom); i++)
        {
            _queuers[i] = null;
        }

        _queuerCount = 0;
    }

    public static void SetComponentEnabledIfNotNull(Component? component, bool enabled) =>
        Component.SetEnabledIfNotNull(component, enabled);

    public T AddComponent<T>() where T : Component, new() => (T)Attach(PopComponent(typeof(T)) ?? new T());

    public Component AddComponent(Type type) => Attach(PopComponent(type) ?? ComponentPool.Create(type));

    /// <summary>The first live component of that class or of a class derived from it.</summary>
    public T? GetComponent<T>() where T : Component
    {
        foreach (Component component in _components)
        {
            if (component.IsLive && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(int id)
    {
        foreach (Component component in _components)
        {
            if (component.IsLive && component.ComponentID == id)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>A component without which the caller cannot work.</summary>
    public T RequireComponent<T>() where T : Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name ?? GetType().Name} has no {typeof(T).Name}.");

    /// <summary>
    /// Marks a component for removal, unless it has been recycled since <paramref name="crc"/> was read.
    /// </summary>
    public bool RemoveComponent(Component component, int crc) =>
        component.Crc == crc && component.IsLive && MarkForRemoval(component);

    public bool RemoveComponent<T>() where T : Component
    {
        foreach (Component component in _components)
        {
            if (component is T && component.InternalState != Component.INTERNAL_STATE_MARKED_FOR_REMOVE)
            {
                return MarkForRemoval(component);
            }
        }

        return false;
    }

    public bool RemoveComponentImmediateAt(int index)
    {
        Component component = _components[index];
        if (component.LifeTimeComponent)
        {
            return false;
        }

        _components.RemoveAt(index);
        _listVersion++;
        NoteHearing();
        Unsettle();
        MarkKeptPartsChanged();
        component._Reset();
        component._PushToPool(_village?.Recycler);
        return true;
    }

    public void ClearComponentsImmediate()
    {
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            RemoveComponentImmediateAt(i);
        }

        Unsettle();
        ClearTickers();
        _lastWalkTick = 0;
    }

    public virtual void Tick(int ctick)
    {
        _walkTickBefore = _lastWalkTick;
        _lastWalkTick = ctick;
        if (_walksToWake != 0 && --_walksToWake == 0 && !TickDueFirst(ctick))
        {
            return;
        }

        if (_settled)
        {
            TickSettled(ctick);
        }
        else
        {
            WalkFrom(0, ctick);
        }
    }

    /// <summary>
    /// The messages that the object may act on, for its table: those its parts hear and those its own class acts on;
    /// every message while its marks are out of date.
    /// </summary>
    internal ulong HeardInTable => _hooksVersion == _listVersion ? _heardByAny | HeardItself : KJGameMsgs.AnyMessage;

    /// <summary>The messages on which the object's class acts in <see cref="HandleMessage"/> beside its parts.</summary>
    protected virtual ulong HeardItself => KJGameMsgs.NoMessage;

    /// <summary>Offers the telegram to the components until one handles it; those added meanwhile miss it.</summary>
    public virtual bool HandleMessage(Telegram telegram)
    {
        if (!MarkHooks())
        {
            return Offer(telegram, 0, _components.Count);
        }

        ulong message = KJGameMsgs.Bit(telegram.Msg);
        if ((_heardByAny & message) == 0)
        {
            return false;
        }

        // The marks are of the list as it stands, so they know its length.
        int count = _markedCount;
        int version = _listVersion;
        for (ulong left = _hearers; left != 0; left &= left - 1)
        {
            int place = BitOperations.TrailingZeroCount(left);
            Hearer hearer = _hearersAt[place];
            if ((hearer.Messages & message) == 0)
            {
                continue;
            }

            if (hearer.Component.HandleMessage(telegram))
            {
                return true;
            }

            // Once the list has changed, the offer goes on along it from where it would have.
            if (_listVersion != version)
            {
                return Offer(telegram, place + 1, count);
            }
        }

        return false;
    }

    public virtual void Restart() => Inform(static component => component.RestartTimers());

    public virtual void OnDying() => Inform(static component => component.OnDying());

    public virtual void OnDead() => Inform(static component => component.OnDead());

    public virtual void OnAlive() => Inform(static component => component.OnAlive());

    public virtual void OnVillageWasLoaded() => Inform(static component => component.OnVillageWasLoaded());

    public virtual void OnTriggerEnter(VillageObject other) =>
        Inform(other, static (component, obj) => component.OnTriggerEnter(obj));

    public virtual void OnTriggerStay2D(VillageObject other) =>
        Inform(other, static (component, obj) => component.OnTriggerStay2D(obj));

    public virtual void OnTriggerExit(VillageObject other) =>
        Inform(other, static (component, obj) => component.OnTriggerExit(obj));

    protected override void NotifyListeners(KJPropertyChangedEventArgs args)
    {
        base.NotifyListeners(args);
        if (!MarkHooks())
        {
            TellDownFrom(_components.Count - 1, args);
            return;
        }

        int version = _listVersion;
        ulong left = _watchers;
        while (left != 0)
        {
            int place = HookMarks - 1 - BitOperations.LeadingZeroCount(left);
            left &= ~(1UL << place);
            _components[place].VillageObject_PropertyChanged(this, args);

            // Once the list has changed, the news goes on down it from where it would have.
            if (_listVersion != version)
            {
                TellDownFrom(place - 1, args);
                return;
            }
        }
    }

    /// <summary>
    /// Takes anew the messages that one of the components hears, which have changed while the list has not. A telegram
    /// under way offers them to the component if it has yet to reach its place, as it would have offered it the
    /// telegram.
    /// </summary>
    internal void Rehear(Component component)
    {
        // Marks out of date are taken anew, hearing and all, before the next telegram.
        if (_hooksVersion != _listVersion)
        {
            return;
        }

        ulong heardByAny = 0;
        for (ulong left = _hearers; left != 0; left &= left - 1)
        {
            int place = BitOperations.TrailingZeroCount(left);
            if (ReferenceEquals(_hearersAt[place].Component, component))
            {
                _hearersAt[place] = new Hearer(component, component.HeardMessages);
            }

            heardByAny |= _hearersAt[place].Messages;
        }

        _heardByAny = heardByAny;
        NoteHearing();
    }

    /// <summary>
    /// Whether the settled walk, were it noted down anew, would let a component that can rest do so: any number of them
    /// may rest.
    /// </summary>
    internal bool LetsRest => _settled;

    /// <summary>
    /// Has the walk that many walks of the components from the latest one, counting the one it names, visit every
    /// component, for the resting clock that falls due then; none for a clock that never will. The latest call stands:
    /// an object's clock is its one animation's.
    /// </summary>
    /// <remarks>Called while the walk under way, if any, has passed the clock's place.</remarks>
    internal void WakeAfter(Component resting, int? walks)
    {
        Debug.Assert(walks is null or > 0);
        _walksToWake = walks ?? 0;
        _dueResting = walks is null ? null : resting;
    }

    /// <summary>Whether a walk of the components is under way and has yet to reach this place in the list.</summary>
    internal bool IsWalkingUpTo(int place) => _walkPlace < place;

    /// <summary>Makes the next walk visit every component, as a change to the list or to a component's life needs.</summary>
    internal void Unsettle()
    {
        WakeIfDozing();
        _settled = false;
        _walksToWake = 0;
        _dueResting = null;
        ClearTickers();
        Component? resting = _resting;
        _resting = null;
        while (resting is not null)
        {
            (Component? next, resting.NextTicker) = (resting.NextTicker, null);
            resting.Wake();
            resting = next;
        }
    }

    /// <summary>
    /// Lets the table's walks pass the object by until something wakes it: any move of its pack stamp, and anything
    /// that unsettles its walk. The caller makes sure that its tick does nothing until then, nor would any timer of its
    /// own, and that packing it into a snapshot that holds its current stamp changes nothing.
    /// </summary>
    protected void Doze()
    {
        if (!_dozing && _sensedIn is { } table)
        {
            _dozing = table.Doze(this, PackStamp);
            _packHeld |= _dozing;
            _passedBy |= _dozing;
        }
    }

    /// <summary>
    /// Lets the table's tick walk pass the object by until something wakes it, as <see cref="Doze"/> does; its packing
    /// goes on as before. For an object whose tick does nothing but whose snapshot does not follow its stamp alone. The
    /// caller makes sure that its tick does nothing until then, nor would any timer of its own.
    /// </summary>
    protected void SitOut()
    {
        if (!_passedBy && _sensedIn is { } table)
        {
            _passedBy = table.PassBy(this);
        }
    }

    /// <summary>Ends dozing or sitting out, for a change that neither moves the stamp nor unsettles the walk.</summary>
    protected void WakeUp() => WakeIfDozing();

    /// <summary>
    /// Lets the table's walk that packs pass the object by until its stamp moves or something wakes it; its tick runs
    /// on. The caller makes sure that until then packing it into a snapshot that holds its current stamp changes
    /// nothing: every change to what it packs, and to whether packing skips a snapshot that holds the stamp, moves it.
    /// </summary>
    protected void HoldPack()
    {
        if (!_packHeld && _sensedIn is { } table)
        {
            _packHeld = table.HoldPack(this, PackStamp);
        }
    }

    /// <summary>
    /// Ends any hold on the snapshot, for a change that the stamp learns of only at the next packing: one to slots
    /// that tell stamps of their own.
    /// </summary>
    internal void ReleasePack() => WakeIfDozing();

    /// <summary>Ends dozing and any hold on the snapshot, as every move of the pack stamp must.</summary>
    private void WakeIfDozing()
    {
        if (_passedBy || _packHeld)
        {
            if (_passedBy)
            {
                _lastWalkTick = LastWalkTick;
            }

            _dozing = false;
            _passedBy = false;
            _packHeld = false;
            _sensedIn?.Wake(this);
        }
    }

    private static bool MarkForRemoval(Component component)
    {
        if (component.LifeTimeComponent)
        {
            throw new InvalidOperationException($"Can't remove component of type {component.GetType().Name}");
        }

        component.InternalState = Component.INTERNAL_STATE_MARKED_FOR_REMOVE;
        component.VillageObject.Unsettle();
        component.VillageObject.MarkKeptPartsChanged();
        return true;
    }

    /// <summary>
    /// Ticks the resting component that falls due in this walk, before the others: first, when none of those in the walk
    /// comes before its place, and then rests it again. Otherwise, the walk visits every component.
    /// </summary>
    /// <returns>Whether the rest of the walk is still to go.</returns>
    private bool TickDueFirst(int ctick)
    {
        Component due = _dueResting!;
        _dueResting = null;
        _walkPlace = WalkBegun;
        if (_firstTicker is { } first && first.TickerPlace < due.TickerPlace)
        {
            Unsettle();
            _walkPlace = NotWalking;
            return true;
        }

        // Woken before the walk reaches its place, it catches up with the walks before this one.
        int place = due.TickerPlace;
        due.Wake();
        _walkPlace = place;
        due.Tick(ctick);

        // Paused by its own tick, it has to stand in the walk again.
        if (_settled && !due.CanRest)
        {
            Unsettle();
        }

        _walkPlace = NotWalking;
        if (!_settled)
        {
            WalkFrom(place + 1, ctick);
            return false;
        }

        due.Rest();
        return true;
    }

    // The components that would be skipped do nothing in Tick, so the order of everything that happens is the walk's.
    // Should a tick unsettle the object, the walk carries on after the ticking component, where it would have gone on.
    // Every component noted down was on and started, and switching one or changing its life unsettles the object, so
    // while it stays settled each is still on and started: the walk need not look at it before the call.
    // The place and the next link are read before the call, which may undo the chain.
    private void TickSettled(int ctick)
    {
        for (Component? component = _firstTicker; component is not null;)
        {
            Debug.Assert(component.InternalEnable && component.InternalState == Component.INTERNAL_STATE_STARTED);
            (int place, Component? next) = (component.TickerPlace, component.NextTicker);
            _walkPlace = place;
            component.Tick(ctick);
            if (!_settled)
            {
                _walkPlace = NotWalking;
                WalkFrom(place + 1, ctick);
                return;
            }

            component = next;
        }

        _walkPlace = NotWalking;
    }

    private void WalkFrom(int first, int ctick)
    {
        int marked = 0;
        int lastMarked = 0;
        for (int i = first; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (component.InternalState == Component.INTERNAL_STATE_MARKED_FOR_REMOVE)
            {
                marked++;
                lastMarked = i;
                continue;
            }

            if (component.InternalEnable && component.InternalState == Component.INTERNAL_STATE_AWAKED)
            {
                component._Start();
            }

            if (component.InternalEnable && component.InternalState == Component.INTERNAL_STATE_STARTED)
            {
                component.Tick(ctick);
            }
        }

        if (marked > 0)
        {
            RemoveMarked(marked, lastMarked);
        }

        Settle();
    }

    /// <summary>Notes down the ticking components that are on, unless one still waits to start or to leave.</summary>
    private void Settle()
    {
        ClearTickers();
        foreach (Component component in _components)
        {
            bool waits = component.InternalState != Component.INTERNAL_STATE_STARTED
                && !(component.InternalState == Component.INTERNAL_STATE_AWAKED && !component.InternalEnable);
            if (waits)
            {
                return;
            }
        }

        Component? last = null;
        Component? lastResting = null;
        bool passesIdleBy = _sensedIn is not { PassesIdlePartsBy: false };
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not { Ticks: true, InternalEnable: true } component || (passesIdleBy && component.IsIdle))
            {
                continue;
            }

            // Most objects have such a component, and the walk then need not reach it at all.
            component.TickerPlace = i;
            if (component.CanRest)
            {
                Chain(ref _resting, ref lastResting, component);
                component.Rest();
                continue;
            }

            Chain(ref _firstTicker, ref last, component);
        }

        _settled = true;
    }

    /// <summary>Puts a component at the end of a chain of the walk, which begins at <paramref name="first"/>.</summary>
    private static void Chain(ref Component? first, ref Component? last, Component component)
    {
        component.NextTicker = null;
        if (last is null)
        {
            first = component;
        }
        else
        {
            last.NextTicker = component;
        }

        last = component;
    }

    private void ClearTickers()
    {
        for (Component? component = _firstTicker; component is not null;)
        {
            (Component? next, component.NextTicker) = (component.NextTicker, null);
            component = next;
        }

        _firstTicker = null;
    }

    private bool Offer(Telegram telegram, int first, int count)
    {
        for (int i = first; i < count && i < _components.Count; i++)
        {
            if (_components[i].HandleMessage(telegram))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Brings the marks of hearers and watchers up to date with the list. False if the list is too long to mark.
    /// </summary>
    private bool MarkHooks()
    {
        // Marks are only ever taken of a list short enough to mark.
        if (_hooksVersion == _listVersion)
        {
            return true;
        }

        int count = _components.Count;
        if (count > HookMarks)
        {
            return false;
        }

        (_hearers, _watchers, _heardByAny) = (0, 0, 0);
        Array.Clear(_hearersAt);
        if (_hearersAt.Length < count)
        {
            _hearersAt = new Hearer[count];
        }

        for (int i = 0; i < count; i++)
        {
            Component component = _components[i];
            if (component.Has(Component.Hooks.HandleMessage))
            {
                _hearers |= 1UL << i;
                _hearersAt[i] = new Hearer(component, component.HeardMessages);
                _heardByAny |= _hearersAt[i].Messages;
            }

            _watchers |= component.Has(Component.Hooks.OwnerPropertyChanged) ? 1UL << i : 0;
        }

        (_markedCount, _hooksVersion) = (count, _listVersion);
        NoteHearing();
        return true;
    }

    /// <summary>Tells the table what the object may act on now.</summary>
    private void NoteHearing() => _sensedIn?.NoteHearing(this, HeardInTable);

    private void TellDownFrom(int last, KJPropertyChangedEventArgs args)
    {
        for (int i = last; i >= 0; i--)
        {
            _components[i].VillageObject_PropertyChanged(this, args);
        }
    }

    private Component? PopComponent(Type type) => _village?.Recycler.Pop(type) ?? ComponentPool.Pop(type);

    private Component Attach(Component component)
    {
        _components.Add(component);
        _listVersion++;
        NoteHearing();
        Unsettle();
        MarkKeptPartsChanged();
        component._Init(this);
        return component;
    }

    private void RemoveMarked(int count, int lastIndex)
    {
        for (int i = Math.Min(lastIndex, _components.Count - 1); i >= 0 && count > 0; i--)
        {
            if (_components[i].InternalState == Component.INTERNAL_STATE_MARKED_FOR_REMOVE)
            {
                RemoveComponentImmediateAt(i);
                count--;
            }
        }
    }

    private void Inform(Action<Component> hook) => Inform(hook, static (component, call) => call(component));

    private void Inform<TArg>(TArg arg, Action<Component, TArg> hook)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            hook(_components[i], arg);
        }
    }

    /// <summary>A component that answers telegrams, and the messages it hears.</summary>
    private readonly record struct Hearer(Component Component, ulong Messages);

    /// <summary>The places of the noted components, in the object itself.</summary>
    [InlineArray(QueuersRoom)]
    private struct Queuers
    {
        private Component? _first;
    }
}
