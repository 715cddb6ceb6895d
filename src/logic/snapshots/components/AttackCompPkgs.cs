namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a component that attacks.</summary>
public abstract class AttackCompPkg : CompPkg;

/// <summary>The snapshot of a defence's attack.</summary>
public abstract class BuildingAttackCompPkg : AttackCompPkg;

/// <summary>The snapshot of a defence that shoots.</summary>
public sealed class TurretCompPkg : BuildingAttackCompPkg
{
    public const int PkgID = 29;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of a defence that strikes at close range.</summary>
public sealed class MeleeTowerCompPkg : BuildingAttackCompPkg
{
    public const int PkgID = 89;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of a defence that pounds the ground.</summary>
public sealed class EarthShakerCompPkg : BuildingAttackCompPkg
{
    public const int PkgID = 87;

    public override int PkgId => PkgID;

    /// <summary>The height of the weight.</summary>
    public float Z { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Z);
    }

    protected override void CloneValues(CompPkg source) => Z = ((EarthShakerCompPkg)source).Z;

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((EarthShakerCompPkg)older, (EarthShakerCompPkg)newer);
        Z = Blend.Between(a.Z, b.Z, t);
    }
}
