namespace KJGame.Client.Battle;

/// <summary>The result of an attack, whose only way on leads home.</summary>
public sealed class EndBattleController(EndBattleModel model, EndBattleView view, GameSceneController scene)
    : KJGameDialogContentController<EndBattleModel, EndBattleView>(model, view, scene)
{
    public static EndBattleController GetInstance(GameSceneController scene) =>
        Obtain(ContentKind.EndBattle, scene, () => new(scene.Model), (model, view) => new EndBattleController(model, view, scene));

    public override void InitContentArea()
    {
        Subscriptions.Add(View.ReturnHomeButton, ReturnHome_TouchUpInside);
        Scene.Sounds.PlayResultJingle(Model.Stars);
    }

    private void ReturnHome_TouchUpInside()
    {
        Scene.PlayTapSound();
        if (Scene.Attack.IsTestAttack)
        {
            Scene.Attack.CancelEditorLevelTest();
        }
        else
        {
            Scene.ReturnHome();
        }
    }
}
