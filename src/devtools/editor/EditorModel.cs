namespace KJGame.DevTools;

/// <summary>The model of the level editor, the game scene's fifth mode.</summary>
public sealed class EditorModel : BuildableModel
{
    private EditorMode _editorMode;

    public EditorModel(GameSceneModel scene)
        : base(scene)
    {
        Standard = new EditorStandardModel(this);
        Shop = new EditorShopModel(this);
    }

    public override bool HasBuildableEditor => true;

    public EditorMode EditorMode
    {
        get => _editorMode;
        set => Set(ref _editorMode, value);
    }

    public bool IsEditorMode => EditorMode == EditorMode.AddRemoveMode;

    /// <summary>The buttons shown in the normal mode.</summary>
    public EditorStandardModel Standard { get; }

    /// <summary>The palette shown in the add and remove mode.</summary>
    public EditorShopModel Shop { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        Shop.OnEnter();
        Standard.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        Standard.OnExit();
        Shop.OnExit();
    }

    public override void Update(float dt)
    {
        if (IsEditMode)
        {
            return;
        }

        if (IsEditorMode)
        {
            Shop.Update(dt);
        }
        else
        {
            Standard.Update(dt);
        }
    }
}
