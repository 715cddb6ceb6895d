namespace KJGame.Logic.Components;

/// <summary>The senses of a defence or unit: each tick it notes which units of the watched side it sees and can hit.</summary>
/// <remarks>Buildings are not recorded: questions about them are worked out when asked.</remarks>
public sealed class RangeComponent : Component
{
    public const int ID = 9;

    private static readonly int[] DetectKinds = LogicConstants.UnitKinds;

    private readonly UnitMarks<MemoryRecord> _records = new();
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
        foreach (int kind in DetectKinds)
        {
            Scan(watched.SensedUnits(kind), watched.ColumnOf(VillageObject, kind), _records.OfKind(kind));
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

    public void SetInAttackRange(VillageObject target, bool value) => _records[target].InAttackRange = value;

    public void SetInDetectRange(VillageObject target, bool value) => _records[target].InDetectRange = value;

    public void SetAttacable(VillageObject target, bool value) => _records[target].Attackable = value;

    public MemoryRecord[] KindMemoryRecords(int kind) => _records.OfKind(kind);

    /// <summary>Fills the container, in table order, and returns how many it wrote.</summary>
    public int GetAttacableOpponents(Span<VillageObject?> container, bool inDetectRange) =>
        Collect(container, inDetectRange, inAttackRange: false);

    public int GetAttacableOpponentsInAttackRange(Span<VillageObject?> container) =>
        Collect(container, inDetectRange: false, inAttackRange: true);

    public void RemoveVillageObjectFromMemory(VillageObject unit) => _records[unit] = default;

    public void RemoveVillageObjectFromMemory(int id) =>
        _records.OfKind(VillageObjectCollection.GetRowIndex(id))[VillageObjectCollection.GetColumnIndex(id)] = default;

    public void Clear() => _records.Clear();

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
    private void Scan(ReadOnlySpan<SensedUnit> row, int self, MemoryRecord[] records)
    {
        FixVec2 position = Transform.Pos;
        var ring = new Ring(_maxRange, _minRange, DetectRange);
        (bool air, bool ground, int tick) = (_air, _ground, _lastTick);
        bool alert = false;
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
            record.Attackable = other.IsAlive && TargetFilter.Reaches(other.IsFlying, air, ground) && !other.IsStealthy;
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
    }

    private int Collect(Span<VillageObject?> container, bool inDetectRange, bool inAttackRange)
    {
        if (_lastTick == 0)
        {
            return 0;
        }

        int count = 0;
        VillageObjectCollection watched = WatchedLevel.Village.VillageObjects;
        foreach (int kind in DetectKinds)
        {
            ReadOnlySpan<VillageObject?> row = Occupied(watched, kind);
            MemoryRecord[] records = _records.OfKind(kind);
            for (int column = 0; column < row.Length && count < container.Length; column++)
            {
                if (Qualifies(in records[column], inDetectRange, inAttackRange) && row[column] is { } unit)
                {
                    container[count++] = unit;
                }
            }
        }

        return count;
    }

    private bool Qualifies(in MemoryRecord record, bool inDetectRange, bool inAttackRange)
    {
        bool remembered = record.TickLastSensed > 0 && _lastTick - record.TickLastSensed <= _forgetTicks;
        return record.Attackable
            && (!inDetectRange || (record.InDetectRange && remembered))
            && (!inAttackRange || (record.InAttackRange && remembered));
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
}
