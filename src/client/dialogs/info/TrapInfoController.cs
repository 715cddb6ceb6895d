/*
 * Opens a trap's info page by filling its model, then its view, then the content area. The view
 * takes its description from the model, so the model must be filled first.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a trap.</summary>
public sealed class TrapInfoController(GameSceneController gameScene)
    : BuildableInfoController<TrapData>(
        new TrapInfoModel(gameScene.Model), UiTemplates.Create<TrapInfoView>(), gameScene)
{
    public static TrapInfoController GetInstance(GameSceneController gameScene, TrapPkg trap)
    {
        // The factory needs only the scene; the trap is handed over on the next line.
        var page = Obtain(TrapInfoModel.Kind, () => new TrapInfoController(gameScene));
        ((TrapInfoModel)page.Model).InitTrapInfoModel(trap);
        ((TrapInfoView)page.View).InitTrapInfoView();
        page.InitTrapInfoController();
        return page;
    }

    private void InitTrapInfoController() => InitBuildableInfoController();
}
