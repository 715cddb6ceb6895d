namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a village object. Each kind adds its values, parts and share of the checksum.</summary>
public abstract class VillageObjectPkg(int kindId) : Pkg
{
    /// <summary>Matches no object's stamp.</summary>
    public const long NoPackStamp = 0;

    /// <summary>The game id.</summary>
    public int Id { get; set; }

    public int KindId { get; set; } = kindId;

    public int TileX { get; set; }

    public int TileY { get; set; }

    public int ColumnIndex { get; set; }

    /// <summary>The object's place in the player's selection; negative when it is not selected.</summary>
    public int SelectedIndex { get; set; }

    public bool Active { get; set; }

    public bool IsDead { get; set; }

    /// <remarks>
    /// Refilled every tick with the same village, most of the time; that store is left out, as each costs a write
    /// barrier.
    /// </remarks>
    public VillagePkg VillagePkg
    {
        get => field ?? throw NotFilled.Error();
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
            }
        }
    }

    // The place of the table's stamp row that mirrors this snapshot's stamp, when the snapshot sits in a table.
    private long[]? _stampRow;
    private int _stampColumn;

    /// <summary>
    /// The logic object's pack stamp when this snapshot was filled, or <see cref="NoPackStamp"/> when the object may
    /// pack differently without its stamp changing (something in it runs by itself) or when the snapshot carries
    /// events, which must be handed over only once.
    /// </summary>
    public long PackStamp
    {
        get;
        set
        {
            field = value;
            _stampRow?[_stampColumn] = value;
        }
    }

    public TransformCompPkg TransformComp { get; set; } = new();

    public bool Selected => SelectedIndex >= 0;

    /// <summary>Whether the snapshot already holds what the object with this stamp would pack into it.</summary>
    public bool HoldsPackOf(long packStamp, VillagePkg villagePkg) =>
        packStamp == PackStamp && !IsNullFlag && ReferenceEquals(villagePkg, VillagePkg);

    /// <summary>
    /// Whether stepping this rendered snapshot between the two would change nothing: both hold the same packed
    /// state, and the last step into this one was between that same state too, so it holds it already.
    /// </summary>
    public bool ShowsStateOf(VillageObjectPkg older, VillageObjectPkg newer) =>
        PackStamp != NoPackStamp && older.PackStamp == PackStamp && newer.PackStamp == PackStamp;

    /// <summary>
    /// Whether neither the snapshot nor any of its parts carries events, as most rendered snapshots after a step. Only
    /// a kind that knows its parts can tell; the others say false.
    /// </summary>
    internal virtual bool CarriesNoEvents => false;

    /// <summary>
    /// Tells the snapshot that a step wrote to one of its parts: like a copy, it then stands for no packed state, and the
    /// logic fills it again, whatever the stamps compare.
    /// </summary>
    internal virtual void ForgetPackedState() => PackStamp = NoPackStamp;

    /// <summary>
    /// Keeps <see cref="PackStamp"/> mirrored in a place of its table's stamp row from now on, so that a walk over the
    /// table can compare the stamps of three trees without visiting their objects.
    /// </summary>
    internal void MirrorStampIn(long[] stampRow, int column)
    {
        _stampRow = stampRow;
        _stampColumn = column;
        stampRow[column] = PackStamp;
    }

    public static void Lerp(VillageObjectPkg a, VillageObjectPkg b, VillageObjectPkg r, float t)
    {
        bool keptPartsShown = r.ShowsKeptPartsOf(a, b);
        Pkg.Lerp(a, b, r, t);
        r.TakeValues(b);
        r.LerpValues(a, b, t);
        r.FollowComponents(a, b, ComponentStep.Lerping(r, t, keptPartsShown));

        // Between two snapshots of one packed state every ratio gives that state.
        r.PackStamp = a.PackStamp == b.PackStamp ? b.PackStamp : NoPackStamp;
    }

    /// <summary>Copies this snapshot into the given one of the same kind, or into a new one.</summary>
    public VillageObjectPkg DeepClone(VillagePkg villagePkg, VillageObjectPkg? convertPkg)
    {
        VillageObjectPkg clone = CastOrCreate(convertPkg);
        DeepClone(clone);

        // A copy stands for no packed state: the logic must fill it again, however the stamp it had compares.
        clone.PackStamp = NoPackStamp;
        clone.VillagePkg = villagePkg;
        clone.TakeValues(this);
        clone.CloneValues(this);
        clone.FollowComponents(this, this, ComponentStep.Cloning(clone));
        return clone;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Id);
        writer.Write(KindId);
        writer.Write(TileX);
        writer.Write(TileY);
        writer.Write(ColumnIndex);
        writer.Write(SelectedIndex);
        writer.Write(Active);
        writer.Write(IsDead);
        TransformComp.WritePkg(writer);
    }

    protected static void WritePresent(PkgWriter writer, params ReadOnlySpan<CompPkg?> components)
    {
        foreach (CompPkg? component in components)
        {
            if (!IsNullOrNullFlag(component))
            {
                component.WritePkg(writer);
            }
        }
    }

    protected abstract VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg);

    /// <summary>Copies the values that a clone and an interpolation alike take as they are.</summary>
    protected virtual void TakeValues(VillageObjectPkg source)
    {
        Id = source.Id;
        TileX = source.TileX;
        TileY = source.TileY;
        ColumnIndex = source.ColumnIndex;
        SelectedIndex = source.SelectedIndex;
        Active = source.Active;
        IsDead = source.IsDead;
    }

    /// <summary>Copies the other values: those that never change and those that are interpolated.</summary>
    protected virtual void CloneValues(VillageObjectPkg source)
    {
    }

    protected virtual void LerpValues(VillageObjectPkg older, VillageObjectPkg newer, float t)
    {
    }

    /// <summary>
    /// Whether this rendered snapshot already shows the parts that the logic keeps with the object's stamp of kept
    /// parts, as both snapshots hold them. Only a kind that keeps parts can tell; the others say false.
    /// </summary>
    internal virtual bool ShowsKeptPartsOf(VillageObjectPkg older, VillageObjectPkg newer) => false;

    /// <summary>Hands the parts that a dropped tree can spare on to the next trees of the same thread.</summary>
    internal virtual void GiveSparesTo(SnapshotSpares spares)
    {
    }

    /// <summary>Applies the step, a clone or an interpolation, to each component.</summary>
    internal virtual void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step) =>
        step.Apply(older.TransformComp, newer.TransformComp, TransformComp);
}

/// <summary>The snapshot of a village object with its data row.</summary>
public abstract class VillageObjectPkg<TCsvData>(int kindId) : VillageObjectPkg(kindId)
    where TCsvData : CsvData
{
    /// <summary>Null for a buildable that has never been built.</summary>
    /// <remarks>
    /// Refilled every tick with the same row, most of the time; that store is left out, as each costs a write barrier.
    /// </remarks>
    public TCsvData? Data
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
            }
        }
    }

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        Data = ((VillageObjectPkg<TCsvData>)source).Data;
    }
}
