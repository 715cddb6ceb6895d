/*
 * Adds a stashed flag to the buildable state and copies it along with the inherited values.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a decoration. It adds nothing to the checksum.</summary>
public sealed class DecorationPkg() : BuildablePkg<DecorationData>(Kind)
{
    public const int PkgID = 68;
    public const int Kind = VillageObjectKind.Decoration;

    public override int PkgId => PkgID;

    public override Vec2Int TileSize => new(CurrentData.Width, CurrentData.Height);

    public bool IsStashed { get; set; }

    /// <summary>
    /// Leaves out the base call on purpose, as the base would write the construction and placement
    /// values; only the null check on the writer remains.
    /// </summary>
    public override void WritePkg(PkgWriter writer) => ThrowIfWriterNull(writer);

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) =>
        CastOrNew<DecorationPkg>(convertPkg);

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        IsStashed = ((DecorationPkg)source).IsStashed;
    }
}
