/*
 * Turns a troop's death into a delayed blast. OnDying fixes the two damage values and starts the
 * countdown by enabling the component; Tick counts down, then Blast searches the opponent's
 * village and Strike gives each victim its damage and buff. A transform message that arrives
 * before the death sets a flag that makes OnDying do nothing. Awake and the end of the blast leave
 * the component disabled.
 */
namespace KJGame.Logic.Components;

/// <summary>Some time after its troop has died, damages and buffs the opponents around the body.</summary>
public sealed class DieDamageComponent : StatsAwareComponent
{
    public const int ID = 5;

    private int _dieDamageDelayTicksLeft;
    private int _dieDamageModified;
    private int _dieDamageWallModified;
    private bool _dieDamageCanceled;

    public event EventHandler? DieDamageEv;

    public override int ComponentID => ID;

    public override string ComponentName => "die_damage";

    public int DieDamage { get; set; }

    public int DieDamageWall { get; set; }

    public string? DieDamageBuff { get; set; }

    /// <summary>In whole seconds.</summary>
    public int DieDamageDelay { get; set; }

    public int DieDamageRadius { get; set; }

    public bool AirTargets { get; set; }

    public bool GroundTargets { get; set; }

    public PreferredTargetComponent? PreferredTarget { get; set; }

    public override void OnDying()
    {
        if (_dieDamageCanceled)
        {
            return;
        }

        // The buffs go soon after the death, so their effect on the blast is fixed now.
        Enabled = true;
        _dieDamageDelayTicksLeft = TimeUtils.ToTick(DieDamageDelay);
        _dieDamageModified = Stats.ApplyModifiers(Stat.Damage_now, DieDamage);
        _dieDamageWallModified = Stats.ApplyModifiers(Stat.Damage_now, DieDamageWall);
    }

    public override void Tick(int ctick)
    {
        // The test uses the value before the decrement: a delay of 2 ticks lets two calls pass and
        // blasts on the third, and a delay of 0 blasts on the first.
        if (_dieDamageDelayTicksLeft-- > 0)
        {
            return;
        }

        Blast();
        Announce(DieDamageEv, KJEventId.DieDamage);
        // The counter is below 0 by now, so each further Tick would blast again.
        Enabled = false;
    }

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_GettingTransform);

    public override bool HandleMessage(Telegram telegram)
    {
        // Combined with the old value, so once set the flag holds until ResetComponent. Returning
        // false leaves the message untaken.
        _dieDamageCanceled |= telegram.Msg == KJGameMsgs.Msg_GettingTransform;
        return false;
    }

    public DieDamageCompPkg ToPkg(VillageObjectPkg villageObjectPkg, DieDamageCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        base.Awake();
        Enabled = false;
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _dieDamageDelayTicksLeft = 0;
        _dieDamageModified = 0;
        _dieDamageWallModified = 0;
        _dieDamageCanceled = false;
        DieDamage = 0;
        DieDamageWall = 0;
        DieDamageBuff = null;
        DieDamageDelay = 0;
        DieDamageRadius = 0;
        AirTargets = false;
        GroundTargets = false;
        PreferredTarget = null;
        DieDamageEv = null;
    }

    private void Blast()
    {
        // Looked up once for all victims; null means that the blast carries no buff.
        BuffData? buff = DieDamageBuff is null ? null : BuffComponent.FindBuffOf(VillageObject, DieDamageBuff);
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using Neighbours near = new(VillageObject, Level.Opponent.Village, kind, DieDamageRadius);
            foreach (VillageObject victim in near)
            {
                // The list was filled before its first victim was struck, so whether each one
                // still lives is asked when its turn comes.
                if (victim.IsAlive && TargetFilter.Passes(victim, AirTargets, GroundTargets))
                {
                    Strike(victim, buff);
                }
            }
        }
    }

    private void Strike(VillageObject victim, BuffData? buff)
    {
        int damage = victim is Building { IsWall: true } ? _dieDamageWallModified : _dieDamageModified;
        // Without a PreferredTarget the amount stays as chosen above.
        damage = PreferredTarget?.ModifyIfPreferredTarget(victim, damage) ?? damage;
        if (damage != 0)
        {
            Messaging.DispatchDamage(0, VillageObject.Id, victim.Id, damage);
        }

        // Separate from the damage check: a victim that takes 0 damage still gets the buff, which
        // is handed the amount after the preference.
        if (buff is not null)
        {
            victim.RequireComponent<BuffComponent>().TryAddBuff(buff, damage);
        }
    }
}
