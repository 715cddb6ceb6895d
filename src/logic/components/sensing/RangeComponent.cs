namespace KJGame.Logic.Components;

/// <summary>The senses of a defence or unit: each tick it notes which units of the watched side it sees and can hit.</summary>
/// <remarks>Buildings are not recorded: questions about them are worked out when asked.</remarks>
public sealed class RangeComponent : Component
{
    public const int ID = 9;

    private static readonly int[] DetectKinds = LogicConstants.UnitKinds;

    private readonly UnitMarks<MemoryRecord> _records = new();

    // Per kind, a stretch of columns outside which no record is attackable, and one outside which none is also in
    // detection or attack range; a walk over the records looks only inside the one its question needs. Every write
    // that can bring a record into one widens it, and a walk that reads the whole stretch narrows it again.
    private readonly Stretch[] _attackable = [Stretch.Empty, Stretch.Empty];
    private readonly Stretch[] _inRange = [Stretch.Empty, Stretch.Empty];
    private readonly KJPropertyChangedEventHandler _onStatsChanged;
    private StatsComponent? _stats;
    private int _minRange;
    private int _maxRange;
    private bool _ground;
    private bool _air;
    private bool _detectOn;
    private int _lastTick;
    private int _forgetTicks;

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

    public static int IndexOfKind(int kind) => Array.IndexOf(DetectKinds, kind);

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
        for (int index = 0; index < DetectKinds.Length; index++)
        {
            int kind = DetectKinds[index];
            int self = watched.ColumnOf(VillageObject, kind);
            Scan(watched.SensedUnits(kind), self, _records.OfKind(kind), index);
        }
    }

    public bool InAttackRange(VillageObject opponent) =>
        opponent.KindId == VillageObjectKind.Building
            ? InAttackRange(opponent, Transform.Pos)
            : RecordOf(opponent).InAttackRange;

    public bool InAttackRange(VillageObject opponent, FixVec2 altPos) =>
        opponent.VillageObjectOverlaps(altPos, _maxRange, _minRange);

    public bool IsAttacable(VillageObject villageObject) =>
        villageObject is Building building
            ? building.IsAlive && !building.StatsComp.Is(Stat.Stealth_now)
            : RecordOf(villageObject).Attackable;

    public bool InDetectRange(VillageObject unit) => RecordOf(unit).InDetectRange;

    public bool IsJumping(VillageObject unit) => RecordOf(unit).IsJumping;

    public void SetInAttackRange(VillageObject target, bool value)
    {
        _records[target].InAttackRange = value;
        Widen(target, value);
    }

    public void SetInDetectRange(VillageObject target, bool value)
    {
        _records[target].InDetectRange = value;
        Widen(target, value);
    }

    public void SetAttacable(VillageObject target, bool value)
    {
        _records[target].Attackable = value;
        Widen(target, value);
    }

    public ReadOnlySpan<MemoryRecord> KindMemoryRecords(int kind) => _records.OfKind(kind);

    /// <summary>Fills the container, in table order, and returns how many it wrote.</summary>
    public int GetAttacableOpponents(Span<VillageObject?> container, bool inDetectRange) =>
        Collect(container, inDetectRange, inAttackRange: false);

    public int GetAttacableOpponentsInAttackRange(Span<VillageObject?> container) =>
        Collect(container, inDetectRange: false, inAttackRange: true);

    public void RemoveVillageObjectFromMemory(VillageObject unit) => _records[unit] = default;

    public void RemoveVillageObjectFromMemory(int id) =>
        _records.OfKind(VillageObjectCollection.GetRowIndex(id))[VillageObjectCollection.GetColumnIndex(id)] = default;

    public void Clear()
    {
        _records.Clear();
        _attackable.AsSpan().Fill(Stretch.Empty);
        _inRange.AsSpan().Fill(Stretch.Empty);
    }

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

    // A row is an array of its kind's class, which a span of the base class may read but not write.
    private static ReadOnlySpan<VillageObject?> Occupied(VillageObjectCollection table, int kind) =>
        new(table.GetRow(kind), 0, table.OccupiedLength(kind));

    /// <summary>A target may have left the table since it was chosen; nothing is known of it then.</summary>
    private MemoryRecord RecordOf(VillageObject unit) => unit.ColumnIndex < 0 ? default : _records[unit];

    /// <param name="self">The owner's own cell in the row, which it never senses, or -1.</param>
    /// <param name="index">The kind's place in the stretches, which are widened to what the scan finds.</param>
    private void Scan(ReadOnlySpan<SensedUnit> row, int self, MemoryRecord[] records, int index)
    {
        FixVec2 position = Transform.Pos;
        var ring = new Ring(_maxRange, _minRange, DetectRange);
        (bool air, bool ground, int tick) = (_air, _ground, _lastTick);
        bool alert = false;
        // Only whether the row now holds any is noted: that is cheaper here than where, and a walk finds where.
        (bool anyAttackable, bool anyInRange) = (false, false);
        for (int column = 0; column < row.Length; column++)
        {
            ref readonly SensedUnit other = ref row[column];
            if (!other.IsSensable || column == self)
            {
                continue;
            }

            ref MemoryRecord record = ref records[column];
            bool inDetectRange = ring.Holds(other.Position, position, out bool inAttackRange);
            record.InAttackRange = inAttackRange;
            record.InDetectRange = inDetectRange;
            bool isAttackable = other.IsAlive && TargetFilter.Reaches(other.IsFlying, air, ground) && !other.IsStealthy;
            record.Attackable = isAttackable;
            anyAttackable |= isAttackable;
            anyInRange |= isAttackable & inDetectRange; // a unit in attack range is in detection range too

            record.IsJumping = other.IsJumping;
            if (inDetectRange)
            {
                alert = true;
                record.LastSensedPosition = other.Position;
                record.TickLastSensed = tick;
            }
        }

        if (alert)
        {
            IsInAlert = true;
        }

        if (anyAttackable)
        {
            _attackable[index].Widen(0, row.Length - 1);
        }

        if (anyInRange)
        {
            _inRange[index].Widen(0, row.Length - 1);
        }
    }

    private int Collect(Span<VillageObject?> container, bool inDetectRange, bool inAttackRange)
    {
        if (_lastTick == 0)
        {
            return 0;
        }

        int count = 0;
        VillageObjectCollection watched = WatchedLevel.Village.VillageObjects;
        for (int index = 0; index < DetectKinds.Length && count < container.Length; index++)
        {
            int kind = DetectKinds[index];
            ReadOnlySpan<VillageObject?> row = Occupied(watched, kind);
            MemoryRecord[] records = _records.OfKind(kind);
            ref Stretch stretch = ref inDetectRange || inAttackRange ? ref _inRange[index] : ref _attackable[index];
            int end = Math.Min(stretch.End, row.Length);
            (int first, int last) = (int.MaxValue, -1);
            int column = stretch.Start;
            for (; column < end && count < container.Length; column++)
            {
                ref readonly MemoryRecord record = ref records[column];
                if (!record.Attackable
                    || ((inDetectRange || inAttackRange) && !record.InDetectRange && !record.InAttackRange))
                {
                    continue;
                }

                first = Math.Min(first, column);
                last = column;
                if (Qualifies(in record, inDetectRange, inAttackRange) && row[column] is { } unit)
                {
                    container[count++] = unit;
                }
            }

            if (column >= end)
            {
                stretch.NarrowTo(first, last, end);
            }
        }

        return count;
    }

    /// <summary>Whether an attackable record, in some range when a filter asks for one, passes the filters.</summary>
    private bool Qualifies(in MemoryRecord record, bool inDetectRange, bool inAttackRange)
    {
        bool remembered = record.TickLastSensed > 0 && _lastTick - record.TickLastSensed <= _forgetTicks;
        return (!inDetectRange || (record.InDetectRange && remembered))
            && (!inAttackRange || (record.InAttackRange && remembered));
    }

    private void Widen(VillageObject target, bool value)
    {
        if (value)
        {
            int index = IndexOfKind(target.KindId);
            _attackable[index].Widen(target.ColumnIndex, target.ColumnIndex);
            _inRange[index].Widen(target.ColumnIndex, target.ColumnIndex);
        }
    }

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

        private readonly AxisReach _outer = detectRange == 0
            ? new AxisReach(maxRange)
            : AxisReach.Larger(new AxisReach(maxRange), new AxisReach(detectRange));

        /// <summary>Whether a unit at the point is in detection range, and whether it is in attack range.</summary>
        public bool Holds(FixVec2 point, FixVec2 centre, out bool inAttackRange)
        {
            if (_outer.IsBeyond(point, centre))
            {
                inAttackRange = false;
                return _detectsAll;
            }

            Fix squaredDistance = (point - centre).GetSqrMagnitude();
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

    /// <summary>The columns from <see cref="Start"/> up to, not including, <see cref="End"/>.</summary>
    private struct Stretch
    {
        public static readonly Stretch Empty = new() { Start = int.MaxValue, End = 0 };

        public int Start;
        public int End;

        public void Widen(int first, int last)
        {
            Start = Math.Min(Start, first);
            End = Math.Max(End, last + 1);
        }

        /// <summary>After a walk that read every record from the start up to <paramref name="read"/>.</summary>
        /// <param name="first">The first attackable column it met, or <see cref="int.MaxValue"/>.</param>
        /// <param name="last">The last attackable column it met, or -1.</param>
        public void NarrowTo(int first, int last, int read)
        {
            if (End > read)
            {
                // Records past the walk are unread: only the start moves, up to the first attackable one.
                Start = Math.Max(Start, Math.Min(first, read));
            }
            else
            {
                (Start, End) = last < 0 ? (int.MaxValue, 0) : (first, last + 1);
            }
        }
    }
}
