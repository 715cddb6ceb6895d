namespace KJGame.DevTools;

/// <summary>The model of the level editor's buttons.</summary>
public sealed class EditorStandardModel : ObservableModel
{
    private bool _shootAtClickEnabled;

    public EditorStandardModel(EditorModel owner)
    {
        Owner = owner;
        FoodButtonModel = new EditorFoodButtonModel(this);
    }

    public EditorModel Owner { get; }

    public EditorFoodButtonModel FoodButtonModel { get; }

    /// <summary>A tap on the village fires a test shot at it.</summary>
    public bool ShootAtClickEnabled
    {
        get => _shootAtClickEnabled;
        set => Set(ref _shootAtClickEnabled, value);
    }

    public void OnEnter()
    {
        FoodButtonModel.InitFromLevel(Owner.BattleFieldModel.Attacker);
        FoodButtonModel.OnEnter();
    }

    public void OnExit()
    {
        FoodButtonModel.OnExit();
        _shootAtClickEnabled = false;
    }

    public void Update(float dt)
    {
    }
}
