/*
 * Carries a defence's blow on from object to object, driven by two events of its AttackComponent
 * and a message to itself. Before the action frame the chain is reset and the target's village,
 * box and id are stored; after it the first hop is queued. Each Msg_DoChainLightning then strikes
 * one object, stores it as the next starting point and queues another message, until
 * AttackMaxTargets is reached or nothing is near enough. _numberOfTargetsHitSoFar ties the steps
 * together: it counts the struck objects and marks the used part of _targetsHitMemory.
 */
namespace KJGame.Logic.Components;

/// <summary>After each attack of a defence, lets the damage hop to the nearest next object, weaker each time.</summary>
public sealed class ChainLightningComponent : Component
{
    public const int ID = 47;
    public const int MaxTargetsArraySize = 8;

    private readonly int[] _targetsHitMemory = new int[MaxTargetsArraySize];

    // Several hops can fall into one tick, and each queued event needs arguments of its own.
    private readonly ChainLightningAttackEventArgs[] _attackArgs = Ring<ChainLightningAttackEventArgs>();
    private readonly ChainLightningHitEventArgs[] _hitArgs = Ring<ChainLightningHitEventArgs>();
    /// <summary>
    /// Kept in fields because ResetComponent must unsubscribe the same delegate instances that
    /// Awake subscribed; a lambda written out again would be another delegate and leave the old one
    /// attached.
    /// </summary>
    private readonly EventHandler _preActionFrame;
    private readonly EventHandler _postActionFrame;
    private ComponentHandle<AttackComponent> _attack;
    /// <summary>
    /// Shared by both rings and moved on once per hop, after both events, so an attack and its hit
    /// use the same slot.
    /// </summary>
    private int _argsIndex;
    private int _doChainLigthningMsgId;
    private int _numberOfTargetsHitSoFar;
    private int _damageReducedOverHit;
    private Village? _targetVillage;
    /// <summary>
    /// Stored at the moment of the strike, so the next hop starts where the object stood then, even
    /// if it has since moved or died.
    /// </summary>
    private FixRect _lastBox;
    private int _lastTargetKindId;

    public ChainLightningComponent()
    {
        _preActionFrame = (_, _) => BeginChain();
        _postActionFrame = (_, _) => ScheduleFirstHop();
    }

    public event EventHandler<ChainLightningAttackEventArgs>? Attack;

    public event EventHandler<ChainLightningHitEventArgs>? Hit;

    public override int ComponentID => ID;

    public override string ComponentName => "chain_lightning";

    /// <summary>The longest hop, in tiles.</summary>
    public int AttackDistance { get; set; }

    /// <summary>Objects struck per chain, the defence's own target included.</summary>
    public int AttackMaxTargets { get; set; }

    public int AttackDelayMS { get; set; }

    public int AttackDamageReductionPercent { get; set; }

    public int DamageDelayMS { get; set; }

    private TargetComponent Targeting => _attack.Required.TargetComp;

    /// <summary>
    /// With AttackMaxTargets 3 the defence's own target counts as 1 and two hops follow; with 1
    /// there are none. A null village means that the attack began without a target.
    /// </summary>
    private bool CanHop => _targetVillage is not null && _numberOfTargetsHitSoFar < AttackMaxTargets;

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_DoChainLightning);

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_DoChainLightning)
        {
            return false;
        }

        // This message has been delivered, so there is no longer anything to remove under its id.
        _doChainLigthningMsgId = 0;
        DoChainLigthning();
        return true;
    }

    public ChainLightningCompPkg ToPkg(VillageObjectPkg villageObjectPkg, ChainLightningCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        AttackComponent attack = RequireComponent<AttackComponent>();
        attack.PreActionFrame += _preActionFrame;
        attack.PostActionFrame += _postActionFrame;
        _attack = new(attack);
    }

    public override void ResetComponent()
    {
        if (_attack.Value is { } attack)
        {
            attack.PreActionFrame -= _preActionFrame;
            attack.PostActionFrame -= _postActionFrame;
        }

        // A hop still queued would otherwise be delivered to this object's id after the reset.
        if (_doChainLigthningMsgId != 0)
        {
            Messaging.Remove(_doChainLigthningMsgId);
        }

        _attack = default;
        _argsIndex = 0;
        _doChainLigthningMsgId = 0;
        _numberOfTargetsHitSoFar = 0;
        _damageReducedOverHit = 0;
        _targetVillage = null;
        _lastBox = default;
        _lastTargetKindId = 0;
        AttackDistance = 0;
        AttackMaxTargets = 0;
        AttackDelayMS = 0;
        AttackDamageReductionPercent = 0;
        DamageDelayMS = 0;
        Attack = null;
        Hit = null;
    }

    private static T[] Ring<T>()
        where T : new() => [.. Enumerable.Range(0, MaxTargetsArraySize).Select(_ => new T())];

    private void BeginChain()
    {
        // Only the count goes back to 0. Old ids stay in the array, out of play because CanStrike
        // searches just the counted part.
        _numberOfTargetsHitSoFar = 0;
        _targetVillage = Targeting.Target?.Village;
        if (Targeting.Target is { } target)
        {
            Remember(target);
        }
    }

    private void ScheduleFirstHop()
    {
        // A tower that strikes again before its last chain has ended starts the new chain in its place.
        if (_doChainLigthningMsgId != 0)
        {
            Messaging.Remove(_doChainLigthningMsgId);
            _doChainLigthningMsgId = 0;
        }

        if (CanHop)
        {
            // Read once per chain, so a change of the stat between two hops does not alter a chain
            // under way.
            _damageReducedOverHit = _attack.Required.Stats.Get(Stat.Damage_now);
            _doChainLigthningMsgId = ScheduleHop();
        }
    }

    private int ScheduleHop() =>
        Messaging.DispatchMsg(AttackDelayMS, VillageObject.Id, VillageObject.Id, KJGameMsgs.Msg_DoChainLightning);

    private void DoChainLigthning()
    {
        // A late hop of the previous chain continues the new one, and can find its memory full.
        if (_targetVillage is null || _numberOfTargetsHitSoFar == MaxTargetsArraySize)
        {
            return;
        }

        // Weakened before the strike, so even the first hop is reduced. With 100 damage and 20
        // percent the hops start from 80, 64 and 52; the reduction is truncated, as 64 * 20 / 100
        // gives 12.
        _damageReducedOverHit -= _damageReducedOverHit * AttackDamageReductionPercent / 100;
        if (FindClossestTarget(_targetVillage) is not { } target)
        {
            return;
        }

        // The preference changes this blow alone; the next hop starts again from
        // _damageReducedOverHit.
        int damage = Targeting.PreferredTargetComp.ModifyIfPreferredTarget(target, _damageReducedOverHit);
        // The last remembered id is where this hop comes from, so this must run before Remember.
        // The index cannot be -1, since the village is set only when BeginChain also stores a
        // target.
        OnAttack(_targetsHitMemory[_numberOfTargetsHitSoFar - 1], target.Id);
        Messaging.DispatchDamage(DamageDelayMS, VillageObject.Id, target.Id, damage);
        // Announced at the hop itself, without waiting for DamageDelayMS.
        OnHit(target.Id);
        _argsIndex = (_argsIndex + 1) % MaxTargetsArraySize;
        Remember(target);
        if (CanHop)
        {
            ScheduleHop();
        }
    }

    private void Remember(VillageObject struck)
    {
        _lastBox = struck.AABBox2D;
        _lastTargetKindId = struck.KindId;
        _targetsHitMemory[_numberOfTargetsHitSoFar++] = struck.Id;
    }

    /// <summary>
    /// The limit starts at the squared reach and shrinks to the best hop found so far. The
    /// comparison is strict: an object at exactly the full reach is not struck, and of two equally
    /// near the first one met wins.
    /// </summary>
    private VillageObject? FindClossestTarget(Village village)
    {
        int reach = AttackDistance * Map.POINTS_PER_TILE;
        int bestDistance = reach * reach;
        VillageObject? best = null;
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            foreach (VillageObject? candidate in village.VillageObjects.GetRow(kind))
            {
                if (candidate is not null
                    && CanStrike(candidate)
                    && SquaredHop(candidate) is var hop
                    && hop < bestDistance)
                {
                    bestDistance = hop;
                    best = candidate;
                }
            }
        }

        return best;
    }

    private bool CanStrike(VillageObject candidate) =>
        candidate is { IsAlive: true } and not Building { IsWall: true }
        && candidate.Id != VillageObject.Id
        && TargetFilter.Passes(candidate, Targeting.Range.Air, Targeting.Range.Ground)
        && !_targetsHitMemory.AsSpan(0, _numberOfTargetsHitSoFar).Contains(candidate.Id);

    /// <summary>
    /// A building counts from the point of its box nearest to the other side, anything else from
    /// its centre or position. Otherwise a wide building would seem farther away than its edge is.
    /// The result stays squared, to match the limit in FindClossestTarget.
    /// </summary>
    private int SquaredHop(VillageObject candidate)
    {
        FixVec2 from = _lastTargetKindId == Building.Kind
            ? FixGeometry.ClossestRectanglePointToPoint(_lastBox, candidate.Transform.Pos)
            : _lastBox.center;
        FixVec2 to = candidate is Building
            ? FixGeometry.ClossestRectanglePointToPoint(candidate.AABBox2D, _lastBox.center)
            : candidate.Transform.Pos;
        return (int)(from - to).GetSqrMagnitude();
    }

    private void OnAttack(int fromId, int toId)
    {
        ChainLightningAttackEventArgs args = _attackArgs[_argsIndex];
        args.FromVillageObjectId = fromId;
        args.ToVillageObjectId = toId;
        Announce(Attack, KJEventId.Attack, args);
    }

    private void OnHit(int id)
    {
        ChainLightningHitEventArgs args = _hitArgs[_argsIndex];
        args.VillageObjectHitId = id;
        Announce(Hit, KJEventId.Hit, args);
    }
}
