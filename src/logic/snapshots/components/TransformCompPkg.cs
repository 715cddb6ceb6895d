namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of where an object is, in world units. Its position glides; its facing jumps.</summary>
public sealed class TransformCompPkg : CompPkg
{
    /// <summary>The id of the transform component.</summary>
    public const int ID = 13;
    public const int PkgID = 48;

    public override int PkgId => PkgID;

    public float FacingX { get; set; }

    public float FacingY { get; set; }

    public float PosX { get; set; }

    public float PosY { get; set; }

    /// <summary>The height above the ground.</summary>
    public float Z { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(FacingX);
        writer.Write(FacingY);
        writer.Write(PosX);
        writer.Write(PosY);
        writer.Write(Z);
    }

    protected override void CloneValues(CompPkg source) => LerpValues(source, source, 0);

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((TransformCompPkg)older, (TransformCompPkg)newer);
        FacingX = b.FacingX;
        FacingY = b.FacingY;
        PosX = Blend.Between(a.PosX, b.PosX, t);
        PosY = Blend.Between(a.PosY, b.PosY, t);
        Z = Blend.Between(a.Z, b.Z, t);
    }
}
