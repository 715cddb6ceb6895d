namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of an object's stats.</summary>
public sealed class StatsCompPkg : CompPkg
{
    public const int StatLen = 18;
    public const int PkgID = 47;

    public override int PkgId => PkgID;

    /// <summary>The base values by stat id, followed by the current values with every modifier applied.</summary>
    public int[] Base_DerivedStats { get; } = new int[2 * StatLen];

    public int GetBase(int id) => Base_DerivedStats[id];

    public int GetBase(Stat stat) => GetBase((int)stat);

    public int Get(int id) => Base_DerivedStats[StatLen + id];

    public int Get(Stat stat) => Get((int)stat);

    public bool Is(int id) => Get(id) != 0;

    public bool Is(Stat stat) => Is((int)stat);

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        foreach (int value in Base_DerivedStats)
        {
            writer.Write(value);
        }
    }

    // Copied, not exchanged: the same pair of snapshots may be interpolated again.
    protected override void CloneValues(CompPkg source) =>
        ((StatsCompPkg)source).Base_DerivedStats.CopyTo(Base_DerivedStats, 0);
}
