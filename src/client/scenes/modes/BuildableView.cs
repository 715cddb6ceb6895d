/*
 * Shows the layout editor's view only while the model's BuildableMode is Edit. Init binds that
 * view when the model has made an editor; afterwards the mode is applied on entry and again at
 * each change notification.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The interface of a buildable mode. Its template must contain the layout editor's view.</summary>
public abstract class BuildableView : GameView
{
    public LayoutEditorView LayoutEditorView { get; } = Embed<LayoutEditorView>(LayoutEditorView.Build).Inactive();

    public override BuildableModel ToolsModel => (BuildableModel)base.ToolsModel;

    private LayoutEditorView? Editor => ToolsModel.HasBuildableEditor ? LayoutEditorView : null;

    public override void Init(GameModel model, GameSceneView scene)
    {
        // Must run first, because ToolsModel reads the model stored here.
        base.Init(model, scene);
        if (ToolsModel.LayoutEditor is { } editorModel)
        {
            LayoutEditorView.Init(editorModel);
        }
    }

    public override void OnEnter()
    {
        Editor?.OnEnter();
        // The model's OnEnter writes its field directly and so raises no notification; without
        // this call the editor's view could keep the visibility of an earlier visit.
        OnBuildableModeChanged(ToolsModel.BuildableMode);
    }

    public override void OnExit() => Editor?.OnExit();

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(BuildableModel.BuildableMode))
        {
            OnBuildableModeChanged(ToolsModel.BuildableMode);
        }
    }

    protected virtual void OnBuildableModeChanged(BuildableState mode)
    {
        LayoutEditorView.Node.Active = mode == BuildableState.Edit;
        if (mode == BuildableState.Edit)
        {
            Editor?.OnActive();
        }
    }
}
