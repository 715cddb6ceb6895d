using System.Diagnostics;
using Newtonsoft.Json;

namespace KJGame.Logic.Model;

/// <summary>
/// Anything that stands or moves in a village. It has identity, a tile and a status; its behaviour lies in its
/// components.
/// </summary>
[DebuggerDisplay("{DebuggerDisplayString,nq}")]
public abstract partial class VillageObject : ModelObject
{
    public const int NoSelection = -1;
    public const int ComponentArraySize = 12;
    public const int NotRemovingTick = int.MaxValue;
    public const int MaxDeadTicks = 2;

    private const int NoColumn = -1;
    private const int HalfTile = 50;

    private static int s_totalCreated;
    private static int s_totalReseted;

    // Queued events keep their arguments, so several changes within one tick each need an object of their own.
    private readonly KJPropertyChangedEventArgs<int>[] _selectedIndexChanged =
        [new(KJProperty.SelectedIndex), new(KJProperty.SelectedIndex)];

    private readonly KJPropertyChangedEventArgs<bool>[] _activeIndexChanged =
        [new(KJProperty.Active), new(KJProperty.Active), new(KJProperty.Active), new(KJProperty.Active)];

    private int _selectedIndexEvent;
    private int _activeIndexEvent;
    private Vec2Int _tile;
    private Status _status;
    private int _layerMask;
    private Village? _village;

    // The table whose cell the object holds, which keeps what sensors read of it beside its row, and whether it dozes.
    private VillageObjectCollection? _sensedIn;
    private long _packStamp = PackStamps.NewLife();

    // The pack stamp as of the latest change to a kept part, or to the list of components.
    private long _keptPartsStamp;

    // The pack stamp as of the latest change to the buffs' part, to a kept part or to the list of components.
    private long _buffsStamp;

    protected VillageObject()
    {
        Interlocked.Increment(ref s_totalCreated);
        _keptPartsStamp = _packStamp;
        _buffsStamp = _packStamp;
        KindId = kindId;
        Transform = AddComponent<TransformComponent>();
        Transform.LifeTimeComponent = true;
    }

    /// <summary>Where an object is in its life. A dead object keeps ticking until it leaves the table.</summary>
    public enum Status
    {
        Reset = 0,
        Alive = 1,
        Dead = 2,
    }

    /// <summary>
    /// How many objects the process has constructed; with <see cref="TotalReseted"/>, shows pool use.
    /// </summary>
    public static int TotalCreated => Volatile.Read(ref s_totalCreated);

    public static int TotalReseted => Volatile.Read(ref s_totalReseted);

    /// <summary>One of <see cref="VillageObjectKind"/>.</summary>
    public int KindId { get; }

    /// <summary>The game id, by which telegrams, commands and snapshots name the object.</summary>
    public int Id { get; private set; }

    /// <summary>The id of the object's table cell, which is what the village document stores.</summary>
    public int JsonId { get; private set; }

    public int ColumnIndex { get; private set; } = NoColumn;

    public TransformComponent Transform { get; }

    public string? Name { get; set; }

    public int DataClassId
    {
        get;
        set
        {
            field = value;
            OnReclassified();
        }
    }

    public int DataId
    {
        get;
        set
        {
            field = value;
            OnReclassified();
        }
    }

    /// <summary>A scratch mark for neighbour searches.</summary>
    public int Tag { get; set; }

    public bool IsFlying
    {
        get;
        set
        {
            field = value;
            OnSensedTraitsChanged();
        }
    }

    public bool TriggersTraps
    {
        get;
        set
        {
            field = value;
            OnSensedTraitsChanged();
        }
    }

    public bool IgnoreMeInBattle
    {
        get;
        set
        {
            field = value;
            OnSensedTraitsChanged();
        }
    }

    /// <summary>Units may pass through the object's box.</summary>
    public bool AABBox2DPassable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (HasVillage && Level.HasBattleField)
                {
                    BattleField.Map.PassabilityChanged(this);
                }
            }
        }
    }

    /// <summary>In world units. Despite the name it is the side of <see cref="AABBox2D"/>.</summary>
    public int BoundingRadius
    {
        get;
        set
        {
            field = value;
            OnBoxChanged();
        }
    }

    /// <summary>Takes a layer's number, but reads back as that layer's mask.</summary>
    public int Layer
    {
        get => _layerMask;
        set => _layerMask = 1 << value;
    }

    public Vec2Int Tile
    {
        get => _tile;
        set => SetProperty(ref _tile, value, KJProperty.Tile);
    }

    public Status State
    {
        get => _status;
        set
        {
            if (_status != value)
            {
                // The table learns of it before any listener can look.
                _status = value;
                OnSensedTraitsChanged();
                OnPropertyChanged(KJProperty.Status);
            }
        }
    }

    public bool IsReset => _status == Status.Reset;

    public bool IsAlive => _status == Status.Alive;

    public bool IsDead => _status == Status.Dead;

    public bool IsRemoving => RemoveTick != NotRemovingTick;

    public int SelectedIndex { get; private set; } = NoSelection;

    public bool IsSelected => SelectedIndex != NoSelection;

    public bool Active { get; private set; } = true;

    /// <summary>
    /// Changes whenever the object's snapshot would change, and never takes a value that an earlier life of this
    /// object, another object or another battle had: each life counts in a range of its own. A snapshot that
    /// carries the current stamp already holds what packing would write.
    /// </summary>
    protected long PackStamp => _packStamp;

    /// <summary>
    /// Moves with every change to the parts of the snapshot that the object keeps (see
    /// <see cref="Component.KeepWithOwner"/>) and with every change to its list of components, and never takes a value
    /// that it had before or that another life had. A snapshot whose kept parts were filled at this stamp still holds
    /// what packing them would write, as long as nothing but the logic writes to them.
    /// </summary>
    protected long KeptPartsStamp => _keptPartsStamp;

    /// <summary>
    /// Moves with every change to what the buffs' part of the snapshot holds (see
    /// <see cref="Component.StampBuffsWithOwner"/>), with the stamp of kept parts, and never takes a value that it had
    /// before or that another life had. A snapshot whose buffs' part was filled at this stamp without events still
    /// holds what packing it would write, until a step replays changes into it.
    /// </summary>
    protected long BuffsStamp => _buffsStamp;

    /// <summary>Whether the object's packing may pass parts by that their stamps say are unchanged.</summary>
    /// <remarks>
    /// A table whose objects may not doze packs them in full, and so shows that holding them changes nothing.
    /// </remarks>
    internal bool MayHoldParts => _sensedIn is { LetsIdleObjectsDoze: true };

    /// <summary>False while the object lies in a pool.</summary>
    public bool HasVillage => _village is not null;

    public Village Village => _village ?? throw new InvalidOperationException($"{GetType().Name} is in no village.");

    public Level Level => Village.Level;

    public BattleField BattleField => Village.Level.BattleField;

    public AssetManager Assets => Village.Assets;

    public Map map => BattleField.Map;

    public virtual FixRect AABBox2D
    {
        get
        {
            Fix half = BoundingRadius / 2;
            FixVec2 pos = Transform.Pos;
            return new FixRect(pos.X - half, pos.Y - half, BoundingRadius, BoundingRadius);
        }
    }

    /// <summary>A figure that is only for show, and must have no bearing on a battle.</summary>
    public virtual bool IsCosmetic => false;

    public virtual string DebuggerDisplayString => $"ID = {Id}";

    internal int RemoveTick { get; set; } = NotRemovingTick;

    internal VillageObject? RemoveNext { get; set; }

    /// <summary>The object below this one among its village's idle objects of its kind.</summary>
    internal VillageObject? NextIdle { get; set; }

    protected abstract int kindId { get; }

    /// <summary>Stocks the pool of a kind with new objects, so that a battle does not have to construct them.</summary>
    public static void FillPoolUntilMax(int kind, int max)
    {
        for (int missing = max - VillageObjectPool.KindCount(kind); missing > 0; missing--)
        {
            if (Activator.CreateInstance(LogicConstants.Kind2Type[kind], nonPublic: true) is VillageObject obj)
            {
                obj.FilledToPool();
                VillageObjectPool.Push(obj);
            }
        }
    }

    /// <summary>Joins the village and takes a cell of its table.</summary>
    public void InitVillageObject(Village village) => SetVillageInternal(village, newVillageObject: true);

    /// <summary>Joins the village. An object read from a document is not new: it takes its stored cell later.</summary>
    public void SetVillageInternal(Village village, bool newVillageObject)
    {
        _village = village;
        if (newVillageObject)
        {
            village.VillageObjects.Add(this);
        }

        IsTickEventsQueueEnabled = village.IsTickEventsQueueEnabled;
    }

    public void SetAlive()
    {
        if (IsAlive)
        {
            throw new InvalidOperationException("VillageObject is already alive!");
        }

        State = Status.Alive;
        OnAlive();
    }

    public void SetDead()
    {
        if (IsDead)
        {
            throw new InvalidOperationException("VillageObject is already dead!");
        }

        OnDying();
        State = Status.Dead;
        OnDead();
    }

    public void SetSelected(bool select)
    {
        int index = select ? 0 : NoSelection;
        if (index != SelectedIndex)
        {
            SetSelected(select, index);
        }
    }

    public void SetSelected(int index) => SetSelected(index != NoSelection, index);

    public virtual void SetSelected(bool select, int index)
    {
        if (index == SelectedIndex)
        {
            return;
        }

        KJPropertyChangedEventArgs<int> args = _selectedIndexChanged[_selectedIndexEvent];
        args.PreviousValue = SelectedIndex;
        SelectedIndex = index;
        args.CurrentValue = index;
        OnPropertyChanged(args);
        _selectedIndexEvent = (_selectedIndexEvent + 1) % _selectedIndexChanged.Length;
    }

    public void SetActive(bool active)
    {
        if (active == Active)
        {
            return;
        }

        KJPropertyChangedEventArgs<bool> args = _activeIndexChanged[_activeIndexEvent];
        args.PreviousValue = Active;
        Active = active;
        if (active)
        {
            OnActive();
        }
        else
        {
            OnInactive();
        }

        args.CurrentValue = Active;
        OnPropertyChanged(args);
        _activeIndexEvent = (_activeIndexEvent + 1) % _activeIndexChanged.Length;
    }

    public virtual void OnActive() { }

    public virtual void OnInactive() { }

    /// <summary>Runs on an instance made only to stock the pool.</summary>
    public virtual void FilledToPool() { }

    /// <summary>Brings the position up to date with the tile.</summary>
    public abstract void UpdatePosition();

    public abstract void ToJsonWriter(JsonWriter writer);

    public abstract void FromJsonReader(JsonReader reader);

    public bool AABBox2DEnclosesTile(Vec2Int tile) => AABBox2DEnclosesTile(tile.x, tile.y);

    public bool AABBox2DEnclosesTile(int x, int y)
    {
        FixVec2 centre = Map.TileToPos(x, y);
        var toCorner = new FixVec2(HalfTile, HalfTile);
        FixRect box = AABBox2D;
        return box.ContainsOrOverEdge(centre - toCorner) && box.ContainsOrOverEdge(centre + toCorner);
    }

    /// <summary>Hands the object a telegram from itself, at once.</summary>
    public void SendMessage(int msgId, int extraInfo = 0, int extraInfo2 = 0) =>
        HandleMessage(new Telegram(0, 0, Id, Id, msgId, extraInfo, extraInfo2));

    /// <summary>Leaves the object as the constructor did, so that no battle depends on what the pools held.</summary>
    public virtual void ResetVillageObject()
    {
        Interlocked.Increment(ref s_totalReseted);
        ClearComponentsImmediate();
        Transform.ResetComponent();
        _tile = default;
        _status = Status.Reset;
        _layerMask = 0;
        Name = null;
        DataClassId = 0;
        DataId = 0;
        SelectedIndex = NoSelection;
        Active = true;
        ColumnIndex = NoColumn;
        RemoveTick = NotRemovingTick;
        RemoveNext = null;
        Id = 0;
        JsonId = 0;
        BoundingRadius = 0;
        Tag = 0;
        IsFlying = false;
        TriggersTraps = false;
        IgnoreMeInBattle = false;
        AABBox2DPassable = false;
        IsPropertyChangedEnabled = true;
        ClearTickEvents();
        ForgetQueuers();
        WakeIfDozing();
        RemoveListeners();
        _packStamp = PackStamps.NewLife();
        _keptPartsStamp = _packStamp;
        _buffsStamp = _packStamp;
    }

    public void PushToPool()
    {
        Recycler? recycler = _village?.Recycler;
        _village = null;
        if (recycler is null)
        {
            VillageObjectPool.Push(this);
        }
        else
        {
            recycler.Push(this);
        }
    }

    /// <summary>Fills the part that the snapshots of all kinds have.</summary>
    public virtual VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        MoveEventsTo(convertPkg);
        convertPkg.IsNullFlag = false;
        convertPkg.Id = Id;
        convertPkg.KindId = KindId;
        convertPkg.TileX = _tile.x;
        convertPkg.TileY = _tile.y;
        convertPkg.ColumnIndex = ColumnIndex;
        convertPkg.SelectedIndex = SelectedIndex;
        convertPkg.VillagePkg = villagePkg;
        convertPkg.Active = Active;
        convertPkg.IsDead = IsDead;
        // The part is there from the start and is filled in place: storing it back would cost a write barrier.
        _ = Transform.ToPkg(convertPkg, convertPkg.TransformComp);
        return convertPkg;
    }

    /// <summary>
    /// Stamps a snapshot just filled. A settled object is one whose every change the stamp follows; the snapshot of
    /// an object that is not moves on by itself, so its stamp is moved on too, and leaving that state finds no old
    /// match. A snapshot that carries events takes no stamp: they must be handed over once.
    /// </summary>
    protected void StampPack(VillageObjectPkg pkg, bool settled, bool partsCarryEvents)
    {
        if (!settled)
        {
            MarkPackedStateChanged();
        }

        pkg.PackStamp = settled && !partsCarryEvents && !pkg.HasEvents && !pkg.TransformComp.HasEvents
            ? PackStamp
            : VillageObjectPkg.NoPackStamp;
    }

    public override bool Equals(object? obj) =>
        obj is VillageObject other && other.GetType() == GetType() && other.Id == Id;

    public override int GetHashCode() => Id + _tile.x + (4 * _tile.y);

    /// <summary>Counts a change to the snapshot's contents that no property announcement covers.</summary>
    internal void MarkPackedStateChanged()
    {
        _packStamp++;
        WakeIfDozing();
    }

    /// <summary>Counts a change to a kept part's contents, or to the list of components.</summary>
    internal void MarkKeptPartsChanged()
    {
        MarkPackedStateChanged();
        _keptPartsStamp = _packStamp;
        _buffsStamp = _packStamp;
    }

    /// <summary>Counts a change to the contents of the buffs' part.</summary>
    internal void MarkBuffsChanged()
    {
        MarkPackedStateChanged();
        _buffsStamp = _packStamp;
    }

    protected override void OnPackedStateChanged() => MarkPackedStateChanged();

    /// <summary>What sensors read of the object, as of now.</summary>
    internal SensedUnit.Traits SensedTraits()
    {
        SensedUnit.Traits traits = UnitTraits();
        traits |= IgnoreMeInBattle ? SensedUnit.Traits.None : SensedUnit.Traits.Sensable;
        traits |= IsAlive ? SensedUnit.Traits.Alive : SensedUnit.Traits.None;
        traits |= IsFlying ? SensedUnit.Traits.Flying : SensedUnit.Traits.None;
        return traits | (TriggersTraps ? SensedUnit.Traits.TriggersTraps : SensedUnit.Traits.None);
    }

    /// <summary>Tells the table that one of the <see cref="SensedTraits"/> may have changed.</summary>
    internal void OnSensedTraitsChanged() => _sensedIn?.Resense(this);

    /// <summary>Hears whether its stats make it a jumper, each time they work it out anew.</summary>
    internal virtual void NoteJumper(bool jumper)
    {
    }

    /// <summary>Tells the table where the object stands now.</summary>
    internal void OnMoved() => _sensedIn?.Move(this);

    /// <summary>Whether <see cref="AABBox2D"/> changes only with the position and the side, which tell the table.</summary>
    internal virtual bool BoxFollowsPosition => true;

    /// <summary>Tells the table that the box may have changed other than by a move.</summary>
    private protected void OnBoxChanged() => _sensedIn?.Rebox(this);

    /// <summary>Tells the table that the object may have become another kind of object.</summary>
    private protected void OnReclassified() => _sensedIn?.Reclassify(this);

    internal void SetSensedIn(VillageObjectCollection? table)
    {
        WakeIfDozing();
        _sensedIn = table;
    }

    /// <summary>The traits that only a unit can have.</summary>
    private protected virtual SensedUnit.Traits UnitTraits() => SensedUnit.Traits.None;

    internal void SetColumnInternal(int column, int usedCount)
    {
        MarkPackedStateChanged();
        ColumnIndex = column;
        JsonId = VillageObjectCollection.GetJsonId(KindId, column);
        Id = JsonId + (usedCount % VillageObjectCollection.ReuseCycle * LogicConstants.ColumIndexUsedIdBase);
        if (_village is { Level.AttackerRole: true })
        {
            Id += LogicConstants.AttackerIdBase;
        }
    }
}
