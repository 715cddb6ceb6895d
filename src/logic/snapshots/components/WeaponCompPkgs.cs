namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a unit's attack. Only the weapon of the current kind is filled.</summary>
public abstract class WeaponCompPkg : AttackCompPkg
{
    public MeleeWeaponPkg MeleeCurrentWeapon { get; set; } = new();

    public ProjectileWeaponPkg ProjectileCurrentWeapon { get; set; } = new();

    public int CurrentWeaponKind { get; set; }

    protected override void CloneValues(CompPkg source)
    {
        var from = (WeaponCompPkg)source;
        CurrentWeaponKind = from.CurrentWeaponKind;
        from.MeleeCurrentWeapon.DeepClone(this, MeleeCurrentWeapon);
        from.ProjectileCurrentWeapon.DeepClone(this, ProjectileCurrentWeapon);
    }

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((WeaponCompPkg)older, (WeaponCompPkg)newer);
        CurrentWeaponKind = b.CurrentWeaponKind;
        if (CurrentWeaponKind == MeleeWeaponPkg.Kind)
        {
            MeleeWeaponPkg.Lerp(a.MeleeCurrentWeapon, b.MeleeCurrentWeapon, MeleeCurrentWeapon, t);
        }
        else if (CurrentWeaponKind == ProjectileWeaponPkg.Kind)
        {
            Pkg.Lerp(a.ProjectileCurrentWeapon, b.ProjectileCurrentWeapon, ProjectileCurrentWeapon, t);
        }
    }
}

/// <summary>The snapshot of the attack of units of one data class.</summary>
public abstract class WeaponCompPkg<TCsvData> : WeaponCompPkg
    where TCsvData : CsvData;

/// <summary>The snapshot of a character's attack.</summary>
public sealed class CharWeaponCompPkg : WeaponCompPkg<CharacterData>
{
    public const int PkgID = 74;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of a hero's attack.</summary>
public sealed class HeroWeaponCompPkg : WeaponCompPkg<HeroData>
{
    public const int PkgID = 93;

    public override int PkgId => PkgID;
}
