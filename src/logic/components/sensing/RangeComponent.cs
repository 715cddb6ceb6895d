using System.Numerics;
using System.Runtime.CompilerServices;

namespace KJGame.Logic.Components;

/// <summary>The senses of a defence or unit: each tick it notes which units of the watched side it sees and can hit.</summary>
/// <remarks>Buildings are not recorded: questions about them are worked out when asked.</remarks>
public sealed class RangeComponent : Component
{
    public const int ID = 9;

    private const int DetectKindCount = 2;

    private static readonly int[] DetectKinds = LogicConstants.UnitKinds;

    // Every fact read about a unit finds its kind's records through this: a search of the kinds would cost more.
    private static readonly int[] IndicesByKind = IndexKinds();

    // Where each detect kind's words and columns begin in a sensor's records, which hold the kinds one after
    // another; the last entry is the total.
    private static readonly int[] FirstWords = Offsets(capacity => (capacity + 63) >> 6);
    private static readonly int[] FirstColumns = Offsets(capacity => capacity);

    // What is known of each column of the watched table, for all detect kinds. A scan reads a word's facts, measures
    // and findings together, so they are kept together, in one array for the sensor rather than one for each.
    private readonly WordRecord[] _words = new WordRecord[FirstWords[^1]];
    // What the last scan that found each column wrote of it, tick and position apart: a tower writes the positions of
    // every unit that moved at every tick, and those are all that most scans write. A column's tick is written only
    // once a scan no longer finds it: see the word's findings before.
    private readonly int[] _ticksLastSensed = new int[FirstColumns[^1]];
    private readonly FixVec2[] _lastSensedPositions = new FixVec2[FirstColumns[^1]];
    private KindProgress _progress;

    private readonly KJPropertyChangedEventHandler _onStatsChanged;
    private StatsComponent? _stats;
    private int _minRange;
    private int _maxRange;
    private bool _ground;
    private bool _air;
    private bool _detectOn;
    private int _lastTick;
    private int _forgetTicks;

    // What the last scan measured from: the table it read and where it stood with which radii. While they hold, a
    // unit that has stood still since keeps what measuring gave it then.
    private VillageObjectCollection? _measuredIn;
    private FixVec2 _measuredFrom;
    private (int Max, int Min, int Detect) _measuredRadii;
    private Ring _ring;

    // Counts the times measures were let go: a word's measures hold only while it was measured at the current count,
    // so that a moving sensor need not clear every word at each tick.
    private int _measuring;

    public RangeComponent() => _onStatsChanged = OnStatsChanged;

    public override int ComponentID => ID;

    public override string ComponentName => "range";

    public int MinRange { get => _minRange; set => SetProperty(ref _minRange, value, KJProperty.MinRange); }

    public int MaxRange { get => _maxRange; set => SetProperty(ref _maxRange, value, KJProperty.MaxRange); }

    public bool Ground { get => _ground; set => SetProperty(ref _ground, value, KJProperty.Ground); }

    public bool Air { get => _air; set => SetProperty(ref _air, value, KJProperty.Air); }

    public bool DetectOn { get => _detectOn; set => SetProperty(ref _detectOn, value, KJProperty.Detecting); }

    /// <summary>With 0, every unit counts as detected.</summary>
    public int DetectRange { get; set; }

    /// <summary>Watches its own village, as a healer does.</summary>
    public bool DetectFriends { get; set; }

    /// <summary>True from the first time any unit was detected.</summary>
    public bool IsInAlert { get; private set; }

    /// <summary>The tick it was last ticked on; until then, 0, and it reports no units.</summary>
    public int LastTick => _lastTick;

    private Level WatchedLevel => DetectFriends ? Level : Level.Opponent;

    public static int IndexOfKind(int kind) => (uint)kind < (uint)IndicesByKind.Length ? IndicesByKind[kind] : -1;

    public override void Awake()
    {
        _forgetTicks = TimeUtils.ToTick(Assets.Global("FORGET_TARGET_TIME").NumberValue);
        _stats = GetComponent<StatsComponent>();
        _stats?.PropertyChanged += _onStatsChanged;
    }

    public override void Tick(int ctick)
    {
        _lastTick = ctick;
        if (!_detectOn)
        {
            return;
        }

        VillageObjectCollection watched = WatchedLevel.Village.VillageObjects;
        FixVec2 position = Transform.Pos;
        KeepOrForgetMeasures(watched, position);
        var sight = new Sight(position, _ring, _air, _ground);
        bool alert = false;
        for (int index = 0; index < DetectKinds.Length; index++)
        {
            int kind = DetectKinds[index];
            ReadOnlySpan<SensedUnit> row = watched.SensedUnits(kind);
            if (!row.IsEmpty)
            {
                int self = watched.ColumnOf(VillageObject, kind);
                alert |= Scan(row, watched.SensedIndexOf(kind), self, index, in sight);
            }
        }

        if (alert)
        {
            IsInAlert = true;
        }
    }

    public bool InAttackRange(VillageObject opponent) =>
        opponent.KindId == VillageObjectKind.Building
            ? InAttackRange(opponent, Transform.Pos)
            : Knows(opponent, Fact.InAttackRange);

    public bool InAttackRange(VillageObject opponent, FixVec2 altPos) =>
        opponent.VillageObjectOverlaps(altPos, _maxRange, _minRange);

    public bool IsAttacable(VillageObject villageObject) =>
        villageObject is Building building
            ? building.IsAlive && !building.StatsComp.Is(Stat.Stealth_now)
            : Knows(villageObject, Fact.Attackable);

    public bool InDetectRange(VillageObject unit) => Knows(unit, Fact.InDetectRange);

    public bool IsJumping(VillageObject unit) => Knows(unit, Fact.Jumping);

    public void SetInAttackRange(VillageObject target, bool value)
    {
        if (HoldsColumn(target))
        {
            Facts.Assign(ref FactsOf(target).InAttackRange, target.ColumnIndex, value);
        }
    }

    public void SetInDetectRange(VillageObject target, bool value)
    {
        if (HoldsColumn(target))
        {
            Facts.Assign(ref FactsOf(target).InDetectRange, target.ColumnIndex, value);
        }
    }

    public void SetAttacable(VillageObject target, bool value)
    {
        if (HoldsColumn(target))
        {
            Facts.Assign(ref FactsOf(target).Attackable, target.ColumnIndex, value);
        }
    }

    /// <summary>The records of the kind's columns, one by one, as of now.</summary>
    public MemoryRecord[] KindMemoryRecords(int kind)
    {
        int detectIndex = DetectIndexOf(kind);
        var records = new MemoryRecord[FirstColumns[detectIndex + 1] - FirstColumns[detectIndex]];
        for (int column = 0; column < records.Length; column++)
        {
            ref readonly Facts facts = ref WordOf(detectIndex, column).Facts;
            records[column] = new MemoryRecord
            {
                TickLastSensed = TickLastSensed(detectIndex, column),
                LastSensedPosition = _lastSensedPositions[FirstColumns[detectIndex] + column],
                Attackable = Facts.Has(facts.Attackable, column),
                InAttackRange = Facts.Has(facts.InAttackRange, column),
                InDetectRange = Facts.Has(facts.InDetectRange, column),
                IsJumping = Facts.Has(facts.Jumping, column),
            };
        }

        return records;
    }

    /// <summary>Fills the container, in table order, and returns how many it wrote.</summary>
    public int GetAttacableOpponents(Span<VillageObject?> container, bool inDetectRange) =>
        Collect(container, inDetectRange, inAttackRange: false);

    public int GetAttacableOpponentsInAttackRange(Span<VillageObject?> container) =>
        Collect(container, inDetectRange: false, inAttackRange: true);

    public void RemoveVillageObjectFromMemory(VillageObject unit)
    {
        if (HoldsColumn(unit))
        {
            Forget(DetectIndexOf(unit.KindId), unit.ColumnIndex);
        }
    }

    public void RemoveVillageObjectFromMemory(int id) =>
        Forget(DetectIndexOf(VillageObjectCollection.GetRowIndex(id)), VillageObjectCollection.GetColumnIndex(id));

    public void Clear()
    {
        // What measuring gave stays true: it does not depend on what is remembered.
        foreach (ref WordRecord word in _words.AsSpan())
        {
            word.ForgetFindings();
        }

        Array.Clear(_ticksLastSensed);
        Array.Clear(_lastSensedPositions);
    }

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_SomebodyKilledMe);

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_SomebodyKilledMe && IsWatchedUnit(telegram.Sender))
        {
            RemoveVillageObjectFromMemory(telegram.Sender);
        }

        return false;
    }

    public override void OnDead() => Clear();

    public override void ResetComponent()
    {
        Clear();
        _measuredIn = null;
        (_measuredFrom, _measuredRadii, _ring) = (default, default, default);
        _minRange = _maxRange = DetectRange = 0;
        _ground = _air = _detectOn = DetectFriends = IsInAlert = false;
        _lastTick = _forgetTicks = 0;
        _stats?.PropertyChanged -= _onStatsChanged;
        _stats = null;
    }

    public RangeCompPkg ToPkg(VillageObjectPkg villageObjectPkg, RangeCompPkg? convertPkg)
    {
        RangeCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.MinRange = _minRange;
        pkg.MaxRange = _maxRange;
        pkg.Sensing = _detectOn;
        return pkg;
    }

    /// <summary>Each kind's place among the detected kinds, or -1.</summary>
    private static int[] IndexKinds()
    {
        if (DetectKinds.Length != DetectKindCount)
        {
            throw new InvalidOperationException($"Sensors keep records for {DetectKindCount} unit kinds.");
        }

        var indices = new int[LogicConstants.VillageObjectKindArraySize];
        Array.Fill(indices, -1);
        for (int index = 0; index < DetectKinds.Length; index++)
        {
            indices[DetectKinds[index]] = index;
        }

        return indices;
    }

    /// <summary>For each detect kind in order, where its share of a run of shares begins; then the total.</summary>
    private static int[] Offsets(Func<int, int> shareOfCapacity)
    {
        var offsets = new int[DetectKinds.Length + 1];
        for (int index = 0; index < DetectKinds.Length; index++)
        {
            offsets[index + 1] = offsets[index] + shareOfCapacity(LogicConstants.GetMaxCapacityPerKind(DetectKinds[index]));
        }

        return offsets;
    }

    // A row is an array of its kind's class, which a span of the base class may read but not write.
    private static ReadOnlySpan<VillageObject?> Occupied(VillageObjectCollection table, int kind) =>
        new(table.GetRow(kind), 0, table.OccupiedLength(kind));

    private static int DetectIndexOf(int kind) => kind switch
    {
        VillageObjectKind.Character or VillageObjectKind.Hero => IndexOfKind(kind),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only units are sensed."),
    };

    // Indexed straight into the records rather than through a span of the kind's share: asked for every fact read.
    private ref WordRecord WordOf(int detectIndex, int column) => ref _words[FirstWords[detectIndex] + (column >> 6)];


    private ref Facts FactsOf(VillageObject unit) => ref WordOf(DetectIndexOf(unit.KindId), unit.ColumnIndex).Facts;

    /// <summary>The tick of the last scan that found the column in detection range; 0 for never.</summary>
    private int TickLastSensed(int detectIndex, int column)
    {
        ref readonly WordRecord word = ref WordOf(detectIndex, column);
        return Facts.Has(word.SensedAtScan, column) ? word.ScanTick : _ticksLastSensed[FirstColumns[detectIndex] + column];
    }

    private void Forget(int detectIndex, int column)
    {
        ref WordRecord word = ref WordOf(detectIndex, column);
        word.Facts.Forget(column);
        word.SensedAtScan &= ~(1UL << column);
        _ticksLastSensed[FirstColumns[detectIndex] + column] = 0;
        _lastSensedPositions[FirstColumns[detectIndex] + column] = default;
    }

    /// <summary>
    /// Whether the unit still holds a column of its table. A target may have left the table since it was chosen, a
    /// survivor called off the field without dying for one, and nobody is told: nothing is known of it then, and
    /// nothing can be written of it, as no record is its own any more.
    /// </summary>
    private static bool HoldsColumn(VillageObject unit) => unit.ColumnIndex >= 0;

    private bool Knows(VillageObject unit, Fact fact) =>
        HoldsColumn(unit) && Facts.Has(FactsOf(unit).Word(fact), unit.ColumnIndex);

    /// <summary>
    /// Measures from scratch when the table, the sensor's place or its radii differ from the last scan's; in another
    /// table every unit counts as placed, as each table counts its own placements. The rings are worked out again
    /// only when the radii change, or for another table.
    /// </summary>
    private void KeepOrForgetMeasures(VillageObjectCollection watched, FixVec2 position)
    {
        (int Max, int Min, int Detect) radii = (_maxRange, _minRange, DetectRange);
        bool sameTable = ReferenceEquals(watched, _measuredIn);
        bool sameRadii = sameTable && radii == _measuredRadii;
        if (sameRadii && position == _measuredFrom)
        {
            return;
        }

        if (!sameRadii)
        {
            _ring = new Ring(radii.Max, radii.Min, radii.Detect);
        }

        // A moving sensor forgets at every tick: the words learn of it when they are next read.
        _measuring++;
        if (!sameTable)
        {
            foreach (ref RowProgress progress in _progress)
            {
                progress.Restart();
            }
        }

        (_measuredIn, _measuredFrom, _measuredRadii) = (watched, position, radii);
    }

    /// <param name="self">The owner's own cell in the row, which it never senses, or -1.</param>
    /// <returns>Whether it found any unit in detection range.</returns>
    private bool Scan(ReadOnlySpan<SensedUnit> row, SensedIndex index, int self, int detectIndex, in Sight sight)
    {
        (FixVec2 position, Ring ring) = (sight.Position, sight.Ring);
        SensedIndex.Window around = default;
        bool aroundKnown = false;
        int tick = _lastTick;
        int words = (row.Length + 63) >> 6;
        int firstWord = FirstWords[detectIndex];
        int firstColumn = FirstColumns[detectIndex];
        ref RowProgress progress = ref _progress[detectIndex];
        bool alert = false;
        for (int word = 0; word < words; word++)
        {
            // Only a unit placed since the last scan, or one not measured then, is measured again. The traits say at
            // once what a scan finds for the cells of a word; of those in range, only the units in the stripes around
            // the owner can be, and those alone are measured.
            int first = word << 6;
            ulong scanned = index.With(SensedUnit.Traits.Sensable, word) & ~(self >> 6 == word ? 1UL << self : 0);
            if (scanned == 0)
            {
                // A word without a sensable unit keeps all it knew, and finds none: only those it found last go. What
                // was measured of it is let go too, rather than followed. A word that holds neither is not read:
                // most of a row lies empty for most sensors.
                if (progress.Holds(word))
                {
                    ref WordRecord emptied = ref _words[firstWord + word];
                    Sensed(ref emptied, firstColumn, first, 0, ulong.MaxValue, tick, default);
                    emptied.Measures.Known = 0;
                    progress.Let(word, held: false);
                }

                continue;
            }

            ref WordRecord record = ref _words[firstWord + word];
            ulong known = record.KnownAt(_measuring);

            ulong moved = word < progress.WordsScanned && (known | record.SensedAtScan) != 0
                ? index.PlacedSince(progress.Placements, word)
                : ulong.MaxValue;
            ref Measures measures = ref record.Measures;
            measures.Known = known & ~moved;

            ulong stale = scanned & ~measures.Known;
            if (stale != 0)
            {
                if (!aroundKnown)
                {
                    (around, aroundKnown) = (SensedIndex.Around(position, ring.Outer), true);
                }

                ulong inAttackRange = 0;
                ulong inDetectRange = ring.DetectsAll ? stale : 0;
                for (ulong near = stale & index.In(around, word); near != 0; near &= near - 1)
                {
                    int offset = BitOperations.TrailingZeroCount(near);
                    ulong bit = 1UL << offset;
                    bool inDetect = ring.Holds(row[first + offset].Position, position, out bool inAttack);
                    inAttackRange |= inAttack ? bit : 0;
                    inDetectRange = inDetect ? inDetectRange | bit : inDetectRange & ~bit;
                }

                measures.Take(stale, inAttackRange, inDetectRange);
            }

            ulong flying = index.With(SensedUnit.Traits.Flying, word);
            ulong reachable = (sight.ReachesFlyers ? flying : 0) | (sight.ReachesWalkers ? ~flying : 0);
            var found = new Facts
            {
                Attackable = scanned & reachable & index.With(SensedUnit.Traits.Alive, word)
                    & ~index.With(SensedUnit.Traits.Stealthy, word),
                InAttackRange = scanned & measures.InAttackRange,
                InDetectRange = scanned & measures.InDetectRange,
                Jumping = scanned & index.With(SensedUnit.Traits.Jumping, word),
            };
            Sensed(ref record, firstColumn, first, found.InDetectRange, moved, tick, row);
            record.Facts.Overwrite(scanned, in found);
            progress.Let(word, held: (record.SensedAtScan | measures.Known) != 0);
            alert |= found.InDetectRange != 0;
        }

        // A word beyond those read may be emptied and filled again unseen, so all its units count as placed.
        (progress.Placements, progress.WordsScanned) = (index.Placements, words);
        return alert;
    }

    /// <summary>
    /// Notes that the word's scan at the tick found the columns given, and no other, where they stand; of the moved
    /// columns given, the units may stand elsewhere than at the last scan.
    /// </summary>
    /// <remarks>
    /// A tower senses every unit of the other side at every tick. Rather than write the tick into each column, a word
    /// keeps the tick of its last scan and the columns that scan found; a column's own tick is written only when a
    /// scan no longer finds it, and is then the tick of the scan before. Positions are written as a scan finds them,
    /// from the row it reads, unless the last scan found the unit too and it has stood still since.
    /// </remarks>
    /// <param name="firstColumn">Where the kind's columns begin among the column records.</param>
    /// <param name="first">The row's first column in the word.</param>
    private void Sensed(
        ref WordRecord record, int firstColumn, int first, ulong found, ulong moved, int tick,
        ReadOnlySpan<SensedUnit> row)
    {
        // The column records are reached only when one is written: most scans write none.
        ulong before = record.SensedAtScan;
        for (ulong lost = before & ~found; lost != 0; lost &= lost - 1)
        {
            _ticksLastSensed[firstColumn + first + BitOperations.TrailingZeroCount(lost)] = record.ScanTick;
        }

        // A unit the last scan found too, and that has not moved since, is where its record says. The word's share of
        // the positions is taken once, for its writes.
        ulong sensed = found & ~(before & ~moved);
        if (sensed != 0)
        {
            Span<FixVec2> positions = _lastSensedPositions.AsSpan(firstColumn + first);
            ReadOnlySpan<SensedUnit> units = row[first..];
            for (; sensed != 0; sensed &= sensed - 1)
            {
                int offset = BitOperations.TrailingZeroCount(sensed);
                positions[offset] = units[offset].Position;
            }
        }

        (record.SensedAtScan, record.ScanTick) = (found, tick);
    }

    private int Collect(Span<VillageObject?> container, bool inDetectRange, bool inAttackRange)
    {
        if (_lastTick == 0)
        {
            return 0;
        }

        int count = 0;
        VillageObjectCollection watched = WatchedLevel.Village.VillageObjects;
        bool mustRemember = inDetectRange || inAttackRange;
        for (int index = 0; index < DetectKinds.Length && count < container.Length; index++)
        {
            int kind = DetectKinds[index];
            ReadOnlySpan<VillageObject?> row = Occupied(watched, kind);
            for (int first = 0; first < row.Length && count < container.Length; first += 64)
            {
                ref readonly Facts facts = ref WordOf(index, first).Facts;
                ulong candidates = facts.Attackable
                    & (inDetectRange ? facts.InDetectRange : ulong.MaxValue)
                    & (inAttackRange ? facts.InAttackRange : ulong.MaxValue);
                for (; candidates != 0 && count < container.Length; candidates &= candidates - 1)
                {
                    int column = first + BitOperations.TrailingZeroCount(candidates);
                    if (column >= row.Length)
                    {
                        break;
                    }

                    if ((!mustRemember || Remembers(TickLastSensed(index, column))) && row[column] is { } unit)
                    {
                        container[count++] = unit;
                    }
                }
            }
        }

        return count;
    }

    private bool Remembers(int tickLastSensed) =>
        tickLastSensed > 0 && _lastTick - tickLastSensed <= _forgetTicks;

    private bool IsWatchedUnit(int id) =>
        (id >= LogicConstants.AttackerIdBase) == (Level.AttackerRole == DetectFriends)
        && LogicUtils.IsUnitKind(VillageObjectCollection.GetRowIndex(id));

    private void OnStatsChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (_stats is null)
        {
            return;
        }

        if (args.PropertyName == KJProperty.AttackRange_now)
        {
            MaxRange = _stats.Get(Stat.AttackRange_now);
        }
        else if (args.PropertyName == KJProperty.MinAttackRange_now)
        {
            MinRange = _stats.Get(Stat.MinAttackRange_now);
        }
    }

    /// <summary>What a scan needs to know of its sensor, worked out once a tick.</summary>
    private readonly struct Sight(FixVec2 position, Ring ring, bool air, bool ground)
    {
        public readonly FixVec2 Position = position;
        public readonly Ring Ring = ring;
        public readonly bool ReachesFlyers = TargetFilter.Reaches(true, air, ground);
        public readonly bool ReachesWalkers = TargetFilter.Reaches(false, air, ground);
    }

    /// <summary>The squared radii of the rings, worked out as a point-in-circle test works them out.</summary>
    /// <remarks>
    /// Only units are sensed, and a unit overlaps a ring when its centre does, so one squared distance answers
    /// the attack and detection rings alike, and a unit beyond the outer ring's reach along an axis needs none.
    /// </remarks>
    private readonly struct Ring(int maxRange, int minRange, int detectRange)
    {
        private readonly Fix _maxSquared = Squared(maxRange);
        private readonly Fix _minSquared = Squared(minRange);
        private readonly Fix _detectSquared = Squared(detectRange);
        private readonly bool _hasMin = minRange >= 1;
        private readonly bool _detectsAll = detectRange == 0;

        /// <summary>Every unit counts as detected.</summary>
        public bool DetectsAll => _detectsAll;

        /// <summary>Beyond this along either axis, a unit is in no ring.</summary>
        public AxisReach Outer { get; } = detectRange == 0
            ? new AxisReach(maxRange)
            : AxisReach.Larger(new AxisReach(maxRange), new AxisReach(detectRange));

        /// <summary>Whether a unit at the point is in detection range, and whether it is in attack range.</summary>
        public bool Holds(FixVec2 point, FixVec2 centre, out bool inAttackRange)
        {
            if (!Outer.IsWithin(point, centre, out Fix squaredDistance))
            {
                inAttackRange = false;
                return _detectsAll;
            }

            inAttackRange = InAttackRange(squaredDistance);
            return inAttackRange || InDetectRange(squaredDistance);
        }

        private bool InAttackRange(Fix squaredDistance) =>
            squaredDistance < _maxSquared && (!_hasMin || !(squaredDistance < _minSquared));

        private bool InDetectRange(Fix squaredDistance) => _detectsAll || squaredDistance < _detectSquared;

        private static Fix Squared(int radius)
        {
            Fix value = radius;
            return value * value;
        }
    }

    private enum Fact
    {
        Attackable,
        InAttackRange,
        InDetectRange,
        Jumping,
    }

    /// <summary>One yes-or-no fact per column for 64 columns of a row, a bit for each.</summary>
    private struct Facts
    {
        public ulong Attackable;
        public ulong InAttackRange;
        public ulong InDetectRange;
        public ulong Jumping;

        public readonly ulong Word(Fact fact) => fact switch
        {
            Fact.Attackable => Attackable,
            Fact.InAttackRange => InAttackRange,
            Fact.InDetectRange => InDetectRange,
            _ => Jumping,
        };

        public static bool Has(ulong word, int column) => ((word >> column) & 1) != 0;

        public static void Assign(ref ulong word, int column, bool value)
        {
            ulong bit = 1UL << column;
            word = value ? word | bit : word & ~bit;
        }

        /// <summary>Takes the columns that were looked at from what was found, and keeps the others.</summary>
        public void Overwrite(ulong scanned, in Facts found)
        {
            ulong kept = ~scanned;
            Attackable = (Attackable & kept) | found.Attackable;
            InAttackRange = (InAttackRange & kept) | found.InAttackRange;
            InDetectRange = (InDetectRange & kept) | found.InDetectRange;
            Jumping = (Jumping & kept) | found.Jumping;
        }

        public void Forget(int column)
        {
            ulong kept = ~(1UL << column);
            Attackable &= kept;
            InAttackRange &= kept;
            InDetectRange &= kept;
            Jumping &= kept;
        }
    }

    /// <summary>What measuring gave the columns of one word, for those it holds for.</summary>
    private struct Measures
    {
        /// <summary>The columns measured at the sensor's place and radii whose units have stood still since.</summary>
        public ulong Known;
        public ulong InAttackRange;
        public ulong InDetectRange;

        /// <summary>Takes what measuring gave the columns given, and keeps the others.</summary>
        public void Take(ulong columns, ulong inAttackRange, ulong inDetectRange)
        {
            Known |= columns;
            InAttackRange = (InAttackRange & ~columns) | inAttackRange;
            InDetectRange = (InDetectRange & ~columns) | inDetectRange;
        }
    }

    /// <summary>All a sensor keeps of 64 columns of a row: what it knows, what measuring gave, and its last findings.</summary>
    private struct WordRecord
    {
        public Facts Facts;
        public Measures Measures;

        /// <summary>The columns the last scan of the word found in detection range, at its tick.</summary>
        public ulong SensedAtScan;
        public int ScanTick;

        // The count of let-go measures at which the word was last read.
        private int _measuredAt;

        /// <summary>The columns whose measures hold, none once measures were let go since the word was read.</summary>
        public ulong KnownAt(int measuring)
        {
            if (_measuredAt != measuring)
            {
                (_measuredAt, Measures.Known) = (measuring, 0);
            }

            return Measures.Known;
        }

        public void ForgetFindings() => (Facts, SensedAtScan, ScanTick) = (default, 0, 0);
    }

    /// <summary>Each detect kind's progress, kept in the component itself, which a scan reads anyway.</summary>
    [InlineArray(DetectKindCount)]
    private struct KindProgress
    {
        private RowProgress _first;
    }

    /// <summary>
    /// How far a sensor's last scan of a row went: its count of placements, and the words it read; and which words
    /// may hold findings or measures.
    /// </summary>
    private struct RowProgress
    {
        public long Placements;
        public int WordsScanned;

        // A bit for each word that may hold findings or measures; a word beyond them is always read.
        private ulong _held;

        /// <summary>Whether the word may hold findings or measures; a word without either scans as nothing.</summary>
        public readonly bool Holds(int word) => word >= 64 || ((_held >> word) & 1) != 0;

        // Asked for every word of every scan, where a call would cost more than the write.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Let(int word, bool held)
        {
            ulong bit = word < 64 ? 1UL << word : 0;
            _held = held ? _held | bit : _held & ~bit;
        }

        /// <summary>Counts every unit of the row as placed, as for another table; the findings stay.</summary>
        public void Restart() => (Placements, WordsScanned) = (0, 0);
    }
}
