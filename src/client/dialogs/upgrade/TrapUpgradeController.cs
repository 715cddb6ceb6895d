/*
 * Obtains the upgrade page for a trap and binds its model, view and controller to it, in that
 * order.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to build the next level of a trap.</summary>
public sealed class TrapUpgradeController(GameSceneController gameScene)
    : BuildableUpgradeController<TrapData>(
        new TrapUpgradeModel(gameScene.Model), UiTemplates.Create<TrapUpgradeView>(), gameScene)
{
    public static TrapUpgradeController GetInstance(GameSceneController gameScene, TrapPkg trap)
    {
        // The trap is left out of the factory, so a reused page gets the new trap too.
        var page = Obtain(TrapUpgradeModel.Kind, () => new TrapUpgradeController(gameScene));
        ((TrapUpgradeModel)page.Model).InitTrapUpgradeModel(trap);
        ((TrapUpgradeView)page.View).InitBuildableUpgradeView();
        page.InitVillageObjectUpgradeController();
        return page;
    }
}
