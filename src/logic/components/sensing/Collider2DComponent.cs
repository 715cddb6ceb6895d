using System.Numerics;

namespace KJGame.Logic.Components;

/// <summary>An area around its owner that tells it when a unit of the watched side enters, stays and leaves.</summary>
public abstract class Collider2DComponent : Component
{
    private static readonly int[] ColliderKinds = LogicConstants.UnitKinds;

    private readonly UnitMarks<bool> _touching = new();

    // The same marks again per collider kind, 64 cells to a word, so that a run finds a word's touching units at once.
    private readonly ulong[][] _touchingWords =
        [.. ColliderKinds.Select(kind => new ulong[(LogicConstants.GetMaxCapacityPerKind(kind) + 63) / 64])];

    private readonly TickRegulator _everyTick = new(0);
    private TickRegulator? _tickRegulator;
    private int _touchingCount;
    private bool _detectOn;

    public abstract int KindId { get; }

    public bool IsTrigger { get; set; }

    /// <summary>Watches its own village instead of the opponent's.</summary>
    public bool TriggersFriends { get; set; }

    public bool IsFlying { get; set; }

    /// <summary>Only units that set off traps count.</summary>
    public bool IsTrapTrigger { get; set; }

    public bool TriggersAir { get; set; }

    public bool TriggersTraps { get; set; }

    public bool TriggersGround { get; set; }

    public bool TriggerStayEnabled { get; set; } = true;

    /// <summary>Paces the overlap runs; by default there is one every tick.</summary>
    public TickRegulator TickRegulator
    {
        get => _tickRegulator ?? _everyTick;
        set => _tickRegulator = value;
    }

    /// <summary>Switching it off freezes what is touching: nobody is told of an exit.</summary>
    public bool DetectOn { get => _detectOn; set => SetProperty(ref _detectOn, value, KJProperty.Detecting); }

    private VillageObjectCollection Watched => (TriggersFriends ? Level : Level.Opponent).Village.VillageObjects;

    public static int IndexOfKind(int kind) => Array.IndexOf(ColliderKinds, kind);

    public bool OverlapPoint(FixVec2 point) => Area().Contains(point);

    public abstract bool IsTouching(Collider2DComponent collider);

    public void Add(VillageObject collider) => Mark(collider, true);

    public void Remove(VillageObject collider) => Mark(collider, false);

    public bool Contains(VillageObject collider) =>
        collider.HasVillage && (collider.Level.AttackerRole == Level.AttackerRole) == TriggersFriends && _touching[collider];

    public int OverlapCollider(int kind, Span<VillageObject?> results) => OverlapCollider([kind], results);

    /// <summary>Lists the touching units in table order until the results are full, and returns how many.</summary>
    public int OverlapCollider(ReadOnlySpan<int> kinds, Span<VillageObject?> results)
    {
        int count = 0;
        foreach (int kind in kinds)
        {
            VillageObject?[] row = Watched.GetRow(kind);
            bool[] touching = _touching.OfKind(kind);
            for (int column = 0; column < row.Length && count < results.Length; column++)
            {
                if (touching[column] && row[column] is { } unit)
                {
                    results[count++] = unit;
                }
            }
        }

        return count;
    }

    public override void Tick(int ctick)
    {
        if (IsTrigger && _detectOn && TickRegulator.IsReady())
        {
            RunOverlap();
        }
    }

    public void RunOverlap()
    {
        // With nothing marked as touching, only a unit inside would be told anything, and none can be inside an
        // area whose squares hold no unit at all.
        if (_touchingCount == 0 && !Area().MayHoldUnitOf(Watched))
        {
            return;
        }

        for (int index = 0; index < ColliderKinds.Length; index++)
        {
            int kind = ColliderKinds[index];
            VillageObjectCollection watched = Watched;
            VillageObject?[] row = watched.GetRow(kind);
            bool[] touching = _touching.OfKind(kind);
            int self = watched.ColumnOf(VillageObject, kind);

            // Only the occupied part of the row can hold a unit. Nothing but a probe's enter, stay or exit can
            // change the table or this area, so both are taken again after each, and so are the cells of the word
            // still to visit: a unit that one brings in is still probed, as it was when the whole row was walked. A
            // unit that would be told nothing, being neither inside nor touching, or inside and touching with stays
            // unannounced, is passed over unvisited, and so is one the run does not count; one outside the stripes
            // of the area's bounds cannot be inside.
            ReadOnlySpan<SensedUnit> units = watched.SensedUnits(kind);
            SensedIndex cells = watched.SensedIndexOf(kind);
            TriggerArea area = Area();
            for (int word = 0; word << 6 < units.Length; word++)
            {
                ulong due = Due(cells, area, _touchingWords[index], self, word, Counted(cells, word));
                while (due != 0)
                {
                    int offset = BitOperations.TrailingZeroCount(due);
                    int column = (word << 6) + offset;
                    due &= due - 1;
                    if (column >= units.Length)
                    {
                        continue;
                    }

                    bool inside = units[column].IsAlive && area.Contains(units[column].Position);
                    if (inside != touching[column] || (inside && TriggerStayEnabled))
                    {
                        Probe(row[column]!, inside);
                        units = watched.SensedUnits(kind);
                        area = Area();

                        // Two shifts, as one by 64 would shift by nothing: past the last cell, none is left.
                        due = Due(cells, area, _touchingWords[index], self, word, Counted(cells, word))
                            & (ulong.MaxValue << offset << 1);
                    }
                }
            }
        }
    }

    public override void ResetComponent()
    {
        IsTrigger = TriggersFriends = IsFlying = IsTrapTrigger = TriggersAir = TriggersTraps = TriggersGround = false;
        TriggerStayEnabled = true;
        _detectOn = false;
        _tickRegulator = null;
        _touching.Clear();
        foreach (ulong[] words in _touchingWords)
        {
            Array.Clear(words);
        }

        _touchingCount = 0;
    }

    /// <summary>The area as it stands now, to test many points against.</summary>
    protected abstract TriggerArea Area();

    /// <summary>
    /// The cells of the word that a run must look at: of those whose units it counts, every touching one and every
    /// live one that may be inside; never the owner's own.
    /// </summary>
    private static ulong Due(
        SensedIndex cells, in TriggerArea area, ulong[] touching, int self, int word, ulong counted) =>
        counted & ((cells.With(SensedUnit.Traits.Alive, word) & area.MayHoldCellsOf(cells, word)) | touching[word])
        & ~(self >> 6 == word ? 1UL << self : 0);

    /// <summary>The cells of the word whose units a run counts: sensable, and let through by both filters.</summary>
    private ulong Counted(SensedIndex cells, int word)
    {
        ulong flying = cells.With(SensedUnit.Traits.Flying, word);
        ulong reached = (TargetFilter.Reaches(true, TriggersAir, TriggersGround) ? flying : 0)
            | (TargetFilter.Reaches(false, TriggersAir, TriggersGround) ? ~flying : 0);
        return cells.With(SensedUnit.Traits.Sensable, word)
            & (IsTrapTrigger ? cells.With(SensedUnit.Traits.TriggersTraps, word) : ulong.MaxValue)
            & reached;
    }

    private void Mark(VillageObject collider, bool touching)
    {
        ref bool mark = ref _touching[collider];
        if (mark != touching)
        {
            mark = touching;
            _touchingCount += touching ? 1 : -1;
            // A 64-bit shift takes its count modulo 64: the bit is the column's place within its word.
            (int word, ulong bit) = (collider.ColumnIndex >> 6, 1UL << collider.ColumnIndex);
            ref ulong cells = ref _touchingWords[IndexOfKind(collider.KindId)][word];
            cells = touching ? cells | bit : cells & ~bit;
        }
    }

    private void Probe(VillageObject unit, bool inside)
    {
        bool touching = _touching[unit];
        if (inside && !touching)
        {
            Add(unit);
            VillageObject.OnTriggerEnter(unit);
        }
        else if (inside && TriggerStayEnabled)
        {
            VillageObject.OnTriggerStay2D(unit);
        }
        else if (!inside && touching)
        {
            Remove(unit);
            VillageObject.OnTriggerExit(unit);
        }
    }

    /// <summary>A circle or a rectangle, fixed at the moment it was taken.</summary>
    protected readonly struct TriggerArea
    {
        // Up to this radius its square stays in range, and a point inside lies less than the radius off the centre
        // along either axis. A wider circle is taken to reach everywhere.
        private const int BoundedRadius = 2000;

        private readonly FixVec2 _centre;
        private readonly Fix _radiusSquared;
        private readonly FixRect _box;
        private readonly bool _isBox;
        private readonly bool _isBounded;

        // Every point inside lies within these, edges included.
        private readonly Fix _minX;
        private readonly Fix _minY;
        private readonly Fix _maxX;
        private readonly Fix _maxY;

        private TriggerArea(
            FixVec2 centre, Fix radiusSquared, FixRect box, bool isBox, bool isBounded, FixVec2 min, FixVec2 max) =>
            (_centre, _radiusSquared, _box, _isBox, _isBounded, _minX, _minY, _maxX, _maxY) =
                (centre, radiusSquared, box, isBox, isBounded, min.X, min.Y, max.X, max.Y);

        public static TriggerArea Circle(FixVec2 centre, int radius)
        {
            bool bounded = radius is >= 0 and <= BoundedRadius;
            FixVec2 reach = new(radius, radius);
            return new(
                centre,
                (Fix)(radius * radius),
                default,
                false,
                bounded,
                bounded ? centre - reach : new FixVec2(Fix.MinValue, Fix.MinValue),
                bounded ? centre + reach : new FixVec2(Fix.MaxValue, Fix.MaxValue));
        }

        public static TriggerArea Box(FixRect box) => new(default, default, box, true, false, box.min, box.max);

        public bool Contains(FixVec2 point)
        {
            if (_isBox)
            {
                return _box.Contains(point);
            }

            if (!_isBounded)
            {
                return (_centre - point).GetSqrMagnitude() < _radiusSquared;
            }

            // Beyond the bounds, the square along that axis alone reaches the radius's. Within them, no step of the
            // fixed-point sum saturates or wraps, so plain arithmetic gives the same sum without the range tests.
            if (point.X < _minX || point.X > _maxX || point.Y < _minY || point.Y > _maxY)
            {
                return false;
            }

            long x = (long)_centre.X.Raw - point.X.Raw;
            long y = (long)_centre.Y.Raw - point.Y.Raw;
            return RoundedSquare(x) + RoundedSquare(y) < _radiusSquared.Raw;
        }

        /// <summary>The square of a raw fixed-point value, rounded as a fixed-point product rounds it.</summary>
        private static long RoundedSquare(long raw) => ((raw * raw) + (Fix.ONE_RAW / 2)) >> Fix.FRACTIONAL_BITS;

        /// <summary>False only when no live, sensable unit of the table can be inside.</summary>
        public bool MayHoldUnitOf(VillageObjectCollection table) =>
            table.MayHoldUnitWithin(_minX, _minY, _maxX, _maxY);

        /// <summary>The cells of the word whose units may be inside; every one that is is among them.</summary>
        internal ulong MayHoldCellsOf(SensedIndex cells, int word) => cells.Within(_minX, _minY, _maxX, _maxY, word);
    }
}
