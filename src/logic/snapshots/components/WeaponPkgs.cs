/*
 * Holds the weapon snapshots that a WeaponCompPkg owns, one striking and one shooting. Each
 * subclass passes its Kind constant to the base constructor, and WeaponCompPkg compares its
 * current kind with those constants to choose which weapon to interpolate. When copying, it clones
 * both.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a weapon.</summary>
public class WeaponPkg(int kind) : Pkg
{
    public const int PkgID = 94;

    public override int PkgId => PkgID;

    public int KindId { get; } = kind;

    public override void WritePkg(PkgWriter writer) => ThrowIfWriterNull(writer);
}

/// <summary>The snapshot of a weapon that strikes, with the names of the effects that a hit plays.</summary>
public sealed class MeleeWeaponPkg() : WeaponPkg(Kind)
{
    /// <summary>
    /// Also the default of an int, so a WeaponCompPkg that was never filled reads as melee.
    /// </summary>
    public const int Kind = 0;

    public string? HitEffect { get; set; }

    public string? HitEffect2 { get; set; }

    public string? HitEffect3 { get; set; }

    public static void Lerp(MeleeWeaponPkg a, MeleeWeaponPkg b, MeleeWeaponPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.TakeValues(b);
    }

    public MeleeWeaponPkg DeepClone(WeaponCompPkg weaponCompPkg, MeleeWeaponPkg? convertPkg)
    {
        MeleeWeaponPkg clone = NewIfNull(convertPkg);
        // Binds to the inherited one-argument overload, since the method here takes two; the
        // effect names follow in TakeValues.
        DeepClone(clone);
        clone.TakeValues(this);
        return clone;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(HitEffect);
        writer.Write(HitEffect2);
        writer.Write(HitEffect3);
    }

    private void TakeValues(MeleeWeaponPkg source)
    {
        HitEffect = source.HitEffect;
        HitEffect2 = source.HitEffect2;
        HitEffect3 = source.HitEffect3;
    }
}

/// <summary>The snapshot of a weapon that shoots.</summary>
public sealed class ProjectileWeaponPkg() : WeaponPkg(Kind)
{
    public const int Kind = 1;
    /// <summary>
    /// Constants are not virtual: without the override below, PkgId would still return the base's
    /// 94.
    /// </summary>
    public new const int PkgID = 95;

    public override int PkgId => PkgID;

    public ProjectileWeaponPkg DeepClone(WeaponCompPkg weaponCompPkg, ProjectileWeaponPkg? convertPkg)
    {
        ProjectileWeaponPkg clone = NewIfNull(convertPkg);
        DeepClone(clone);
        return clone;
    }
}
