namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a building's army slots.</summary>
public abstract class ArmySlotsCompPkg<TCsvData> : CompPkg
    where TCsvData : CsvData;

/// <summary>The snapshot of the army slot that a building houses.</summary>
public sealed class HousingCompPkg : CompPkg
{
    public const int PkgID = 41;

    public override int PkgId => PkgID;

    public int SlotId { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(SlotId);
    }

    protected override void CloneValues(CompPkg source) => SlotId = ((HousingCompPkg)source).SlotId;
}
