/*
 * Joins a buildable's model and view into one page controller, leaving the final opening step to
 * the shared base class.
 */
namespace KJGame.Client.Dialogs;

/// <summary>An info page of a building or trap.</summary>
public abstract class BuildableInfoController<TCsvData>(
    BuildableInfoModel<TCsvData> model, BuildableInfoView view, GameSceneController gameScene)
    : VillageObjectInfoController<TCsvData>(model, view, gameScene)
    where TCsvData : CsvData, IBuildableData, new()
{
    protected void InitBuildableInfoController() => InitVillageObjectInfoController();
}
