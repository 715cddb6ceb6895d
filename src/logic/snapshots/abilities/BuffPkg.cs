/*
 * Carries one buff's data and slot: BuffPkgCollection clones it into a table when the slot is
 * filled, and blends it through Lerp while the buff is present.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of one buff.</summary>
public sealed class BuffPkg : Pkg
{
    public const int PkgID = 60;

    public override int PkgId => PkgID;

    /// <summary>
    /// A nullable field of its own, since ForgetForReuse must clear it and the property's type does
    /// not admit null.
    /// </summary>
    private BuffCompPkg? _owner;

    public BuffCompPkg BuffCompPkg { get => _owner ?? throw NotFilled.Error(); set => _owner = value; }

    public BuffData? Data { get; set; }

    /// <summary>The buff's slot in its collection.</summary>
    public int ColumnIndex { get; set; }

    public static void Lerp(BuffPkg a, BuffPkg b, BuffPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.ColumnIndex = b.ColumnIndex;
    }

    public BuffPkg DeepClone(BuffCompPkg buffcomponentPkg, BuffPkg? convertPkg)
    {
        BuffPkg clone = NewIfNull(convertPkg);
        DeepClone(clone);
        clone.BuffCompPkg = buffcomponentPkg;
        clone.Data = Data;
        clone.ColumnIndex = ColumnIndex;
        return clone;
    }

    /// <summary>Empties the snapshot so that it reads as a new one.</summary>
    internal void ForgetForReuse()
    {
        ForgetAsNew();
        // From here the BuffCompPkg getter throws until DeepClone or the setter gives the snapshot
        // a new owner.
        _owner = null;
        Data = null;
        ColumnIndex = 0;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(ColumnIndex);
    }
}
