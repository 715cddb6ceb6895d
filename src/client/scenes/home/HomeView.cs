/*
 * Holds the standard interface and the layout editor side by side in one panel and passes the
 * mode's calls on to the standard one. A change of the buildable mode decides whether the standard
 * interface is active.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The interface of the Home mode: the usual one, or the layout editor's in its place.</summary>
public sealed class HomeView : BuildableView
{
    public HomeStandardView Standard { get; } = Embed<HomeStandardView>(HomeStandardView.Build);

    public override HomeModel ToolsModel => (HomeModel)base.ToolsModel;

    public static Node Build(HomeView view) => Panel("HomeView", view.Standard, view.LayoutEditorView);

    public override void Init(GameModel model, GameSceneView scene)
    {
        base.Init(model, scene);
        Standard.Init(ToolsModel.Standard, this);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Standard.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        Standard.OnExit();
    }

    public override void UpdateView(float dt)
    {
        // Outside normal mode the standard interface is hidden, so its widgets need no update.
        if (ToolsModel.IsNormalMode)
        {
            Standard.UpdateView(dt);
        }
    }

    protected override void OnBuildableModeChanged(BuildableState mode)
    {
        base.OnBuildableModeChanged(mode);
        // Switching the one node hides or shows all buttons and widgets in it together.
        Standard.Node.Active = mode == BuildableState.Standard;
    }
}
