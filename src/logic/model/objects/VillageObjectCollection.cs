using System.Collections;
using System.Numerics;

namespace KJGame.Logic.Model;

/// <summary>A village's objects: a row of fixed length per kind, in which an object's cell decides its ids.</summary>
/// <remarks>
/// A JSON id is 500,000,000 + kind × 1,000,000 + column. A game id adds 1,000 for each use of the cell, and
/// 1,000,000,000 on the attacker's side. Lookups read only kind and column, so the id of an object that has left
/// finds its successor.
/// </remarks>
public sealed class VillageObjectCollection : ICollection<VillageObject>
{
    public const int MinID = 500_000_000;
    public const int VillageObjectTotalCount = LogicConstants.VillageObjectKindArraySize;

    /// <summary>A cell's game ids repeat after this many uses.</summary>
    internal const int ReuseCycle = 999;

    private const int TickEventsCapacity = 128;
    private const int BitsPerWord = 64;
    private const int WordShift = 6;

    public static readonly int[] DefaultLengthPerKind = [512, 350, 300, 300, 20, 16, 64, 8];

    private static readonly KJCollectionChangeEventArgs[][] s_added = CellChanges(KJCollectionChangeAction.Add);
    private static readonly KJCollectionChangeEventArgs[][] s_removed = CellChanges(KJCollectionChangeAction.Remove);
    private static readonly KJCollectionChangeEventArgs[][] s_placed = CellChanges(KJCollectionChangeAction.Refresh);
    private static readonly KJCollectionChangeEventArgs s_cleared = new(KJCollectionChangeAction.Refresh, -1);

    private static readonly KJCollectionChangeEventArgs[] s_rowCleared =
    [
        .. Enumerable.Range(0, VillageObjectTotalCount)
            .Select(kind => new KJCollectionChangeEventArgs(KJCollectionChangeAction.RefreshKind, kind)),
    ];

    private readonly Queue<KJCollectionChangeEventArgs> _tickEvents = new(TickEventsCapacity);
    private readonly object _sync = new();
    private readonly RemoveLinkenList _removeLList = new();
    private readonly VillageObject?[][] _table;
    private readonly short[][] _columnIndexUsedCount;
    private readonly int[] _lengthPerKind;

    // Per row, one past the last occupied cell: the cells from there on are all empty.
    private readonly int[] _occupiedEnd;

    // Per unit row, what sensors read of each cell's unit; empty for the other kinds. Every write to one of the
    // traits or to the position of an occupant comes through here, so a cell always matches its unit.
    private readonly SensedUnit[][] _sensed;
    private readonly SensedIndex?[] _sensedIndex;
    private readonly BoxIndex?[] _boxIndex;

    // Where the live units of the sensed rows stand, square by square; it follows every write to them.
    private readonly SensedCells _sensedCells = new();

    // Per row, a bit per cell, set while the tick walk passes the cell by without a look at its object, whose tick
    // would do nothing: it dozes, and then its snapshot also follows its pack stamp, which it had when it dozed, and the
    // walk that packs passes it by too; or it only sits out the tick walk. Whatever could change its tick, or what
    // dozing holds, wakes the object first, and leaving the cell wakes it too.
    private readonly ulong[][] _dozing;

    // Per row, a bit per cell, set while the cell's snapshot follows the stamp beside it alone: a dozing object's, or
    // that of one whose tick still runs but whose packing would leave a snapshot with that stamp as it is. The walk
    // that packs passes such a cell by when the snapshot holds that stamp. Any move of the stamp, any waking and
    // leaving the cell clear the bit.
    private readonly ulong[][] _packHeld;
    private readonly long[][] _heldStamps;

    // Per row, the messages that each cell's occupant may act on, and its id. An occupant whose marks of what its parts
    // hear are out of date, or whose own class acts on telegrams, counts as hearing everything; an empty cell holds no
    // id. A telegram sent to the whole row passes by a cell that hears none of it, where the occupant would have
    // answered at once, without a look at the object.
    private readonly ulong[][] _heard;
    private readonly int[][] _ids;

    // Per row, how often a cell has changed hands or an occupant has become another kind of object: whatever is worked
    // out from who holds which cell holds while the count stays.
    private readonly int[] _rowChanges;
    private int _lastTick;

    // Where the walk is: the tick of the walk before, and the cell whose object ticks. A dozing object tells the tick
    // of the latest walk that passed its cell from these.
    private int _tickBefore;
    private int _walks;
    private bool _walking;
    private int _walkKind;
    private int _walkColumn;

    public VillageObjectCollection()
        : this(DefaultLengthPerKind)
    {
    }

    public VillageObjectCollection(int[] lengthPerKind)
    {
        ArgumentNullException.ThrowIfNull(lengthPerKind);
        _lengthPerKind = lengthPerKind;
        _occupiedEnd = new int[lengthPerKind.Length];
        _columnIndexUsedCount = [.. lengthPerKind.Select(length => new short[length])];
        _sensed =
        [
            .. lengthPerKind.Select((length, kind) => new SensedUnit[LogicUtils.IsUnitKind(kind) ? length : 0]),
        ];
        _sensedIndex =
            [.. lengthPerKind.Select((length, kind) => LogicUtils.IsUnitKind(kind) ? new SensedIndex(length) : null)];
        _boxIndex =
            [.. lengthPerKind.Select((length, kind) => kind == VillageObjectKind.Building ? new BoxIndex(length) : null)];
        _dozing = [.. lengthPerKind.Select(length => new ulong[(length + BitsPerWord - 1) / BitsPerWord])];
        _packHeld = [.. lengthPerKind.Select(length => new ulong[(length + BitsPerWord - 1) / BitsPerWord])];
        _heldStamps = [.. lengthPerKind.Select(length => new long[length])];
        _rowChanges = new int[lengthPerKind.Length];
        _heard = [.. lengthPerKind.Select(length => Enumerable.Repeat(KJGameMsgs.AnyMessage, length).ToArray())];
        _ids = [.. lengthPerKind.Select(length => new int[length])];

        // Each row is an array of its kind's class, so that GetRow<T> hands it out without a copy.
        _table =
        [
            .. lengthPerKind.Select((length, kind) =>
                (VillageObject?[])Array.CreateInstance(LogicConstants.Kind2Type[kind], length)),
        ];
    }

    public event KJCollectionChangeEventHandler? CollectionChanged;

    public static int TotalKindCount => VillageObjectTotalCount;

    public bool IsCollectionChangeEnabled { get; set; } = true;

    /// <summary>
    /// Whether idle objects may doze, so that the walks pass them by. Off, every walk visits every object, which is how
    /// a table whose objects doze is shown to run alike. Switched before the first tick.
    /// </summary>
    public bool LetsIdleObjectsDoze { get; set; } = true;

    /// <summary>
    /// Whether the area searches over the buildings pass by those whose boxes lie out of reach. Off, every search
    /// measures every building, which is how the index of their boxes is shown to change nothing.
    /// </summary>
    public bool IndexesBuildingBoxes { get; set; } = true;

    /// <summary>
    /// Whether a telegram to a whole row passes by the cells whose occupants hear none of it. Off, every occupant is
    /// offered it, which is how passing them by is shown to change nothing.
    /// </summary>
    public bool PassesDeafCellsBy { get; set; } = true;

    /// <summary>
    /// Whether an ability that has applied and waits for nothing lets its component rest until a trigger stops it. Off,
    /// every running ability ticks, which is how the rest is shown to change nothing.
    /// </summary>
    public bool LetsAppliedAbilitiesRest { get; set; } = true;

    /// <summary>
    /// Whether an animation whose clock alone moves lets its component rest until it falls due or something changes
    /// it. Off, every running animation ticks, which is how the rest is shown to change nothing.
    /// </summary>
    public bool LetsAnimationClocksRest { get; set; } = true;

    /// <summary>
    /// Whether a settled object's walk passes by the parts whose tick would do nothing. Off, every part that is on
    /// ticks, which is how passing them by is shown to change nothing.
    /// </summary>
    public bool PassesIdlePartsBy { get; set; } = true;

    /// <summary>Whether the changes are also queued for the next snapshot. The village sets it with its own switch.</summary>
    public bool IsTickEventsQueueEnabled { get; set; }

    public bool IsReadOnly => false;

    public int Count
    {
        get
        {
            lock (_sync)
            {
                return Enumerable.Range(0, _table.Length).Sum(CountKind);
            }
        }
    }

    /// <summary>Gets the occupant of an id's cell, or puts an object from a document into its stored cell.</summary>
    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public VillageObject? this[int id]
    {
        get
        {
            ThrowIfBelowMinId(id, nameof(id));
            lock (_sync)
            {
                return TryGetCell(id, out int kind, out int column) ? _table[kind][column] : null;
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (_sync)
            {
                if (!TryGetCell(id, out int kind, out int column) || kind != value.KindId)
                {
                    throw new ArgumentOutOfRangeException(nameof(id), $"{id} is no {value.GetType().Name} id.");
                }

                if (_table[kind][column] is not null)
                {
                    throw new ArgumentException($"Id {id} is already taken.", nameof(id));
                }

                Occupy(column, value);
                OnCollectionChanged(s_placed[kind][column]);
            }
        }
    }

    public static int GetRowIndex(int gameId)
    {
        int sideless = gameId >= LogicConstants.AttackerIdBase ? gameId - LogicConstants.AttackerIdBase : gameId;
        return (sideless / LogicConstants.ObjectIdBase) - (MinID / LogicConstants.ObjectIdBase);
    }

    public static int GetColumnIndex(int gameId) => gameId % LogicConstants.ColumIndexIdBase;

    public static int GetJsonId(int kind, int column) => MinID + (kind * LogicConstants.ObjectIdBase) + column;

    /// <summary>The row itself, with null for every empty cell.</summary>
    public VillageObject?[] GetRow(int kind) => _table[kind];

    public VillageObject?[] GetRow(Type type) => GetRow(LogicConstants.Type2Kind(type));

    public T?[] GetRow<T>() where T : VillageObject => (T?[])GetRow(typeof(T));

    /// <summary>One past the last occupied cell of the kind's row: the cells from there on are all empty.</summary>
    public int OccupiedLength(int kind) => _occupiedEnd[kind];

    /// <summary>Per cell of the row, the messages that its occupant may act on; see <see cref="NoteHearing"/>.</summary>
    internal ulong[] HeardRow(int kind) => _heard[kind];

    /// <summary>Per cell of the row, its occupant's id, or 0.</summary>
    internal int[] IdRow(int kind) => _ids[kind];

    /// <summary>
    /// Takes what an occupant may act on from now on: it has taken new marks of what its parts hear, or its list of
    /// parts has changed since, when it counts as hearing everything.
    /// </summary>
    internal void NoteHearing(VillageObject obj, ulong heard)
    {
        if (IsOccupant(obj))
        {
            _heard[obj.KindId][obj.ColumnIndex] = heard;
        }
    }

    /// <summary>The occupied lengths of these rows added up: no more of their objects are there now.</summary>
    public int OccupiedLength(ReadOnlySpan<int> kinds)
    {
        int length = 0;
        foreach (int kind in kinds)
        {
            length += _occupiedEnd[kind];
        }

        return length;
    }

    /// <summary>Changes whenever a cell of the kind's row changes hands, or its occupant's kind or class changes.</summary>
    public int RowChanges(int kind) => _rowChanges[kind];

    /// <summary>
    /// What sensors read of the units in the occupied part of a unit row, cell by cell; nothing for other kinds.
    /// </summary>
    public ReadOnlySpan<SensedUnit> SensedUnits(int kind) =>
        _sensed[kind].AsSpan(0, Math.Min(_occupiedEnd[kind], _sensed[kind].Length));

    /// <summary>
    /// Whether a live, sensable unit of the table may stand within the bounds, edges included. A no is certain; a yes
    /// only says that one stands nearby.
    /// </summary>
    public bool MayHoldUnitWithin(Fix minX, Fix minY, Fix maxX, Fix maxY) =>
        _sensedCells.AnyWithin(minX, minY, maxX, maxY);

    /// <summary>The bit sets that follow the sensed cells of a unit row.</summary>
    internal SensedIndex SensedIndexOf(int kind) =>
        _sensedIndex[kind] ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only units are sensed.");

    /// <summary>The bit sets of a unit row; none for another kind.</summary>
    internal SensedIndex? SensedIndexOrNone(int kind) => _sensedIndex[kind];

    /// <summary>The bit sets of the boxes in the building row, while they are in use; none for another kind.</summary>
    internal BoxIndex? BoxIndexOrNone(int kind) => IndexesBuildingBoxes ? _boxIndex[kind] : null;

    /// <summary>The cell the object holds in the kind's row of this table, or -1.</summary>
    public int ColumnOf(VillageObject obj, int kind) =>
        obj.KindId == kind && IsOccupant(obj) ? obj.ColumnIndex : -1;

    public int CountKind(int kind)
    {
        int count = 0;
        foreach (VillageObject? obj in _table[kind])
        {
            if (obj is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether the kind's row has an empty cell. Whatever spawns during a battle asks first.</summary>
    public bool HasRoom(int kind) => FirstEmptyColumn(kind) >= 0;

    public void Add(VillageObject villageObj)
    {
        ArgumentNullException.ThrowIfNull(villageObj, nameof(VillageObject));
        lock (_sync)
        {
            int kind = villageObj.KindId;
            if (kind >= _table.Length)
            {
                throw new InvalidOperationException(
                    "Kind can' be greather tham table len!. Please resize the table at compile time");
            }

            // Cosmetic figures come and go from the far end, leaving the ids and tick order of fighters alone.
            int column = villageObj.IsCosmetic ? LastEmptyColumn(kind) : FirstEmptyColumn(kind);
            if (column < 0)
            {
                throw new IndexOutOfRangeException($"The village has no room for another {villageObj.GetType().Name}.");
            }

            Occupy(column, villageObj);
            OnCollectionChanged(s_added[kind][column]);
        }
    }

    /// <summary>Resets and recycles the object at once.</summary>
    public bool Remove(VillageObject villageObj)
    {
        ArgumentNullException.ThrowIfNull(villageObj);
        lock (_sync)
        {
            if (!TryGetCell(villageObj.Id, out int kind, out int column) || !Vacate(kind, column))
            {
                return false;
            }

            OnCollectionChanged(s_removed[kind][column]);
            return true;
        }
    }

    /// <summary>
    /// Lets the object tick on, and removes it at the end of the table's tick that many ticks from now.
    /// </summary>
    public void Remove(VillageObject villageObj, int delayTicks)
    {
        ArgumentNullException.ThrowIfNull(villageObj);
        if (villageObj.IsRemoving)
        {
            _removeLList.Remove(villageObj);
        }

        villageObj.RemoveTick = _lastTick + Math.Max(delayTicks, 0);
        _removeLList.InsertOrdered(villageObj);
    }

    /// <summary>Ticks every object in kind and column order, then carries out the removals that are due.</summary>
    /// <remarks>A dozing or sitting object's tick would do nothing, so the walk passes it by.</remarks>
    public void TickAll(int tick)
    {
        _tickBefore = _lastTick;
        _lastTick = tick;
        _walks++;
        lock (_sync)
        {
            // The end and the dozing marks are read again at each cell: an object that joins or wakes during the tick,
            // behind the one ticking, still ticks in it.
            _walking = true;
            for (int kind = 0; kind < _table.Length; kind++)
            {
                VillageObject?[] row = _table[kind];
                ulong[] dozing = _dozing[kind];
                for (int column = 0; column < _occupiedEnd[kind]; column++)
                {
                    ulong awake = ~dozing[column >> WordShift] >> column;
                    if ((awake & 1) == 0)
                    {
                        // On to the next cell of the word that is awake, or past the word's last cell.
                        column += awake == 0 ? BitsPerWord - 1 - (column & (BitsPerWord - 1))
                            : BitOperations.TrailingZeroCount(awake) - 1;
                        continue;
                    }

                    if (row[column] is { } obj)
                    {
                        (_walkKind, _walkColumn) = (kind, column);
                        obj.Tick(tick);
                    }
                }
            }

            _walking = false;
            while (_removeLList.Peek() is { } first && tick >= first.RemoveTick)
            {
                VillageObject due = _removeLList.Next();
                due.RemoveTick = VillageObject.NotRemovingTick;
                Remove(due);
            }
        }
    }

    /// <summary>Whether the object dozes in its cell of this table, which both walks then pass by.</summary>
    public bool IsDozing(VillageObject obj) => IsPassedBy(obj) && obj.DozesWithPackHeld;

    /// <summary>Whether the tick walk passes the object by: it dozes, or it sits the walk out.</summary>
    public bool IsPassedBy(VillageObject obj) => IsOccupant(obj) && IsDozing(obj.KindId, obj.ColumnIndex);

    /// <summary>Whether the walk that packs passes the object by while its snapshot holds the stamp held.</summary>
    public bool IsPackHeld(VillageObject obj) => IsOccupant(obj) && IsPackHeld(obj.KindId, obj.ColumnIndex);

    /// <summary>
    /// Lets the walks pass the object by from now on, until it wakes. Its tick must do nothing, and its snapshot must
    /// follow the stamp given, its current one, alone: packing it into a snapshot that holds that stamp changes nothing.
    /// </summary>
    /// <returns>Whether the object dozes now.</returns>
    internal bool Doze(VillageObject obj, long packStamp)
    {
        if (!LetsIdleObjectsDoze || !IsOccupant(obj))
        {
            return false;
        }

        _dozing[obj.KindId][obj.ColumnIndex >> WordShift] |= 1UL << obj.ColumnIndex;
        return HoldPack(obj, packStamp);
    }

    /// <summary>Lets the tick walk pass the object by from now on, until it wakes. Its tick must do nothing.</summary>
    /// <returns>Whether the walk passes the object by now.</returns>
    internal bool PassBy(VillageObject obj)
    {
        if (!LetsIdleObjectsDoze || !IsOccupant(obj))
        {
            return false;
        }

        _dozing[obj.KindId][obj.ColumnIndex >> WordShift] |= 1UL << obj.ColumnIndex;
        return true;
    }

    /// <summary>
    /// Lets the walk that packs pass the object by from now on, until its stamp moves or it wakes: packing it into a
    /// snapshot that holds the stamp given, its current one, must change nothing until then, and leave no event
    /// behind. Its tick runs as before.
    /// </summary>
    /// <returns>Whether the walk that packs passes the object by now.</returns>
    internal bool HoldPack(VillageObject obj, long packStamp)
    {
        if (!LetsIdleObjectsDoze || !IsOccupant(obj))
        {
            return false;
        }

        _packHeld[obj.KindId][obj.ColumnIndex >> WordShift] |= 1UL << obj.ColumnIndex;
        _heldStamps[obj.KindId][obj.ColumnIndex] = packStamp;
        return true;
    }

    internal void Wake(VillageObject obj)
    {
        if (IsOccupant(obj))
        {
            WakeCell(obj.KindId, obj.ColumnIndex);
        }
    }

    /// <summary>The tick of the latest walk that has passed the object's cell.</summary>
    internal int LastWalkPast(VillageObject obj) => IsAheadOfWalk(obj) ? _tickBefore : _lastTick;

    /// <summary>
    /// How many walks have passed the object's cell, counted from the table's start; it grows by one a walk, however
    /// far apart the ticks of the walks lie.
    /// </summary>
    internal int WalksPast(VillageObject obj) => IsAheadOfWalk(obj) ? _walks - 1 : _walks;

    public void Clear()
    {
        lock (_sync)
        {
            bool emptied = false;
            for (int kind = 0; kind < _table.Length; kind++)
            {
                emptied |= VacateRow(kind);
            }

            if (emptied)
            {
                OnCollectionChanged(s_cleared);
                _removeLList.Clear();
            }
        }
    }

    public void Clear(int kind)
    {
        if (VacateRow(kind))
        {
            OnCollectionChanged(s_rowCleared[kind]);
        }
    }

    public bool Contains(VillageObject villageObj)
    {
        ArgumentNullException.ThrowIfNull(villageObj);
        return Contains(villageObj.Id);
    }

    /// <summary>Whether the table has the id's cell, occupied or not.</summary>
    public bool Contains(int gameId)
    {
        ThrowIfBelowMinId(gameId, nameof(gameId));
        return TryGetCell(gameId, out _, out _);
    }

    /// <summary>Walks the objects in kind and column order, holding the table's lock until the walk ends.</summary>
    public IEnumerator<VillageObject> GetEnumerator()
    {
        lock (_sync)
        {
            foreach (VillageObject?[] row in _table)
            {
                foreach (VillageObject? obj in row)
                {
                    if (obj is not null)
                    {
                        yield return obj;
                    }
                }
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<VillageObject>.CopyTo(VillageObject[] array, int arrayIndex) => throw new NotSupportedException();

    public VillageObjectPkgCollection ToPkg(VillagePkg villagePkg, VillageObjectPkgCollection? convertPkg)
    {
        VillageObjectPkgCollection pkg = convertPkg ?? new VillageObjectPkgCollection(_lengthPerKind);
        pkg.Events = PkgUtils.CopyWithSentinelValue(_tickEvents, pkg.Events);
        pkg.VillagePkg = villagePkg;
        for (int kind = 0; kind < _table.Length; kind++)
        {
            VillageObject?[] row = _table[kind];
            VillageObjectPkg[] pkgRow = pkg.Table[kind];
            long[] snapshotStamps = pkg.StampRow(kind);
            long[] heldStamps = _heldStamps[kind];
            ulong[] held = _packHeld[kind];
            int end = _occupiedEnd[kind];
            for (int column = 0; column < end; column++)
            {
                if (row[column] is not { } obj)
                {
                    pkgRow[column].IsNullFlag = true;
                }
                else if (!IsSet(held, column) || snapshotStamps[column] != heldStamps[column])
                {
                    // A held object's snapshot that holds its stamp is what packing would leave, and it has no
                    // events queued: queuing one moves the stamp. The tree's stamp row tells which stamp the
                    // snapshot holds without a visit to it. No stamp comes twice, and the snapshot of an object
                    // that is still in its cell is flagged absent only once the object has left, which gives it a
                    // new life and so a new stamp; every snapshot of a tree belongs to the tree's village.
                    obj.ToPkg(villagePkg, pkgRow[column]);
                    obj.DropEventsNoSnapshotTook();
                }
            }

            pkg.FlagAbsentFrom(kind, end, row.Length);
        }

        return pkg;
    }

    private static KJCollectionChangeEventArgs[][] CellChanges(KJCollectionChangeAction action) =>
    [
        .. DefaultLengthPerKind.Select((length, kind) => Enumerable.Range(0, length)
            .Select(column => new KJCollectionChangeEventArgs(action, GetJsonId(kind, column)))
            .ToArray()),
    ];

    private static void ThrowIfBelowMinId(int id, string name)
    {
        if (id < MinID)
        {
            throw new ArgumentOutOfRangeException(name, $"{name} must be greater than {MinID}.");
        }
    }

    private bool TryGetCell(int id, out int kind, out int column)
    {
        kind = GetRowIndex(id);
        column = GetColumnIndex(id);
        return (uint)kind < _table.Length && (uint)column < _table[kind].Length;
    }

    private int FirstEmptyColumn(int kind) => Array.FindIndex(_table[kind], static cell => cell is null);

    private int LastEmptyColumn(int kind) => Array.FindLastIndex(_table[kind], static cell => cell is null);

    private void Occupy(int column, VillageObject obj)
    {
        _table[obj.KindId][column] = obj;
        ref int end = ref _occupiedEnd[obj.KindId];
        end = Math.Max(end, column + 1);
        ref short usedCount = ref _columnIndexUsedCount[obj.KindId][column];
        usedCount = (short)((usedCount + 1) % ReuseCycle);
        obj.SetColumnInternal(column, usedCount);
        obj.SetSensedIn(this);
        _ids[obj.KindId][column] = obj.Id;
        _heard[obj.KindId][column] = obj.HeardInTable;
        _rowChanges[obj.KindId]++;
        Resense(obj);
        Move(obj);
    }

    /// <summary>Hears that an object has become another kind of object, in its cell or not.</summary>
    internal void Reclassify(VillageObject obj)
    {
        if (IsOccupant(obj))
        {
            _rowChanges[obj.KindId]++;
        }
    }

    internal void Resense(VillageObject obj)
    {
        if (IsSensedOccupant(obj))
        {
            ref SensedUnit cell = ref _sensed[obj.KindId][obj.ColumnIndex];
            Write(ref cell, cell with { Flags = obj.SensedTraits() });
            _sensedIndex[obj.KindId]!.SetTraits(obj.ColumnIndex, cell.Flags);
        }
    }

    internal void Move(VillageObject obj)
    {
        if (IsSensedOccupant(obj))
        {
            // A unit told to stand where it stands is not placed: sensors take it to have stood still.
            ref SensedUnit cell = ref _sensed[obj.KindId][obj.ColumnIndex];
            FixVec2 position = obj.Transform.Pos;
            if (cell.Position != position)
            {
                Write(ref cell, cell with { Position = position });
                _sensedIndex[obj.KindId]!.Place(obj.ColumnIndex, position);
            }
        }
        else if (_boxIndex[obj.KindId] is { } boxes)
        {
            Rebox(boxes, obj);
        }
    }

    /// <summary>Hears that a building's box may have moved, grown or stopped following its position.</summary>
    internal void Rebox(VillageObject obj)
    {
        if (_boxIndex[obj.KindId] is { } boxes)
        {
            Rebox(boxes, obj);
        }
    }

    private void Write(ref SensedUnit cell, SensedUnit value)
    {
        _sensedCells.Replace(cell, value);
        cell = value;
    }

    private void Rebox(BoxIndex boxes, VillageObject obj)
    {
        if (IsOccupant(obj))
        {
            boxes.Place(obj.ColumnIndex, obj.BoxFollowsPosition ? obj.AABBox2D : null);
        }
    }

    private bool IsSensedOccupant(VillageObject obj) =>
        (uint)obj.ColumnIndex < (uint)_sensed[obj.KindId].Length && IsOccupant(obj);

    private bool IsOccupant(VillageObject obj)
    {
        VillageObject?[] row = _table[obj.KindId];
        return (uint)obj.ColumnIndex < (uint)row.Length && ReferenceEquals(row[obj.ColumnIndex], obj);
    }

    private bool Vacate(int kind, int column)
    {
        if (_table[kind][column] is not { } obj)
        {
            return false;
        }

        if (obj.IsRemoving)
        {
            _removeLList.Remove(obj);
        }

        obj.ResetVillageObject();
        obj.SetSensedIn(null);
        WakeCell(kind, column);
        obj.PushToPool();
        VillageObject?[] row = _table[kind];
        row[column] = null;
        _heard[kind][column] = KJGameMsgs.AnyMessage;
        _ids[kind][column] = 0;
        _rowChanges[kind]++;
        if (column < _sensed[kind].Length)
        {
            Write(ref _sensed[kind][column], default);
            _sensedIndex[kind]!.SetTraits(column, SensedUnit.Traits.None);
            _sensedIndex[kind]!.Place(column, default);
        }

        _boxIndex[kind]?.Clear(column);

        ref int end = ref _occupiedEnd[kind];
        while (end > 0 && row[end - 1] is null)
        {
            end--;
        }

        return true;
    }

    private bool IsAheadOfWalk(VillageObject obj) =>
        _walking && (obj.KindId > _walkKind || (obj.KindId == _walkKind && obj.ColumnIndex > _walkColumn));

    private bool IsDozing(int kind, int column) => ((_dozing[kind][column >> WordShift] >> column) & 1) != 0;

    private bool IsPackHeld(int kind, int column) => IsSet(_packHeld[kind], column);

    private static bool IsSet(ulong[] bits, int column) => ((bits[column >> WordShift] >> column) & 1) != 0;

    /// <summary>Ends the cell's dozing and the hold on its snapshot.</summary>
    private void WakeCell(int kind, int column)
    {
        _dozing[kind][column >> WordShift] &= ~(1UL << column);
        _packHeld[kind][column >> WordShift] &= ~(1UL << column);
    }

    private bool VacateRow(int kind)
    {
        bool emptied = false;
        for (int column = 0; column < _table[kind].Length; column++)
        {
            emptied |= Vacate(kind, column);
        }

        return emptied;
    }

    private void OnCollectionChanged(KJCollectionChangeEventArgs args)
    {
        if (IsCollectionChangeEnabled)
        {
            CollectionChanged?.Invoke(this, args);
            if (IsTickEventsQueueEnabled)
            {
                _tickEvents.Enqueue(args);
            }
        }
    }
}
