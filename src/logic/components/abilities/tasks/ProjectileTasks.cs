/*
 * Gives a unit extra shots or swaps the ammunition of its second weapon, and takes that back when
 * the ability stops. Both tasks remember in Apply what Stop needs: one the weapon it added, the
 * other a snapshot of the weapon it changed. Forget clears that memory, so it must run after Stop.
 */
namespace KJGame.Logic.Components;

/// <summary>Lends the unit a projectile weapon with a limited number of shots.</summary>
internal sealed class ProjectileTask(Ability ability) : AbilityTask(ability)
{
    private Weapon? _lent;

    public override bool IsInForce => Data.Projectile is not null;

    private WeaponComponent Weapons => Unit.RequireComponent<WeaponComponent>();

    public override void Apply()
    {
        ProjectileData projectile = ProjectileData.FindByName(Unit.Assets, Data.Projectile).First;
        Impact impact = new(PushBack: 0, Data.AirTargets, Data.GroundTargets, Data.ProjectileHitEffect);
        // Has to be asked before GetInstance, which receives the inventory and may put the weapon
        // there. On a repeated application the weapon is already present, so the one remembered
        // earlier remains the one to remove.
        bool isNew = Weapons.GetWeaponFromInventory(projectile.Id) is null;
        Weapon weapon = ProjectileWeapon.GetInstance(
            projectile, Data.NumberOfProjectiles, impact, new WeaponDesire(Data.ProjectileDesirability), Weapons);

        // Shots that joined a weapon the unit already had do not make that weapon this task's to take away.
        if (isNew)
        {
            _lent = weapon;
        }
    }

    public override void Stop()
    {
        if (_lent is not null)
        {
            Weapons.RemoveWeapon(_lent);
        }
    }

    public override void Forget() => _lent = null;
}

/// <summary>Changes what the unit's second weapon fires while the ability runs.</summary>
internal sealed class Projectile2OverrideTask(Ability ability) : AbilityTask(ability)
{
    private const int SecondWeaponSlot = 1;

    private ProjectileWeapon.Memento? _original;

    public override bool IsInForce => Data.OverrideProjectile2 is not null;

    public override void Apply()
    {
        // The cast yields null for a weapon of another type, so a badly matched ability row fails
        // here, before anything is changed.
        ProjectileWeapon weapon = Unit.RequireComponent<WeaponComponent>().Weapons[SecondWeaponSlot] as ProjectileWeapon
            ?? throw new InvalidOperationException($"'{Unit.Name}' has no second projectile for '{Data.Name}'.");
        // Taken before the four changes below and only once, so repeated applications still lead
        // back to the weapon's state before the first. The rounds are set rather than added, so
        // each application refills to the row's number.
        _original ??= weapon.CreateSnapshot();
        weapon.ChangeProjectileData(ProjectileData.FindByName(Unit.Assets, Data.OverrideProjectile2).First);
        weapon.SetRounds(Data.OverrideProjectile2NumberOfProjectiles);
        weapon.Desirability = Data.OverrideProjectile2Desirability;
        weapon.HitEffect = Data.OverrideProjectile2HitEffect;
    }

    public override void Stop() => _original?.Restore();

    public override void Forget() => _original = null;
}
