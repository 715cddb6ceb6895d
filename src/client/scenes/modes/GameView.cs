using System.ComponentModel;

namespace KJGame.Client.Scenes;

/// <summary>
/// The interface of a mode of the game scene, on a canvas that is drawn only while the mode is current.
/// </summary>
public class GameView : NodeComponent
{
    // The largest share of the display that one button or widget of the mode can cover.
    private const float LargestFixedShare = 0.25f;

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

    /// <summary>
    /// Adds where the mode's buttons and widgets on show lie, in display pixels: the places that nothing of the
    /// world's own interface should be put under.
    /// </summary>
    public void CollectFixedAreas(List<Rect> areas)
    {
        if (_canvas.Enabled)
        {
            CollectFixedAreas(Node, areas);
        }
    }

    // Walked by hand: a search would allocate its list at every frame of a shown ring.
    private static void CollectFixedAreas(Node node, List<Rect> areas)
    {
        if (!node.Active)
        {
            return;
        }

        if (node.Find<SimpleButton>() is not null || node.Find<WidgetView>() is not null)
        {
            // A catcher of taps across the screen, as a speech has, is no control to keep clear of.
            Rect area = node.WorldRect;
            if (area.Width * area.Height < Display.Width * Display.Height * LargestFixedShare)
            {
                areas.Add(area);
            }

            return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectFixedAreas(node.Child(i), areas);
        }
    }

    protected virtual void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(GameModel.Active))
        {
            _canvas.Enabled = ToolsModel.Active;
        }
    }
}
