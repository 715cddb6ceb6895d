namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a village's object table, with the tick's additions and removals.</summary>
public sealed class VillageObjectPkgCollection
{
    /// <summary>The kinds in the order a step walks them: the objects that fight first, the scenery last.</summary>
    private static readonly int[] SteppedKinds =
    [
        VillageObjectKind.Building, VillageObjectKind.Character, VillageObjectKind.Hero, VillageObjectKind.Trap,
        VillageObjectKind.Projectile, VillageObjectKind.Obstacle, VillageObjectKind.Spell, VillageObjectKind.Decoration,
    ];

    private const int EventsArraySize = 8;
    private const int EveryPlace = -1;

    private bool _hasCaughtUp;

    /// <summary>
    /// Per row, the column from which every cell is known absent: all were flagged so, and none has been filled
    /// since. The logic's packing flags only the cells before it, instead of the whole empty end of each row.
    /// </summary>
    private readonly int[] _absentFrom;

    /// <summary>
    /// Per cell of a rendered table, whether the last step passed its object over for its unchanged state. Kept
    /// apart from the objects, so that those who only ask need not visit them; made by the first step, since only
    /// rendered tables are stepped.
    /// </summary>
    private bool[][]? _resting;

    /// <summary>
    /// Per cell of a rendered table, whether its object carried no events in any part after the last step: it was
    /// passed over, or its kind could tell so of the parts just stepped. Made with <see cref="_resting"/>.
    /// </summary>
    private bool[][]? _silent;

    /// <summary>
    /// Per cell of a rendered table, whether its object is present. With the stamp rows, it lets the walk of a step
    /// pass over absent and resting cells without visiting their objects, which lie all over the heap. Made with
    /// <see cref="_resting"/>; from then on only the replayed changes make cells absent or present in a rendered table.
    /// </summary>
    private bool[][]? _present;

    /// <summary>
    /// Per cell, the pack stamp of the snapshot in it, which each snapshot keeps up to date itself: the walk of a
    /// step reads the older, the newer and the rendered stamps from these rows, which lie together, rather than from
    /// the snapshots, which the logic thread has just written all over its heap.
    /// </summary>
    private readonly long[][] _stamps;

    public VillageObjectPkgCollection()
        : this(VillageObjectCollection.DefaultLengthPerKind)
    {
    }

    public VillageObjectPkgCollection(int[] kindLength)
    {
        ArgumentNullException.ThrowIfNull(kindLength, nameof(KindLength));
        KindLength = kindLength;
        _absentFrom = new int[kindLength.Length];
        Table =
        [
            AbsentRow<BuildingPkg>(kindLength[BuildingPkg.Kind]),
            AbsentRow<CharacterPkg>(kindLength[CharacterPkg.Kind]),
            AbsentRow<ProjectilePkg>(kindLength[ProjectilePkg.Kind]),
            AbsentRow<ObstaclePkg>(kindLength[ObstaclePkg.Kind]),
            AbsentRow<TrapPkg>(kindLength[TrapPkg.Kind]),
            AbsentRow<SpellPkg>(kindLength[SpellPkg.Kind]),
            AbsentRow<DecorationPkg>(kindLength[DecorationPkg.Kind]),
            AbsentRow<HeroPkg>(kindLength[HeroPkg.Kind]),
        ];
        _stamps = [.. Table.Select(MirroredStamps)];
    }

    /// <summary>The tick's changes, up to the first null. An index is an object id, or the kind of a row.</summary>
    public KJCollectionChangeEventArgs?[] Events { get; set; } = new KJCollectionChangeEventArgs?[EventsArraySize];

    /// <summary>One row for each kind, each an array of that kind's class.</summary>
    public VillageObjectPkg[][] Table { get; }

    public int[] KindLength { get; }

    public VillagePkg VillagePkg { get => field ?? throw NotFilled.Error(); set; }

    /// <summary>Whatever is in the id's place now: it may be absent, or a later object.</summary>
    public VillageObjectPkg this[int id] => Table[GetRowIndex(id)][GetColumnIndex(id)];

    public static int GetRowIndex(int id) => VillageObjectCollection.GetRowIndex(id);

    public static int GetColumnIndex(int id) => VillageObjectCollection.GetColumnIndex(id);

    public static void Lerp(
        VillageObjectPkgCollection a, VillageObjectPkgCollection b, VillageObjectPkgCollection r, float t)
    {
        Sync(a, b, r);
        (r.Events, b.Events) = (b.Events, r.Events);
        b.Events[0] = null;

        bool[][] restingRows = r._resting ??= [.. r.Table.Select(cells => new bool[cells.Length])];
        bool[][] silentRows = r._silent ??= [.. r.Table.Select(cells => new bool[cells.Length])];
        bool[][] presentRows = r._present ??= [.. r.Table.Select(PresentCells)];

        // Every rendered cell past the row's occupied end is absent, so the walk stops there.
        foreach (int kind in SteppedKinds)
        {
            VillageObjectPkg[] row = r.Table[kind];
            VillageObjectPkg[] olderRow = a.Table[kind];
            VillageObjectPkg[] newerRow = b.Table[kind];
            long[] renderedStamps = r._stamps[kind];
            long[] olderStamps = a._stamps[kind];
            long[] newerStamps = b._stamps[kind];
            bool[] present = presentRows[kind];
            bool[] resting = restingRows[kind];
            bool[] silent = silentRows[kind];
            int end = Math.Min(r.OccupiedEnd(kind), row.Length);
            for (int column = 0; column < end; column++)
            {
                if (!present[column])
                {
                    continue;
                }

                // What ShowsStateOf tells of the three snapshots, read from the stamp rows: a cell that rests is
                // passed over without a visit to any of its objects.
                long stamp = renderedStamps[column];
                bool rests = stamp != VillageObjectPkg.NoPackStamp
                    && olderStamps[column] == stamp && newerStamps[column] == stamp;
                resting[column] = rests;
                if (rests)
                {
                    silent[column] = true;
                    continue;
                }

                VillageObjectPkg rendered = row[column];
                VillageObjectPkg.Lerp(olderRow[column], newerRow[column], rendered, t);
                silent[column] = rendered.CarriesNoEvents;
            }
        }
    }

    /// <summary>
    /// Whether the last step passed the rendered object in this place over for its unchanged state. It then carries no
    /// events in any of its parts (a snapshot that carries some is never stamped), so its views have nothing to hear.
    /// </summary>
    public bool IsResting(int kind, int column) =>
        _resting is { } resting && (uint)kind < resting.Length && (uint)column < resting[kind].Length
        && resting[kind][column];

    /// <summary>
    /// The flags of <see cref="IsResting"/> for one row, for a walk along it; empty before the first step. A column past
    /// its end is not resting.
    /// </summary>
    public ReadOnlySpan<bool> RestingRow(int kind) =>
        _resting is { } resting && (uint)kind < resting.Length ? resting[kind] : [];

    /// <summary>
    /// Whether the rendered object in this place carried no events in any of its parts after the last step, so that
    /// its views have nothing to hear: it rested, or its kind could tell so of the parts that were stepped.
    /// </summary>
    public bool IsSilent(int kind, int column) =>
        _silent is { } silent && (uint)kind < silent.Length && (uint)column < silent[kind].Length
        && silent[kind][column];

    /// <summary>
    /// The flags of <see cref="IsSilent"/> for one row, for a walk along it; empty before the first step. A column
    /// past its end is not silent.
    /// </summary>
    public ReadOnlySpan<bool> SilentRow(int kind) => _silent is { } silent ? silent[kind] : [];

    /// <summary>The pack stamps of a row's snapshots, which each snapshot keeps up to date, cell by cell.</summary>
    internal long[] StampRow(int kind) => _stamps[kind];

    /// <summary>The column of the row from which every cell is known absent.</summary>
    public int OccupiedEnd(int kind) => _absentFrom[kind];

    /// <summary>Replays the newer table's changes on the older and the rendered one.</summary>
    public static void Sync(VillageObjectPkgCollection a, VillageObjectPkgCollection b, VillageObjectPkgCollection r)
    {
        if (!r._hasCaughtUp)
        {
            r._hasCaughtUp = true;
            PrependMissedChanges(a, b, r);
        }

        var tables = new Tables(a, b, r);
        for (int i = 0; ChangeList.At(b.Events, i) is { } change; i++)
        {
            tables.Replay(change);
        }
    }

    public VillageObjectPkg[] GetRow(int kind) => Table[kind];

    /// <summary>Flags every cell of the row from <paramref name="end"/> on absent, as the logic packs its table.</summary>
    internal void FlagAbsentFrom(int kind, int end, int rowLength)
    {
        VillageObjectPkg[] row = Table[kind];
        ref int absentFrom = ref _absentFrom[kind];
        int stop = Math.Min(absentFrom, rowLength);
        for (int column = end; column < stop; column++)
        {
            row[column].IsNullFlag = true;
        }

        // Cells past the logic's row are not the logic's to vouch for.
        if (absentFrom <= rowLength)
        {
            absentFrom = end;
        }
    }

    public void WritePkg(PkgWriter writer)
    {
        foreach (VillageObjectPkg[] row in Table)
        {
            foreach (VillageObjectPkg pkg in row)
            {
                if (!pkg.IsNullFlag)
                {
                    pkg.WritePkg(writer);
                }
            }
        }
    }

    private static long[] MirroredStamps(VillageObjectPkg[] row)
    {
        var stamps = new long[row.Length];
        for (int column = 0; column < row.Length; column++)
        {
            row[column].MirrorStampIn(stamps, column);
        }

        return stamps;
    }

    private static bool[] PresentCells(VillageObjectPkg[] row) => [.. row.Select(cell => !cell.IsNullFlag)];

    private static T[] AbsentRow<T>(int length)
        where T : VillageObjectPkg, new() => [.. Enumerable.Range(0, length).Select(_ => new T { IsNullFlag = true })];

    private void NoteFilled(int id)
    {
        ref int absentFrom = ref _absentFrom[GetRowIndex(id)];
        absentFrom = Math.Max(absentFrom, GetColumnIndex(id) + 1);
    }

    private static bool IsSameObject(VillageObjectPkg x, VillageObjectPkg y) =>
        !x.IsNullFlag && !y.IsNullFlag && x.Id == y.Id;

    /// <summary>
    /// The rendered tree is a mode's first snapshot, and stepping begins a tick or two later. What came and went in
    /// between is told as changes of the first tick stepped to, so that the views hear of it too.
    /// </summary>
    private static void PrependMissedChanges(
        VillageObjectPkgCollection a, VillageObjectPkgCollection b, VillageObjectPkgCollection r)
    {
        int position = 0;
        for (int kind = 0; kind < r.Table.Length; kind++)
        {
            for (int column = 0; column < r.Table[kind].Length; column++)
            {
                VillageObjectPkg older = a.Table[kind][column];
                VillageObjectPkg rendered = r.Table[kind][column];
                if (!IsSameObject(older, rendered))
                {
                    int place = VillageObjectCollection.GetJsonId(kind, column);
                    TellIfPresent(rendered, KJCollectionChangeAction.Remove, place);
                    TellIfPresent(older, KJCollectionChangeAction.Add, place);
                }
            }
        }

        void TellIfPresent(VillageObjectPkg pkg, KJCollectionChangeAction action, int place)
        {
            if (!pkg.IsNullFlag)
            {
                b.Events = ChangeList.Insert(b.Events, position++, action, place);
            }
        }
    }

    /// <summary>The three tables of one step.</summary>
    private readonly record struct Tables(
        VillageObjectPkgCollection Older, VillageObjectPkgCollection Newer, VillageObjectPkgCollection Rendered)
    {
        public void Replay(KJCollectionChangeEventArgs change)
        {
            int index = change.Index;
            switch (change.Action)
            {
                case KJCollectionChangeAction.Remove:
                    Remove(index);
                    break;
                case KJCollectionChangeAction.Add:
                    Add(index);
                    break;
                case KJCollectionChangeAction.Refresh when index == EveryPlace:
                    for (int kind = 0; kind < Newer.Table.Length; kind++)
                    {
                        RefreshRow(kind);
                    }

                    break;
                case KJCollectionChangeAction.Refresh:
                    Refresh(index);
                    break;
                case KJCollectionChangeAction.RefreshKind:
                    RefreshRow(index);
                    break;
            }
        }

        private void Add(int id)
        {
            if (!Newer[id].IsNullFlag)
            {
                Newer[id].DeepClone(Older.VillagePkg, Older[id]);
                Newer[id].DeepClone(Rendered.VillagePkg, Rendered[id]);
                Rendered._resting?[GetRowIndex(id)][GetColumnIndex(id)] = false;
                Rendered._silent?[GetRowIndex(id)][GetColumnIndex(id)] = false;
                Rendered._present?[GetRowIndex(id)][GetColumnIndex(id)] = true;
                Older.NoteFilled(id);
                Rendered.NoteFilled(id);
            }
        }

        private void Remove(int id)
        {
            Older[id].IsNullFlag = true;
            Rendered[id].IsNullFlag = true;
            Rendered._present?[GetRowIndex(id)][GetColumnIndex(id)] = false;
        }

        private void Refresh(int id)
        {
            if (!IsSameObject(Newer[id], Rendered[id]))
            {
                Remove(id);
                Add(id);
            }
        }

        private void RefreshRow(int kind)
        {
            for (int column = 0; column < Newer.KindLength[kind]; column++)
            {
                Refresh(VillageObjectCollection.GetJsonId(kind, column));
            }
        }
    }
}
