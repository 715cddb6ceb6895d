/*
 * Creates one view for each game mode and joins them with the battle field, the main interface and
 * the transition in a single node tree. VillageSceneViewContructor must run before the scene is
 * entered, because it hands each part its model and CurrentState picks a view by the model's
 * VillageState. Entering, leaving and updating then pass to the battle field and the current
 * mode's view.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The nodes of the game scene: the battle field, the modes' interfaces and the layers above them.</summary>
public sealed class GameSceneView : KJSceneView
{
    /// <summary>
    /// The order of GameModes.All sets the slots, which must match the State enum: Home is slot 0
    /// and Editor slot 4.
    /// </summary>
    public IReadOnlyList<GameView> ToolsView { get; } = [.. GameModes.All.Select(mode => mode.BuildView())];

    public BattleFieldView BattleField { get; } = Embed<BattleFieldView>(BattleFieldView.Build);

    public Canvas UICanvas { get; } = ScreenCanvas("UICanvas", VeyraInternalConstants.UI.SceneSortingOrder.UI)
        .With(new CanvasScalerSwitcher())
        .Get<Canvas>();

    public GameSceneTransitionView Transition { get; } = Embed<GameSceneTransitionView>(GameSceneTransitionView.Build);

    public UIMainView UIMain { get; } = Embed<UIMainView>(UIMainView.Build);

    public override GameSceneModel Model => (GameSceneModel)base.Model;

    public GameView CurrentState => ToolsView[(int)Model.VillageState];

    /// <summary>
    /// The transition is a sibling of UICanvas, not a child, so switching that canvas off does not
    /// switch it off too.
    /// </summary>
    public static Node Build(GameSceneView view) =>
        Group("GameScene",
            view.BattleField,
            view.UICanvas.Containing(
                Panel("SafeAreaPanel", [.. view.ToolsView]).With(new SafeAreaPanel()),
                view.UIMain),
            view.Transition);

    public void VillageSceneViewContructor(GameSceneModel model)
    {
        KJSceneViewConstructor(model);
        // The interface stays hidden until OnEnter turns the canvas on.
        UICanvas.Enabled = false;
        for (var slot = 0; slot < ToolsView.Count; slot++)
        {
            ToolsView[slot].Init(model.VillageToolsModel[slot], this);
        }

        BattleField.Constructor(model.BattleField, this);
        Transition.Constructor(model.Transition);
        UIMain.Constructor(model.UIMain, this);
    }

    public override void OnEnter()
    {
        BattleField.OnEnter();
        CurrentState.OnEnter();
        UICanvas.Enabled = true;
    }

    public override void OnExit()
    {
        BattleField.OnExit();
        CurrentState.OnExit();
        UICanvas.Enabled = false;
    }

    public override void UpdateView(float dt)
    {
        BattleField.UpdateView(dt);
        CurrentState.UpdateView(dt);
    }
}
