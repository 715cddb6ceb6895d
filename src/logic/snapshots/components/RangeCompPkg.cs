/*
 * Holds a defence's reach and what it covers; CloneValues serves both copying and interpolation,
 * so a changed range jumps and does not glide.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of how far a defence reaches, in world units.</summary>
public sealed class RangeCompPkg : CompPkg
{
    public const int PkgID = 51;

    public override int PkgId => PkgID;

    public int MinRange { get; set; }

    public int MaxRange { get; set; }

    public bool Ground { get; set; }

    public bool Air { get; set; }

    public bool Sensing { get; set; }

    /// <summary>
    /// Lets WritePkg, which writes nothing here, accept a null writer.
    /// </summary>
    protected override bool ChecksWriter => false;

    protected override void CloneValues(CompPkg source)
    {
        var from = (RangeCompPkg)source;
        MinRange = from.MinRange;
        MaxRange = from.MaxRange;
        Ground = from.Ground;
        Air = from.Air;
        Sensing = from.Sensing;
    }
}
