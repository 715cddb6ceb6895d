namespace KJGame.Client.Scenes;

/// <summary>The model of a mode in which the village can be built on and rearranged.</summary>
public abstract class BuildableModel : GameModel
{
    private BuildableState _buildableMode;

    protected BuildableModel(GameSceneModel scene)
        : base(scene) => LayoutEditor = HasBuildableEditor ? new LayoutEditorModel(this) : null;

    /// <summary>Asked during construction, so it must be a constant.</summary>
    public abstract bool HasBuildableEditor { get; }

    public LayoutEditorModel? LayoutEditor { get; }

    public BuildableState BuildableMode
    {
        get => _buildableMode;
        set => Set(ref _buildableMode, value);
    }

    public bool IsEditMode => BuildableMode == BuildableState.Edit;

    public bool IsNormalMode => BuildableMode == BuildableState.Standard;

    public override void OnEnter() => _buildableMode = BuildableState.Standard;
}
