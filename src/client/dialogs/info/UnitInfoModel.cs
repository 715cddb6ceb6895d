namespace KJGame.Client.Dialogs;

/// <summary>The info page of something that is taken into battle.</summary>
public abstract class UnitInfoModel<TCsvData>(GameSceneModel gameScene) : VillageObjectInfoModel<TCsvData>(gameScene)
    where TCsvData : CsvData, IUpgradableData, new()
{
    public override ExportSprite? ExportSprite => BigPicture(CurrentData);

    public override string? InfoText => Locales.GetTextTID(CurrentData.InfoTID);

    public void InitUnitInfoModel(VillageObjectPkg<TCsvData> unit) => InitVillageObjectInfoModel(unit);
}
