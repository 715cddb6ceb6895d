/*
 * Carries a pooled buff from its first hit to its return to the pool. GetInstance puts it into the
 * component's collection and starts it, which lands the first hit through Tick; from then on the
 * collection calls Tick. Tick switches between two clocks, the length of a hit and the gap to the
 * next, and after the last hit EndHit spreads the buff, undoes its effects and books its removal.
 * The collection then calls ResetBuff and PushToPool, in that order. Damage can remove the buff
 * while its own code is running, which a changed Crc gives away.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// A timed effect on one object: a series of hits that damage or heal, and a stat modifier that holds from the first
/// hit until the buff stops.
/// </summary>
public sealed class Buff : ComponentPart
{
    public const int InvalidRemoveTick = -1;
    public const int NoSlot = -1;

    /// <summary>How long a finished buff keeps its slot, so that its effect can fade out.</summary>
    public static readonly int RemoveDelayTicks = TimeUtils.ToTickMS(1200);

    private const int LastsForEver = -1;

    private static readonly ConcurrentPool<Buff> Pool = new(32);

    private readonly StatModifier _modifier = new();
    private BuffComponent? _buffComponent;
    private BuffData? _data;
    private int _numberOfHitsLeft;
    private int _ticksBetweenHitsLeft;
    /// <summary>
    /// Above 0 while a hit lasts; the gap to the next hit is counted down only once this is 0.
    /// </summary>
    private int _hittingTicksLeft;
    /// <summary>
    /// Hits since the buff last became active. Restarting a running buff keeps the count, so the
    /// modifier is not added twice and Stop takes back as many statuses as were given.
    /// </summary>
    private int _totalHitsSoFar;
    private int _damagePerHit;

    private Buff()
    {
    }

    public event EventHandler? StartEv;

    public event EventHandler? HitEv;

    public event EventHandler? SpreadEv;

    public BuffData Data => _data ?? throw NotInUse();

    /// <summary>The buff's slot in its collection.</summary>
    public int Id { get; internal set; } = NoSlot;

    /// <summary>How often the buff went back to its pool; whoever keeps a buff keeps this with it.</summary>
    public int Crc { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>The damage of the attack that caused the buff.</summary>
    public int DamageInflicted { get; private set; }

    public int NumberOfSpreadsRemaining { get; private set; }

    internal int RemoveTick { get; set; } = InvalidRemoveTick;

    private BuffComponent Holder => _buffComponent ?? throw NotInUse();

    private StatsComponent Stats => Holder.Stats;

    /// <summary>Puts a buff into the component's collection and lands its first hit.</summary>
    /// <returns>Null when that hit set off something that removed the buff again.</returns>
    public static Buff? GetInstance(BuffComponent component, BuffData data, int damage, int spreads)
    {
        Buff buff = Pool.Pop() ?? new Buff();
        // Read before Init, which already lands the first hit and so may send the buff back to the
        // pool.
        int crc = buff.Crc;
        buff.Init(component, data, damage, spreads);
        return buff.Crc == crc ? buff : null;
    }

    /// <summary>
    /// Serves a running buff as well as a finished one that still holds its slot, whose booked
    /// removal is called off by clearing RemoveTick. The inflicted damage and the remaining spreads
    /// stay as they are.
    /// </summary>
    public void Restart()
    {
        RemoveTick = InvalidRemoveTick;
        Start();
    }

    public BuffPkg ToPkg(BuffCompPkg buffCompPkg, BuffPkg? convertPkg)
    {
        BuffPkg pkg = BeginPkg(convertPkg);
        pkg.BuffCompPkg = buffCompPkg;
        pkg.ColumnIndex = Id;
        pkg.Data = Data;
        return pkg;
    }

    internal void Tick()
    {
        if (!IsActive)
        {
            return;
        }

        // A hit of 3 ticks with a gap of 5 lands at tick 0, ends at tick 2, since the landing tick
        // counts too, and is followed by the next at tick 7. Start leaves the gap at 0, which
        // drops to -1 here and lets the first hit land at once. After a false from Hit, nothing of
        // this buff may be touched.
        if (_numberOfHitsLeft > 0 && _hittingTicksLeft == 0 && (--_ticksBetweenHitsLeft > 0 || !Hit()))
        {
            return;
        }

        if (_hittingTicksLeft > 0 && --_hittingTicksLeft == 0)
        {
            EndHit();
        }
    }

    internal void ResetBuff()
    {
        // Must precede the clearing below: Stop needs the component, the data and the modifier to
        // undo the effects.
        Stop();
        ResetEvents();
        _modifier.Reset();
        _buffComponent = null;
        _data = null;
        _numberOfHitsLeft = 0;
        _ticksBetweenHitsLeft = 0;
        _hittingTicksLeft = 0;
        _damagePerHit = 0;
        DamageInflicted = 0;
        NumberOfSpreadsRemaining = 0;
        Id = NoSlot;
        RemoveTick = InvalidRemoveTick;
        StartEv = null;
        HitEv = null;
        SpreadEv = null;
    }

    internal void PushToPool()
    {
        // Raised while the buff is still owned here and not set back on reuse, so a Crc noted
        // earlier stops matching.
        Crc++;
        Pool.Push(this);
    }

    private static InvalidOperationException NotInUse() => new("The buff is not in use.");

    /// <summary>What the buff's snapshot holds, its events, is part of its component's.</summary>
    protected override void OnPackedStateChanged() => _buffComponent?.MarkPackedStateChanged();

    private void Init(BuffComponent component, BuffData data, int damage, int spreads)
    {
        _data = data;
        _buffComponent = component;
        // Throws when all slots are taken, which TryAddBuff rules out beforehand. Data and
        // component are set by now, as listeners told of the addition may read them.
        component.Buffs.Add(this);
        component.MarkPackedStateChanged();
        CopySwitchesFrom(component);
        FillModifier(data);
        DamageInflicted = damage;
        NumberOfSpreadsRemaining = spreads;
        Start();
    }

    private void FillModifier(BuffData data)
    {
        _modifier.SetMult(Stat.Speed_now, data.SpeedMult);
        _modifier.SetMult(Stat.AttackSpeed_now, data.AttackSpeedMult);
        _modifier.SetMult(Stat.Damage_now, data.DamageMult);
        _modifier.SetMult(Stat.AttackRange_now, data.AttackRangeMult);
        _modifier.SetAdd(Stat.Speed_now, data.SpeedAdd);
        _modifier.SetAdd(Stat.AttackSpeed_now, data.AttackSpeedAdd);
        _modifier.SetAdd(Stat.Damage_now, data.DamageAdd);
        _modifier.SetAdd(Stat.DamageReduction_now, data.DamageReductionAdd);
        _modifier.SetAdd(Stat.AttackRange_now, data.AttackRangeAdd);
        _modifier.SetAdd(Stat.Stealth_now, data.Stealth ? 1 : 0);
        _modifier.SetAdd(Stat.Jumper_now, data.Jumper ? 1 : 0);
    }

    private void Start()
    {
        _numberOfHitsLeft = Data.NumberOfHits;
        _ticksBetweenHitsLeft = 0;
        _hittingTicksLeft = 0;

        // The multiplier comes on top of the causing blow, which counts once in full; the tables are balanced for it.
        _damagePerHit = DamageInflicted + Data.Damage + DamageInflicted * Data.DamageInflictedMult / 100;
        // A result below 0 heals, because Hit subtracts it: with no inflicted damage, a Damage of
        // 20 and 10 percent of 1000 maximum hitpoints, it is 20 - 100 = -80, and each hit adds 80
        // hitpoints.
        _damagePerHit -= Data.HitpointsAddFromMaxPercentage * Stats.Get(Stat.Hitpoints_max) / 100;

        SetActive(true);
        Announce(StartEv, KJEventId.Start);
        Tick();
    }

    /// <returns>False when the damage set off something that removed this very buff.</returns>
    private bool Hit()
    {
        int crc = Crc;
        Stats.AddBase(Stat.Hitpoints_now, -_damagePerHit);
        // A changed Crc means that the buff was reset and pooled during AddBase, so its fields may
        // already serve another object.
        if (crc != Crc)
        {
            return false;
        }

        if (_totalHitsSoFar == 0)
        {
            Stats.AddModifier(_modifier);
        }

        AddStatuses(1);
        Announce(HitEv, KJEventId.Hit);
        _totalHitsSoFar++;
        _numberOfHitsLeft--;
        // With 0 ticks, Tick would pass over EndHit: hits would follow without their gap, and the
        // last would not end the buff.
        _hittingTicksLeft = Data.HitTimeMS == LastsForEver
            ? int.MaxValue
            : Math.Max(TimeUtils.ToTickMS(Data.HitTimeMS), 1);
        return true;
    }

    private void EndHit()
    {
        if (_numberOfHitsLeft > 0)
        {
            _ticksBetweenHitsLeft = TimeUtils.ToTickMS(Data.TimeBetweenHitsMS);
            return;
        }

        StopSpread();
        Stop();
        Holder.Buffs.Remove(this, RemoveDelayTicks);
    }

    private void Stop()
    {
        if (!IsActive)
        {
            return;
        }

        Stats.RemoveModifier(_modifier);
        // Buffs on one object share these counts: 3 burning hits of one and 2 of another add up to
        // 5, and the end of the first takes back just its own 3.
        AddStatuses(-_totalHitsSoFar);
        SetActive(false);
        _totalHitsSoFar = 0;
    }

    private void AddStatuses(int hits)
    {
        Stats.AddBase(Stat.Burn_now, Data.Burn ? hits : 0);
        Stats.AddBase(Stat.Acid_now, Data.Acid ? hits : 0);
        Stats.AddBase(Stat.Freeze_now, Data.Freeze ? hits : 0);
        Stats.AddBase(Stat.Poison_now, Data.Poison ? hits : 0);
    }

    private void StopSpread()
    {
        if (NumberOfSpreadsRemaining < 1)
        {
            return;
        }

        // Lowered before it is handed on, so the chain runs out: with 2 here, the neighbours get
        // 1, and those they reach get 0 and spread no further.
        NumberOfSpreadsRemaining--;
        VillageObject owner = Holder.VillageObject;
        // Converts tiles to map points. The gap must be strictly smaller, so a distance of 0
        // reaches nobody.
        int reach = Data.StopSpreadDistance * Map.POINTS_PER_TILE;
        foreach (VillageObject? other in owner.Village.VillageObjects.GetRow(Building.Kind))
        {
            if (other is Building { IsAlive: true, IsWall: false }
                && other != owner
                && SquaredGap(owner, other) < reach * reach)
            {
                Holder.Messaging.DispatchBuff(
                    0, owner.Id, other.Id, Data.Id, DamageInflicted, NumberOfSpreadsRemaining);
            }
        }

        Announce(SpreadEv, KJEventId.Spread);
    }

    /// <summary>
    /// Measures between the point of each box nearest to the other's position, and stays squared so
    /// that it compares with the squared reach without a root.
    /// </summary>
    private static int SquaredGap(VillageObject a, VillageObject b)
    {
        FixVec2 onA = FixGeometry.ClossestRectanglePointToPoint(a.AABBox2D, b.Transform.Pos);
        FixVec2 onB = FixGeometry.ClossestRectanglePointToPoint(b.AABBox2D, a.Transform.Pos);
        return (int)(onA - onB).GetSqrMagnitude();
    }

    private void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            OnPropertyChanged(KJProperty.IsActive);
        }
    }
}
