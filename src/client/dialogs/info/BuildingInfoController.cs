/*
 * Opens a building's info page by filling its model, then its view, then the content area. The
 * view reads its description from the model, so this order must stay.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a building.</summary>
public sealed class BuildingInfoController(GameSceneController gameScene)
    : BuildableInfoController<BuildingData>(
        new BuildingInfoModel(gameScene.Model), UiTemplates.Create<BuildingInfoView>(), gameScene)
{
    public static BuildingInfoController GetInstance(GameSceneController gameScene, BuildingPkg building)
    {
        // The factory captures only the scene; the building itself arrives through
        // InitBuildingInfoModel.
        var page = Obtain(BuildingInfoModel.Kind, () => new BuildingInfoController(gameScene));
        ((BuildingInfoModel)page.Model).InitBuildingInfoModel(building);
        ((BuildingInfoView)page.View).InitBuildingInfoView();
        page.InitBuildingInfoController();
        return page;
    }

    private void InitBuildingInfoController() => InitBuildableInfoController();
}
