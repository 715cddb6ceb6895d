namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of where a unit is heading.</summary>
public class SteeringCompPkg : CompPkg
{
    public const int PkgID = 42;

    public override int PkgId => PkgID;

    public float HeadingX { get; set; }

    public float HeadingY { get; set; }

    public bool IsMoving { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(HeadingX);
        writer.Write(HeadingY);
        writer.Write(IsMoving);
    }

    protected override void CloneValues(CompPkg source)
    {
        var from = (SteeringCompPkg)source;
        HeadingX = from.HeadingX;
        HeadingY = from.HeadingY;
        IsMoving = from.IsMoving;
    }
}

/// <summary>The snapshot of plain movement, which holds what steering does.</summary>
public sealed class MoveCompPkg : SteeringCompPkg
{
    public new const int PkgID = 83;

    public override int PkgId => PkgID;
}
