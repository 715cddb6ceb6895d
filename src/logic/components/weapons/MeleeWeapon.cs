/*
 * Deals a unit's damage in the same call as the attack, with no projectile in between. AttackAt
 * spends a round, then either strikes the one target or, if the holder has a damage radius, goes
 * through the neighbours in its splash; both ways end in Strike, which dispatches damage and buff
 * through the holder's messaging. GetInstance takes instances from the pool, and ResetWeapon
 * clears them for their next holder.
 */
namespace KJGame.Logic.Components;

/// <summary>A weapon whose damage lands at once, on the target or as a splash around the attacker.</summary>
public sealed class MeleeWeapon : Weapon
{
    public const int Kind = 0;

    /// <summary>
    /// One instance serves all attacks of this weapon, so a handler that needs the values later
    /// must copy them.
    /// </summary>
    private readonly HitEventArgs _hitEventArgs = new();
    private BuffData? _targetBuffData;

    public event EventHandler<HitEventArgs>? Hit;

    public override int KindId => Kind;

    /// <summary>Adds a melee weapon to the component and returns the weapon that has its shots.</summary>
    public static Weapon GetInstance(
        int id, int shots, string? targetBuff, in Impact impact, WeaponDesire desire, WeaponComponent holder)
    {
        MeleeWeapon weapon = WeaponPool.Pop(Kind) as MeleeWeapon ?? new MeleeWeapon();
        return weapon.InitMeleeWeapon(id, shots, targetBuff, impact, desire, holder);
    }

    public override void AttackAt(VillageObject? target, int tick)
    {
        if (NumAttacksLeft == 0)
        {
            return;
        }

        // The round is spent even when the target is null, since a splash needs no target and the
        // hit is still announced.
        DecrementNumRounds();
        // Overwrites the id left from the previous attack; 0 means that there was no target.
        _hitEventArgs.TargetId = target?.Id ?? 0;
        if (Holder.Stats.Is(Stat.DamageRadius_now))
        {
            Splash();
        }
        else if (target is not null)
        {
            Strike(target, Holder.DamageToTarget());
        }

        Hit?.Invoke(this, _hitEventArgs);
        QueueEvent(KJEventId.Hit, _hitEventArgs);
    }

    public MeleeWeaponPkg ToPkg(MeleeWeaponPkg? convertPkg)
    {
        MeleeWeaponPkg pkg = BeginPkg(convertPkg);
        pkg.HitEffect = Impact.HitEffect;
        pkg.HitEffect2 = Impact.HitEffect2;
        pkg.HitEffect3 = Impact.HitEffect3;
        return pkg;
    }

    protected override void ResetWeapon()
    {
        base.ResetWeapon();
        _targetBuffData = null;
        // Without this, subscribers from the previous holder would hear the hits of the next one.
        Hit = null;
    }

    private Weapon InitMeleeWeapon(
        int id, int shots, string? targetBuff, in Impact impact, WeaponDesire desire, WeaponComponent holder)
    {
        // The buff is set before InitWeapon, which may merge this weapon into one of the same id
        // and pool it at once; set afterwards, the buff would stay on a pooled weapon.
        _targetBuffData = targetBuff is null ? null : BuffData.FindByName(holder.Assets, targetBuff).First;
        return InitWeapon(id, shots, impact, desire, holder);
    }

    private void Splash()
    {
        // The base damage is read once, and each victim's share is worked out from it anew, so a
        // bonus for one preferred target does not carry over to the next.
        int damage = Holder.Stats.Get(Stat.Damage_now);
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using Neighbours near = Holder.InSplash(kind);
            foreach (VillageObject victim in near)
            {
                _hitEventArgs.TargetId = victim.Id;
                if (TargetFilter.Passes(victim, Impact.AirTargets, Impact.GroundTargets))
                {
                    Strike(victim, Holder.TargetComp.PreferredTargetComp.ModifyIfPreferredTarget(victim, damage));
                }
            }
        }
    }

    private void Strike(VillageObject victim, int damage)
    {
        // Zero damage sends no damage message, but the buff still goes out.
        if (damage != 0)
        {
            Holder.Messaging.DispatchDamage(0, Holder.VillageObject.Id, victim.Id, damage);
        }

        SendBuffsToTarget(victim.Id, damage);
    }

    private void SendBuffsToTarget(int targetId, int damage)
    {
        if (_targetBuffData is not null)
        {
            Holder.Messaging.DispatchBuff(0, Holder.VillageObject.Id, targetId, _targetBuffData.Id, damage, 0);
        }
    }
}
