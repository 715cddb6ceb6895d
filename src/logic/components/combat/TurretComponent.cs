/*
 * Launches one projectile per attack, in the tick in which the attack begins. ApplyAttackMode
 * fetches the projectile, the turning flag and the ammunition components, at Awake and at each
 * change of the attack mode, and the shots reuse them. A shot takes one from limited ammunition;
 * the last one starts the collector, and HasAmmo is false while that produces.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// A defence that launches projectiles, turning toward its target and spending ammunition if it has any.
/// </summary>
public sealed class TurretComponent : BuildingAttackComponent
{
    public const int ID = 7;

    private ProjectileData? _projectileData;
    private bool _rotates;
    private AmmoComponent? _ammo;
    private AmmoCollectorComponent? _ammoCollector;

    public override int ComponentID => ID;

    public override string ComponentName => "turret_comp";

    /// <summary>
    /// Without a collector the ammunition is unlimited and the answer is true.
    /// </summary>
    public override bool HasAmmo => _ammoCollector is not { IsProducingAmmo: true };

    public TurretCompPkg ToPkg(VillageObjectPkg villageObjectPkg, TurretCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        base.Awake();
        ApplyAttackMode();
    }

    public override void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.AttackMode)
        {
            ApplyAttackMode();
        }
    }

    protected override bool AimAtTarget(VillageObject target) =>
        !_rotates || Building.RotateFacingTowardPosition(target.Transform.Pos);

    protected override void PreAttack(int tick)
    {
        base.PreAttack(tick);
        ActionFrame(tick);
    }

    protected override void ActionFrameInternal(int tick)
    {
        // Returning here also spends no ammunition.
        if (TargetComp.Target is not { } target || _projectileData is null)
        {
            return;
        }

        AttackModeData mode = Mode;
        Impact impact = new(mode.PushBack, mode.AirTargets, mode.GroundTargets, mode.HitEffect);
        Launch(_projectileData, target, impact, tick);
        // The count is lowered before the test: going from 2 to 1 does nothing more, going from 1
        // to 0 starts production.
        if (_ammo is not null && --_ammo.Amount == 0)
        {
            _ammoCollector?.StartProducingAmmo();
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _projectileData = null;
        _rotates = false;
        _ammo = null;
        _ammoCollector = null;
    }

    private void ApplyAttackMode()
    {
        // Either mode's count is enough, so a turret limited in one mode uses its ammunition in
        // both. The two fields are set together or null together.
        bool hasLimitedAmmo = Mode.Row.AmmoCount > 0 || Mode.Row.AltAmmoCount > 0;
        _ammo = hasLimitedAmmo ? Building.RequireComponent<AmmoComponent>() : null;
        _ammoCollector = hasLimitedAmmo ? Building.RequireComponent<AmmoCollectorComponent>() : null;
        _projectileData = Mode.FindProjectile(Assets);
        _rotates = Mode.Rotates;
    }
}
