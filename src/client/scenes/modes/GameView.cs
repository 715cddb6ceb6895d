using System.ComponentModel;

namespace KJGame.Client.Scenes;

/// <summary>
/// The interface of a mode of the game scene, on a canvas that is drawn only while the mode is current.
/// </summary>
public class GameView : NodeComponent
{
    private readonly Canvas _canvas = new();
    private GameModel? _model;

    public virtual GameModel ToolsModel => _model.Bound();

    public GameSceneView Scene { get => field.Bound(); private set; }

    public BattleFieldView BattleFieldView => Scene.BattleField;

    public KJVeyraApplication App => Scene.App;

    public virtual void Init(GameModel model, GameSceneView scene)
    {
        _model = model;
        Scene = scene;
        model.PropertyChanged += Model_PropertyChanged;
        Node.Active = true;
        Node.Add(_canvas).Enabled = model.Active;
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void UpdateView(float dt)
    {
    }

    public virtual void SimUpdate(float ratio)
    {
    }

    protected virtual void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(GameModel.Active))
        {
            _canvas.Enabled = ToolsModel.Active;
        }
    }
}
