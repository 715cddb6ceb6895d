namespace KJGame.Client.Dialogs;

/// <summary>An info page of a troop, beast or hero.</summary>
public abstract class UnitInfoController<TCsvData>(
    UnitInfoModel<TCsvData> model, UnitInfoView view, GameSceneController gameScene)
    : VillageObjectInfoController<TCsvData>(model, view, gameScene)
    where TCsvData : CsvData, IUpgradableData, new()
{
    protected void InitUnitInfoController() => InitVillageObjectInfoController();
}
