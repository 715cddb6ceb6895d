namespace KJGame.Client.Dialogs;

/// <summary>An entry for a kind of unit, shown by its icon.</summary>
public abstract class ArmyUnlockSlot<TCsvData> : UnlockSlot<TCsvData>
    where TCsvData : CsvData, IUpgradableData, new()
{
    public override string? GetNameText => Locales.GetTextTID(Data.TID);

    public override string? GetInfoText => Locales.GetTextTID(Data.InfoTID);

    protected override string? ExportName(TCsvData data) => data.IconExportName;

    protected override string? SWF(TCsvData data) => data.IconSWF;
}
