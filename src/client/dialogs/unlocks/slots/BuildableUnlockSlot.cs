namespace KJGame.Client.Dialogs;

/// <summary>An entry for a kind of object that is built in the village, shown by its picture.</summary>
public abstract class BuildableUnlockSlot<TCsvData> : UnlockSlot<TCsvData>
    where TCsvData : CsvData, IBuildableData, new()
{
    public override string? GetNameText => Locales.GetTextTID(Data.TID);

    public override string? GetInfoText => Locales.GetTextTID(Data.InfoTID);

    protected override string? ExportName(TCsvData data) => data.ExportName;

    protected override string? SWF(TCsvData data) => data.SWF;
}
