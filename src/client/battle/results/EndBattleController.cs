/*
 * Opens the result page of an attack, plays the jingle for its stars and handles the home button.
 * GetInstance obtains the page, then readies model, view and controller in that order, because the
 * view reads the battle stored by the model.
 */
namespace KJGame.Client.Battle;

/// <summary>The result of an attack, whose only way on leads home.</summary>
public sealed class EndBattleController(EndBattleModel model, EndBattleView view, GameSceneController scene)
    : KJGameDialogContentController<EndBattleModel, EndBattleView>(model, view, scene)
{
    public static EndBattleController GetInstance(BattleFieldModel battleFieldModel, GameSceneController scene)
    {
        var page = Obtain(
            ContentKind.EndBattle, scene, () => new(scene.Model), (model, view) => new EndBattleController(model, view, scene));
        page.Model.InitEndBattleModel(battleFieldModel);
        page.View.InitEndBattleView();
        page.InitEndBattleController();
        return page;
    }

    public void InitEndBattleController()
    {
        Subscriptions.Add(View.ReturnHomeButton, ReturnHome_TouchUpInside);
        Scene.Sounds.PlayResultJingle(Model.Stars);
    }

    private void ReturnHome_TouchUpInside()
    {
        Scene.PlayTapSound();
        // A level test started from the editor is cancelled through Scene.Attack; any other attack
        // goes straight home.
        if (Scene.App.Session.IsUsingEditorTmp)
        {
            Scene.Attack.CancelEditorLevelTest();
        }
        else
        {
            Scene.ReturnHome();
        }
    }
}
