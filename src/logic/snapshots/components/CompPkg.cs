namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a component. Unless its class says otherwise, it adds nothing to the checksum.</summary>
public abstract class CompPkg : Pkg
{
    public int ComponentID { get; set; }

    /// <remarks>
    /// Refilled every tick with the same owner, most of the time; that store is left out, as each costs a write
    /// barrier.
    /// </remarks>
    public VillageObjectPkg VillageObjectPkg
    {
        get => OwnerOrNull ?? throw NotFilled.Error();
        set
        {
            if (!ReferenceEquals(OwnerOrNull, value))
            {
                OwnerOrNull = value;
            }
        }
    }

    /// <summary>The owning object's snapshot, or null before the first filling.</summary>
    internal VillageObjectPkg? OwnerOrNull { get; private set; }

    public bool Enabled { get; set; }

    /// <summary>
    /// The component's pack stamp when the logic filled this snapshot, or <see cref="VillageObjectPkg.NoPackStamp"/>
    /// when the component does not skip refills, when the snapshot carries events, or once anything else has written
    /// to it. In a rendered snapshot it is the stamp of the state that the last step showed, both snapshots having
    /// held that one state, and otherwise <see cref="VillageObjectPkg.NoPackStamp"/>.
    /// </summary>
    public long PackStamp { get; set; }

    /// <summary>
    /// Whether stepping this rendered snapshot between the two would change nothing: both hold one packed state, and
    /// the last step into this one was between that same state too. Neither then carries events.
    /// </summary>
    public bool ShowsStateOf(CompPkg? older, CompPkg newer) =>
        PackStamp != VillageObjectPkg.NoPackStamp && !IsNullFlag && !IsNullOrNullFlag(older)
        && older.PackStamp == PackStamp && newer.PackStamp == PackStamp;

    public static void Lerp(CompPkg a, CompPkg b, CompPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);

        // Between two snapshots of one packed state every ratio gives that state.
        r.PackStamp = a.PackStamp == b.PackStamp ? b.PackStamp : VillageObjectPkg.NoPackStamp;
        r.ComponentID = b.ComponentID;
        r.Enabled = b.Enabled;
        r.LerpValues(a, b, t);
    }

    /// <summary>Copies this snapshot into one of the same class that belongs to <paramref name="owner"/>.</summary>
    public void CopyTo(VillageObjectPkg owner, CompPkg target)
    {
        DeepClone(target);
        target.PackStamp = VillageObjectPkg.NoPackStamp;
        target.VillageObjectPkg = owner;
        target.ComponentID = ComponentID;
        target.Enabled = Enabled;
        target.CloneValues(this);
    }

    /// <summary>Whether the snapshot already holds what the component with this stamp would pack into it.</summary>
    public bool HoldsPackOf(long packStamp, VillageObjectPkg villageObjectPkg) =>
        packStamp == PackStamp && !IsNullFlag && !HasEvents && ReferenceEquals(villageObjectPkg, VillageObjectPkg);

    public override void WritePkg(PkgWriter writer)
    {
        if (ChecksWriter)
        {
            ThrowIfWriterNull(writer);
        }
    }

    /// <summary>Whether writing fails without a writer; some snapshots that write nothing take none.</summary>
    protected virtual bool ChecksWriter => true;

    protected virtual void CloneValues(CompPkg source)
    {
    }

    /// <summary>Most components jump to the newer values, which is a clone.</summary>
    protected virtual void LerpValues(CompPkg older, CompPkg newer, float t) => CloneValues(newer);
}

/// <summary>Clones component snapshots without losing their class.</summary>
public static class CompPkgExtensions
{
    /// <summary>Copies the snapshot into the given one, or into a new one.</summary>
    public static T DeepClone<T>(this T source, VillageObjectPkg villageObjPkg, T? convertPkg)
        where T : CompPkg, new()
    {
        T clone = Pkg.NewIfNull(convertPkg);
        source.CopyTo(villageObjPkg, clone);
        return clone;
    }
}
