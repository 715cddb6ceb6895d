/*
 * Carries the state of a building's research: the row, level, cost, flags and timer. Copying and
 * interpolation share TakeValues for the plain values, which come from the source or the newer
 * snapshot, and then handle the timer separately.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a building's research.</summary>
public sealed class UnitUpgradeCompPkg : CompPkg
{
    public const int PkgID = 49;

    public override int PkgId => PkgID;

    public bool IsUpgrading { get; set; }

    /// <summary>The row under research.</summary>
    public CsvData? CsvData { get; set; }

    public int DataUpgradeLevel { get; set; }

    public int SpeedUpCost { get; set; }

    public bool IsResearchAvailable { get; set; }

    public TickTimerPkg Timer { get; set; } = new();

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(IsUpgrading);
        writer.Write(DataUpgradeLevel);
        writer.Write(SpeedUpCost);
        writer.Write(IsResearchAvailable);
        // The timer goes in as two separate values; CsvData is not written.
        writer.Write(Timer.Duration);
        writer.Write(Timer.OriDuration);
    }

    protected override void CloneValues(CompPkg source)
    {
        var from = (UnitUpgradeCompPkg)source;
        TakeValues(from);
        // A copy takes the timer even when nothing is upgrading, unlike interpolation.
        Timer.CopyFrom(from.Timer);
    }

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((UnitUpgradeCompPkg)older, (UnitUpgradeCompPkg)newer);
        TakeValues(b);
        // Reads the newer flag, so TakeValues must run first. When it is false, Timer keeps what
        // it held before.
        if (IsUpgrading)
        {
            TickTimerPkg.Lerp(a.Timer, b.Timer, Timer, t);
        }
    }

    private void TakeValues(UnitUpgradeCompPkg source)
    {
        IsUpgrading = source.IsUpgrading;
        CsvData = source.CsvData;
        DataUpgradeLevel = source.DataUpgradeLevel;
        SpeedUpCost = source.SpeedUpCost;
        IsResearchAvailable = source.IsResearchAvailable;
    }
}
