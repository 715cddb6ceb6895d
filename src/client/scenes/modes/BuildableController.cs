/*
 * Joins a village's simulation to the building tools and the layout editor. SetBuildableMode only
 * schedules a command; the mode changes when the village reports EditLayoutEnabled, which
 * Village_Event passes to OnBuildableModeChanged. That sets the model's mode and switches the
 * editor on or off. OnEnter subscribes to the level and its village, without which no switch would
 * arrive.
 */
namespace KJGame.Client.Scenes;

/// <summary>A mode in which the village can be built on, with the switch into the layout editor and back.</summary>
public abstract class BuildableController : GameController
{
    private readonly BuildableBehaviour _behaviour;

    protected BuildableController(BuildableModel model, BuildableView view, GameSceneController scene)
        : base(model, view, scene)
    {
        // A model without an editor leaves LayoutEditor null, and SetBuildableMode then does
        // nothing.
        if (model.LayoutEditor is { } editorModel)
        {
            LayoutEditor = new LayoutEditorController(editorModel, view.LayoutEditorView, this);
        }

        _behaviour = new BuildableBehaviour(BattleField);
    }

    public BuildableModel ToolsModel => (BuildableModel)Model;

    public BuildableView ToolsView => (BuildableView)View;

    public LayoutEditorController? LayoutEditor { get; }

    public bool IsEditMode => ToolsModel.IsEditMode;

    /// <summary>The level whose village is built on.</summary>
    public LevelModel Level => BattleField.Model.Defender;

    /// <summary>Asks the simulation for the switch, so that village and interface agree on its tick.</summary>
    public void SetBuildableMode(BuildableState mode)
    {
        if (LayoutEditor is null)
        {
            return;
        }

        BattleField.VillageObjectsGroup.SmarthClear();
        var command = Command.GetInstance<VillageEditLayoutEnabledCommand>();
        command.EditLayoutEnabled = mode == BuildableState.Edit;
        // The command stays off the network. IsEditMode still has its old value when this returns.
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: false);
    }

    public override void OnEnter()
    {
        Install(_behaviour);
        // Both lambdas read Level when they run, so the defender must be the same when the handler
        // is removed as when it was added.
        Subscriptions.Add<KJEventHandler>(Level_Event, it => Level.OnEvent += it, it => Level.OnEvent -= it);
        Subscriptions.Add<KJEventHandler>(
            Village_Event, it => Level.Village.OnEvent += it, it => Level.Village.OnEvent -= it);
    }

    public override void OnExit()
    {
        _behaviour.OnExit();
        // Leaving schedules no command, so the editor is told directly.
        if (IsEditMode)
        {
            LayoutEditor?.OnInactive();
        }

        base.OnExit();
    }

    public override void Update(float dt)
    {
        if (IsEditMode)
        {
            LayoutEditor?.Update(dt);
        }
    }

    protected virtual void Level_Event(Pkg sender, KJEvent e)
    {
    }

    protected virtual void Village_Event(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.EditLayoutEnabled)
        {
            // The event names only the property; its new value is read from the village.
            OnBuildableModeChanged(Level.Village.Pkg.EditLayoutEnabled ? BuildableState.Edit : BuildableState.Standard);
        }
    }

    protected virtual void OnBuildableModeChanged(BuildableState mode)
    {
        // Set before the editor is called, so that IsEditMode already shows the new mode there. An
        // override that skips this base method leaves both unchanged.
        ToolsModel.BuildableMode = mode;
        if (mode == BuildableState.Edit)
        {
            LayoutEditor?.OnActive();
        }
        else
        {
            LayoutEditor?.OnInactive();
        }
    }
}
