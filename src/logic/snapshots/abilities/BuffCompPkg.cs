namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the component that holds an object's buffs.</summary>
public sealed class BuffCompPkg : CompPkg
{
    public const int PkgID = 62;

    public BuffCompPkg() => BuffCollection = new BuffPkgCollection(this);

    public override int PkgId => PkgID;

    public BuffPkgCollection BuffCollection { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        BuffCollection.WritePkg(writer);
    }

    internal void GiveSparesTo(SnapshotSpares spares) => BuffCollection.GiveSparesTo(spares);

    protected override void CloneValues(CompPkg source) =>
        ((BuffCompPkg)source).BuffCollection.DeepClone(BuffCollection);

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((BuffCompPkg)older, (BuffCompPkg)newer);

        // Replaying the changes writes to the older snapshot too.
        a.PackStamp = VillageObjectPkg.NoPackStamp;
        BuffPkgCollection.Lerp(a.BuffCollection, b.BuffCollection, BuffCollection, t);
    }
}
