namespace KJGame.Logic.Components;

/// <summary>A defence that needs no projectile: it strikes its target, or the ground around itself.</summary>
public abstract class StrikingTowerComponent : BuildingAttackComponent
{
    private readonly HitEventArgs _hitEventArgs = new();

    public event EventHandler<HitEventArgs>? Hit;

    public override void ResetComponent()
    {
        base.ResetComponent();
        Hit = null;
    }

    protected void StrikeTarget()
    {
        if (TargetComp.Target is { } target)
        {
            Messaging.DispatchDamage(Mode.Row.DamageDelay, Building.Id, target.Id, DamageToTarget());
            OnHit(target.Id);
        }
    }

    /// <summary>
    /// Strikes an object in the splash if the row's plain air and ground flags reach it, in either mode.
    /// </summary>
    protected bool TrySplash(VillageObject victim, int damage)
    {
        BuildingData row = Mode.Row;
        if (!TargetFilter.Passes(victim, row.AirTargets, row.GroundTargets))
        {
            return false;
        }

        damage = TargetComp.PreferredTargetComp.ModifyIfPreferredTarget(victim, damage);
        Messaging.DispatchDamage(row.DamageDelay, Building.Id, victim.Id, damage);
        return true;
    }

    protected void OnHit(int targetId)
    {
        _hitEventArgs.TargetId = targetId;
        Announce(Hit, KJEventId.Hit, _hitEventArgs);
    }
}
