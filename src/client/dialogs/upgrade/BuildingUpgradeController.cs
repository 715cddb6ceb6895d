/*
 * Obtains the upgrade page for a building and binds its model, view and controller to it, in that
 * order.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to build the next level of a building.</summary>
public sealed class BuildingUpgradeController(GameSceneController gameScene)
    : BuildableUpgradeController<BuildingData>(
        new BuildingUpgradeModel(gameScene.Model), UiTemplates.Create<BuildingUpgradeView>(), gameScene)
{
    public static BuildingUpgradeController GetInstance(GameSceneController gameScene, BuildingPkg building)
    {
        // The building goes to the init calls and not to the factory, so a reused page is bound
        // afresh too.
        var page = Obtain(BuildingUpgradeModel.Kind, () => new BuildingUpgradeController(gameScene));
        ((BuildingUpgradeModel)page.Model).InitBuildingUpgradeModel(building);
        ((BuildingUpgradeView)page.View).InitBuildingUpgradeView();
        page.InitVillageObjectUpgradeController();
        return page;
    }
}
