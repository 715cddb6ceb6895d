namespace KJGame.Data;

/// <summary>The snapshot of a slot. Its values are never interpolated: they jump to the newer tick's.</summary>
public abstract class SlotPkg : Pkg
{
    public int Id { get; set; }

    /// <summary>One shared, blank snapshot of the kind.</summary>
    public static T GetInstance<T>()
        where T : SlotPkg, new() => Shared<T>.Instance;

    public static void Lerp(SlotPkg a, SlotPkg b, SlotPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        b.CopyFieldsTo(r);
    }

    /// <summary>Copies this snapshot into the given one of the same kind, or into a new one.</summary>
    public abstract SlotPkg DeepClone(SlotPkg? convertPkg);

    /// <summary>
    /// Makes a slot that a dropped tree hands on read as a new absent one of its kind: blank values and no events.
    /// </summary>
    internal abstract void ForgetAsNewAbsent();

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Id);
    }

    protected virtual void CopyFieldsTo(SlotPkg target) => target.Id = Id;

    private static class Shared<T>
        where T : new()
    {
        public static readonly T Instance = new();
    }
}

/// <summary>A slot snapshot that knows its own class, and so can clone itself.</summary>
public abstract class SlotPkg<TSelf> : SlotPkg
    where TSelf : SlotPkg<TSelf>, new()
{
    public override TSelf DeepClone(SlotPkg? convertPkg)
    {
        TSelf clone = CastOrNew<TSelf>(convertPkg);
        DeepClone(dst: clone);
        CopyFieldsTo(clone);
        return clone;
    }

    internal override void ForgetAsNewAbsent()
    {
        ForgetAsNew();
        GetInstance<TSelf>().CopyFieldsTo(this);
        IsNullFlag = true;
    }
}
