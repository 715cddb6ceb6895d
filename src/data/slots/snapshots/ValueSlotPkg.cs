namespace KJGame.Data;

/// <summary>The snapshot of a slot with one value, which each kind publishes under its own name.</summary>
public abstract class ValueSlotPkg<TSelf> : SlotPkg<TSelf>
    where TSelf : ValueSlotPkg<TSelf>, new()
{
    protected internal int StoredValue { get; set; }

    public sealed override void WritePkg(PkgWriter writer)
    {
        base.WritePkg(writer);
        WriteValues(writer);
    }

    /// <summary>Writes what the checksum covers after the key.</summary>
    protected virtual void WriteValues(PkgWriter writer) => writer.Write(StoredValue);

    protected override void CopyFieldsTo(SlotPkg target)
    {
        base.CopyFieldsTo(target);
        ((TSelf)target).StoredValue = StoredValue;
    }
}
