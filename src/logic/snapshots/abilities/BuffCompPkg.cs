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

    /// <summary>
    /// Whether a rendered buff part has nothing for its view to hand out: it is stamped, and its view passes it by, or
    /// neither it, its table's changes nor any of its buffs carries events.
    /// </summary>
    internal bool IsQuiet
    {
        get
        {
            if (PackStamp != VillageObjectPkg.NoPackStamp)
            {
                return true;
            }

            if (HasEvents || ChangeList.At(BuffCollection.Events, 0) is not null)
            {
                return false;
            }

            foreach (BuffPkg? buff in BuffCollection.Buffs)
            {
                if (buff is { HasEvents: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal void GiveSparesTo(SnapshotSpares spares) => BuffCollection.GiveSparesTo(spares);

    protected override void CloneValues(CompPkg source) =>
        ((BuffCompPkg)source).BuffCollection.DeepClone(BuffCollection);

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((BuffCompPkg)older, (BuffCompPkg)newer);

        // Replaying the changes writes to the older snapshot too, which then stands for no packed state, nor does its
        // owner. Without any to replay, it is left as the logic filled it, and the logic may pass it by.
        if (ChangeList.At(b.BuffCollection.Events, 0) is not null)
        {
            a.PackStamp = VillageObjectPkg.NoPackStamp;
            a.OwnerOrNull?.ForgetPackedState();
        }

        BuffPkgCollection.Lerp(a.BuffCollection, b.BuffCollection, BuffCollection, t);
    }
}
