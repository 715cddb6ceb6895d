/*
 * Stacks the palette, the normal-mode buttons and the layout editor under one panel and keeps
 * their activity in step with the model. Init passes each child view its own child model, and
 * OnEnter applies the current mode once. After that, a change of EditorMode arrives through
 * Model_PropertyChanged and a change of the buildable mode through OnBuildableModeChanged; both
 * reach ShowOne, which works out visibility from the model's flags.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>The level editor's interface: its buttons, its palette, or the layout editor, one at a time.</summary>
public sealed class EditorView : BuildableView
{
    public EditorStandardView Standard { get; } = Embed<EditorStandardView>(EditorStandardView.Build);

    public EditorShopView Shop { get; } = Embed<EditorShopView>(EditorShopView.Build).Inactive();

    public override EditorModel ToolsModel => (EditorModel)base.ToolsModel;

    public static Node Build(EditorView view) => Panel("EditorView", view.Shop, view.Standard, view.LayoutEditorView);

    public override void Init(GameModel model, GameSceneView scene)
    {
        base.Init(model, scene);
        Shop.Init(ToolsModel.Shop, this);
        Standard.Init(ToolsModel.Standard, this);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Shop.OnEnter();
        Standard.OnEnter();
        // Brings the children in line with the mode the model already holds, without waiting for a
        // change notification.
        OnEditorModeChanged(ToolsModel.EditorMode);
    }

    public override void OnExit()
    {
        base.OnExit();
        Shop.OnExit();
        Standard.OnExit();
    }

    public override void UpdateView(float dt)
    {
        // During layout editing neither child view is updated, matching the early return in
        // EditorModel.Update.
        if (ToolsModel.IsEditMode)
        {
            return;
        }

        if (ToolsModel.IsEditorMode)
        {
            Shop.UpdateView(dt);
        }
        else
        {
            Standard.UpdateView(dt);
        }
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(EditorModel.EditorMode))
        {
            OnEditorModeChanged(ToolsModel.EditorMode);
        }
    }

    protected override void OnBuildableModeChanged(BuildableState mode)
    {
        base.OnBuildableModeChanged(mode);
        ShowOne();
    }

    private void OnEditorModeChanged(EditorMode mode)
    {
        ShowOne();
        if (mode == EditorMode.AddRemoveMode)
        {
            Shop.OnActive();
            Standard.OnInactive();
        }
        else
        {
            Shop.OnInactive();
            Standard.OnActive();
        }
    }

    /// <summary>
    /// In Normal mode, layout editing makes palette false and hides both nodes; AddRemoveMode shows
    /// the palette and hides the buttons.
    /// </summary>
    private void ShowOne()
    {
        bool palette = ToolsModel.IsEditorMode;
        Standard.Node.Active = !palette && !ToolsModel.IsEditMode;
        Shop.Node.Active = palette;
    }
}
