namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of what an object aims at.</summary>
public abstract class TargetCompPkg : CompPkg
{
    /// <summary>The target's game id; 0 when there is none.</summary>
    public int TargetId { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(TargetId);
    }

    protected override void CloneValues(CompPkg source) => TargetId = ((TargetCompPkg)source).TargetId;
}

/// <summary>The snapshot of what a defence aims at.</summary>
public sealed class BuildingTargetCompPkg : TargetCompPkg
{
    public const int PkgID = 67;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of what a unit aims at.</summary>
public sealed class UnitTargetCompPkg : TargetCompPkg
{
    public const int PkgID = 66;

    public override int PkgId => PkgID;
}
