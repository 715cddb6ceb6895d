namespace KJGame.Client.Battlefield;

/// <summary>Receives the events of one of a unit's weapons. It has nothing to draw, and so needs no node.</summary>
public abstract class WeaponView
{
    private WeaponPkg? _weapon;
    private WeaponComponentView? _weaponCompView;

    protected WeaponPkg Weapon => _weapon.Bound();

    protected WeaponComponentView Owner => _weaponCompView.Bound();

    public void InitWeaponView(WeaponPkg weapon, WeaponComponentView owner)
    {
        _weapon = weapon;
        _weaponCompView = owner;
    }

    public void SimUpdate(float ratio)
    {
        foreach (var e in SnapshotEvents.Of(Weapon))
        {
            Weapon_Event(e);
        }
    }

    public void ResetWeapon() => _weapon = null;

    protected virtual void Weapon_Event(KJEvent e)
    {
    }
}

/// <summary>Plays a melee weapon's hit effects on its victim.</summary>
public sealed class MeleeWeaponView : WeaponView
{
    protected override void Weapon_Event(KJEvent e)
    {
        if (e is { id: KJEventId.Hit, Args: HitEventArgs hit })
        {
            var melee = (MeleeWeaponPkg)Weapon;
            Owner.PlayHitEffect(melee.HitEffect, hit.TargetId);
            Owner.PlayHitEffect(melee.HitEffect2, hit.TargetId);
            Owner.PlayHitEffect(melee.HitEffect3, hit.TargetId);
        }
    }
}

/// <summary>A ranged weapon shows nothing itself: its projectiles have views of their own.</summary>
public sealed class ProjectileWeaponView : WeaponView;
