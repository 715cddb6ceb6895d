using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace KJGame.Logic.Model;

/// <summary>One piece of a village object's behaviour, which the owner starts, ticks, informs and recycles.</summary>
public abstract class Component(int tickEvetsCapacity = Component.DefaultTickEventsCapacity)
    : ModelObject(tickEvetsCapacity)
{
    public const byte INTERNAL_STATE_RESETED = 0;
    public const byte INTERNAL_STATE_AWAKED = 1;
    public const byte INTERNAL_STATE_STARTED = 2;
    public const byte INTERNAL_STATE_MARKED_FOR_REMOVE = 3;
    public const int DefaultTickEventsCapacity = 4;

    private static readonly ConcurrentDictionary<Type, Hooks> s_hooks = new();

    private VillageObject? _villageObject;
    private bool _enabled;
    private long _packStamp = PackStamps.NewLife();
    private Hooks _hooks;

    // Set while the owner's snapshot keeps this component's part among those it refills only when one of them changed.
    private bool _keptWithOwner;

    // Set while the owner's snapshot refills this component's part, its buffs', only when the owner's stamp of it moved.
    private bool _buffsOfOwner;

    /// <summary>The hooks that the class gives a body of its own; the owner passes the others by.</summary>
    [Flags]
    internal enum Hooks : byte
    {
        /// <summary>Set once the class has been looked at.</summary>
        Known = 1,
        Tick = 2,
        HandleMessage = 4,
        OwnerPropertyChanged = 8,
    }

    public abstract string ComponentName { get; }

    public abstract int ComponentID { get; }

    /// <summary>The owner. Only an attached component has one.</summary>
    public VillageObject VillageObject =>
        _villageObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public TransformComponent Transform => VillageObject.Transform;

    /// <summary>The owner, or null while the component is detached.</summary>
    internal VillageObject? AttachedTo => _villageObject;

    public Village Village => VillageObject.Village;

    public Level Level => VillageObject.Level;

    public BattleField BattleField => VillageObject.BattleField;

    public MessageDispatcher Messaging => BattleField.Messaging;

    public AssetManager Assets => VillageObject.Assets;

    /// <summary>How often it was recycled. Kept beside a reference, it tells whether the reference is stale.</summary>
    public int Crc { get; private set; }

    /// <summary>The component below this one among its village's idle components of its class.</summary>
    internal Component? NextIdle { get; set; }

    /// <summary>
    /// The component that its settled owner's walk calls after this one, if this one is called at all; for one that
    /// rests, the next one that rests.
    /// </summary>
    internal Component? NextTicker { get; set; }

    /// <summary>The component's place in its settled owner's list, noted down with the walk if it ticks or rests.</summary>
    internal int TickerPlace { get; set; }

    /// <summary>A lifetime component is never removed, and enters the pool only with its owner.</summary>
    public bool LifeTimeComponent { get; set; }

    /// <summary>True from the end of <see cref="Awake"/> until the component is marked for removal or reset.</summary>
    public bool IsLive => InternalState is INTERNAL_STATE_AWAKED or INTERNAL_STATE_STARTED;

    /// <summary>A disabled component is neither started nor ticked, but still hears every other hook.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            bool wasOn = InternalEnable;
            InternalEnable = value;

            // A component that was switched off before its first tick now has to start, and the walk of a settled
            // owner, which leaves out the components that are off, has to be noted down again.
            if (value != wasOn || (value && InternalState == INTERNAL_STATE_AWAKED))
            {
                _villageObject?.Unsettle();
            }

            if (!IsLive || _enabled == value)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                OnEnable();
            }
            else
            {
                OnDisable();
            }

            OnPropertyChanged(KJProperty.Enabled);
        }
    }

    internal byte InternalState { get; set; }

    /// <summary>Whether the class does anything in <see cref="Tick"/>; the walk of a settled owner skips it if not.</summary>
    internal bool Ticks => Has(Hooks.Tick);

    /// <summary>
    /// Whether, as it stands, its tick would only note the tick, or move on a clock that it can tell without ticking. A
    /// settled owner then leaves it out of the walk until something unsettles it, and tells it by its place the tick it
    /// would have noted and the walks it missed.
    /// </summary>
    internal virtual bool CanRest => false;

    /// <summary>
    /// Whether, as it stands, its tick would do nothing at all. A settled owner leaves it out of the walk, and the
    /// component unsettles its owner as soon as it has something to do.
    /// </summary>
    internal virtual bool IsIdle => false;

    /// <summary>
    /// The switch as last requested; <see cref="Enabled"/> follows it only while the component is live.
    /// </summary>
    internal bool InternalEnable { get; private set; }

    internal bool Has(Hooks hook)
    {
        if (_hooks == 0)
        {
            _hooks = s_hooks.GetOrAdd(GetType(), HooksOf);
        }

        return (_hooks & hook) != 0;
    }

    private static Hooks HooksOf(Type type)
    {
        Hooks hooks = Hooks.Known;
        hooks |= Overrides(type, nameof(Tick), typeof(int)) ? Hooks.Tick : 0;
        hooks |= Overrides(type, nameof(HandleMessage), typeof(Telegram)) ? Hooks.HandleMessage : 0;
        hooks |= Overrides(type, nameof(VillageObject_PropertyChanged), typeof(object), typeof(KJPropertyChangedEventArgs))
            ? Hooks.OwnerPropertyChanged
            : 0;
        return hooks;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, parameters)?.DeclaringType != typeof(Component);

    public static void FillPool(Type type, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Component component = ComponentPool.Create(type);
            component.FilledToPool();
            ComponentPool.Push(component);
        }
    }

    public static void SetEnabledIfNotNull(Component? component, bool enabled) => component?.Enabled = enabled;

    public static void ThrowIfNull([NotNull] Component? component)
    {
        if (component is null)
        {
            throw new NullReferenceException();
        }
    }

    public T? GetComponent<T>() where T : Component => VillageObject.GetComponent<T>();

    public Component? GetComponent(int id) => VillageObject.GetComponent(id);

    public T RequireComponent<T>() where T : Component => VillageObject.RequireComponent<T>();

    /// <summary>Runs while the component is being attached; components added after it are not there yet.</summary>
    public virtual void Awake() { }

    /// <summary>Runs just before the first tick.</summary>
    public virtual void Start() { }

    public virtual void Tick(int ctick) { }

    /// <summary>Its owner's walks leave it out from now on; the tick they would have let it note is the owner's.</summary>
    internal virtual void Rest() { }

    /// <summary>Its owner's walks visit it again, from the next one on.</summary>
    internal virtual void Wake() { }

    public virtual void ToJsonWriter(JsonWriter writer) { }

    public virtual void FromJsonReader(JsonReader reader) { }

    /// <summary>Hears the owner's property changes.</summary>
    public virtual void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args) { }

    /// <summary>Returns every field to what the constructor left. The owner is still attached.</summary>
    public virtual void ResetComponent() { }

    public virtual void RestartTimers() { }

    public virtual void OnDying() { }

    public virtual void OnDead() { }

    public virtual void OnAlive() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    /// <summary>Returns true to keep the telegram from the components after this one.</summary>
    public virtual bool HandleMessage(Telegram telegram) => false;

    /// <summary>
    /// The messages that <see cref="HandleMessage"/> may act on or take, a bit per message id (see
    /// <see cref="KJGameMsgs.Mask"/>). It answers false to any other and leaves it be, so the owner need not offer it
    /// one; ids past the mask's bits are offered all the same. Read when the owner's list of components changes, and
    /// whenever the component tells its owner that the answer has changed (<see cref="VillageObject.Rehear"/>).
    /// </summary>
    public virtual ulong HeardMessages => KJGameMsgs.AnyMessage;

    public virtual void OnTriggerEnter(VillageObject other) { }

    public virtual void OnTriggerStay2D(VillageObject other) { }

    public virtual void OnTriggerExit(VillageObject other) { }

    public virtual void OnVillageWasLoaded() { }

    public virtual void OnActionEvent(int eventId, int extraInfo) { }

    /// <summary>Runs on an instance made only to stock the pool.</summary>
    public virtual void FilledToPool() { }

    /// <summary>Identity, except that a component that is reset or marked for removal also equals null.</summary>
    public override bool Equals(object? obj) => obj is null ? !IsLive : ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>
    /// Changes whenever the component's snapshot would change, as the owner's does; each attachment starts a new life.
    /// Only the components that skip refilling an unchanged snapshot rely on it, and each of those makes sure that all
    /// its snapshot holds moves it.
    /// </summary>
    protected long PackStamp => _packStamp;

    /// <summary>Counts a change to the snapshot's contents that no property announcement covers.</summary>
    internal void MarkPackedStateChanged()
    {
        _packStamp++;
        if (_keptWithOwner)
        {
            _villageObject?.MarkKeptPartsChanged();
        }
        else if (_buffsOfOwner)
        {
            _villageObject?.MarkBuffsChanged();
        }
        else
        {
            _villageObject?.MarkPackedStateChanged();
        }
    }

    /// <summary>
    /// From now on until the component leaves its owner, every move of its stamp also moves the owner's stamp of kept
    /// parts, as the owner needs of each part it keeps.
    /// </summary>
    internal void KeepWithOwner() => _keptWithOwner = true;

    /// <summary>
    /// From now on until the component leaves its owner, every move of its stamp also moves the owner's stamp of the
    /// buffs' part, as the owner needs of the part it holds apart from the kept ones.
    /// </summary>
    internal void StampBuffsWithOwner() => _buffsOfOwner = true;

    /// <summary>What the owner's snapshot holds includes the component's.</summary>
    protected override void OnPackedStateChanged() => MarkPackedStateChanged();

    protected override void OnFirstEventQueued() => _villageObject?.NoteComponentEvents(this);

    /// <summary>Whether the component is attached to that object now.</summary>
    internal bool IsPartOf(VillageObject owner) => ReferenceEquals(_villageObject, owner);

    /// <summary>
    /// Whether the snapshot, one of a recycled tree, already holds what this component would pack into it now. The
    /// caller adds whatever else its snapshot depends on.
    /// </summary>
    protected bool HoldsCurrentPack([NotNullWhen(true)] CompPkg? convertPkg, VillageObjectPkg villageObjectPkg) =>
        convertPkg is not null && convertPkg.HoldsPackOf(_packStamp, villageObjectPkg);

    /// <summary>
    /// Moves the stamp on if the stamp of slots that the snapshot holds has moved since <paramref name="seen"/>, so that
    /// the component's stamp follows them too; false while no stamp follows those slots. Slots tell their own stamp
    /// alone, so this has to run before any look at whether a snapshot holds the current pack.
    /// </summary>
    protected bool FollowSlots(long slotsStamp, ref long seen)
    {
        if (slotsStamp != seen)
        {
            seen = slotsStamp;
            MarkPackedStateChanged();
        }

        return slotsStamp != SlotCollectionPkg.NoPackStamp;
    }

    /// <summary>Lets a later refill of this snapshot be skipped while the stamp holds, unless it carries events.</summary>
    protected void StampPack(CompPkg pkg, bool carriesEvents) =>
        pkg.PackStamp = carriesEvents || pkg.HasEvents ? VillageObjectPkg.NoPackStamp : _packStamp;

    /// <summary>Fills the part that every component snapshot has.</summary>
    protected void ToPkg(VillageObjectPkg villageObjectPkg, CompPkg convertPkg)
    {
        MoveEventsTo(convertPkg);
        convertPkg.ComponentID = ComponentID;
        convertPkg.VillageObjectPkg = villageObjectPkg;
        convertPkg.Enabled = _enabled;
    }

    /// <summary>
    /// Fills the snapshot of a component that packs the common part alone, or leaves a recycled one that already
    /// holds it. That part is the events and the switch, and queuing an event or switching moves the stamp.
    /// </summary>
    protected TPkg CommonPkg<TPkg>(VillageObjectPkg villageObjectPkg, TPkg? convertPkg) where TPkg : CompPkg, new()
    {
        if (HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        TPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        StampPack(pkg, carriesEvents: false);
        return pkg;
    }

    /// <summary>Reuses or makes the component's snapshot and fills its common part.</summary>
    protected TPkg BeginPkg<TPkg>(VillageObjectPkg villageObjectPkg, TPkg? convertPkg) where TPkg : CompPkg, new()
    {
        TPkg pkg = Pkg.NewIfNull(convertPkg);
        ToPkg(villageObjectPkg, pkg);
        return pkg;
    }

    internal void _Init(VillageObject villageObj)
    {
        _packStamp = PackStamps.NewLife();
        _keptWithOwner = false;
        _buffsOfOwner = false;
        _villageObject = villageObj;
        IsPropertyChangedEnabled = villageObj.IsPropertyChangedEnabled;
        IsTickEventsQueueEnabled = villageObj.IsTickEventsQueueEnabled;
        InternalEnable = true;
        _enabled = true;
        Awake();
        InternalState = INTERNAL_STATE_AWAKED;
        if (InternalEnable)
        {
            OnEnable();
        }
        else
        {
            _enabled = false;
        }
    }

    internal void _Start()
    {
        Start();

        // Start may have removed the component; that must not be undone.
        if (InternalState == INTERNAL_STATE_AWAKED)
        {
            InternalState = INTERNAL_STATE_STARTED;
        }
    }

    internal void _Reset()
    {
        if (LifeTimeComponent)
        {
            throw new InvalidOperationException($"Component of type {GetType().Name} cannot be reseted ");
        }

        if (InternalEnable)
        {
            Enabled = false;
        }

        ResetComponent();
        _packStamp = PackStamps.NewLife();
        _keptWithOwner = false;
        _buffsOfOwner = false;
        InternalState = INTERNAL_STATE_RESETED;
        ClearTickEvents();
        _villageObject = null;
        RemoveListeners();
    }

    internal void _PushToPool(Recycler? recycler)
    {
        Crc++;
        if (recycler is null)
        {
            ComponentPool.Push(this);
        }
        else
        {
            recycler.Push(this);
        }
    }
}
