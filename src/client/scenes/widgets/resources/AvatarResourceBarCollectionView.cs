/*
 * Lays out a screen's resource bars and passes enter, exit and updates on to them. InColumn or
 * InRow creates the bars from resource names, and Init then binds each to the model at the same
 * position. The names must therefore be given in the same order as to
 * AvatarResourceBarCollectionModel.
 */
namespace KJGame.Client.Scenes;

/// <summary>A screen's resource bars, in order.</summary>
public sealed class AvatarResourceBarCollectionView(params AvatarResourceBarView[] bars) : WidgetView
{
    private const float Spacing = 38;

    public IReadOnlyList<AvatarResourceBarView> Bars => bars;

    public int Count => bars.Length;

    public AvatarResourceBarView? this[string resourceName] =>
        Array.Find(bars, bar => bar.ResourceName == resourceName);

    /// <summary>
    /// Bars one under another, for a screen's top right corner. Their icons overhang it by 42 pixels.
    /// </summary>
    public static AvatarResourceBarCollectionView InColumn(bool hasButtons, params string[] resourceNames)
    {
        var bars = Array.ConvertAll(resourceNames, name => AvatarResourceBarView.Create(name, hasButtons));
        var column = Elements.Column("ResourceBars", Spacing, bars).Align(Edge.TopRight);
        return column.Size(AvatarResourceBarView.Size.X, 0).As(new AvatarResourceBarCollectionView(bars));
    }

    /// <summary>Bars side by side.</summary>
    public static AvatarResourceBarCollectionView InRow(bool hasButtons, params string[] resourceNames)
    {
        var bars = Array.ConvertAll(resourceNames, name => AvatarResourceBarView.Create(name, hasButtons));
        // The gap is 2.5 * 38 = 95 pixels, which leaves 53 clear after the 42 by which each icon
        // overhangs its bar.
        var row = Elements.Row("ResourceBars", 2.5f * Spacing, bars);
        return row.Size(0, AvatarResourceBarView.Size.Y).As(new AvatarResourceBarCollectionView(bars));
    }

    public void Init(AvatarResourceBarCollectionModel model, GameSceneView scene)
    {
        // Checked first because Zip would silently drop the surplus bars and leave them without a
        // model.
        if (Count != model.Count)
        {
            throw new InvalidOperationException("Resource length missmatch!");
        }

        Scene = scene;
        foreach (var (bar, barModel) in bars.Zip(model.Bars))
        {
            // Without this check a swapped order would show one resource's amount under another's
            // name. Bars before the mismatch are already initialised when it throws.
            if (bar.ResourceName != barModel.Data.Name)
            {
                throw new InvalidOperationException("Resource name missmatch! Keep the order");
            }

            bar.Init(barModel, scene);
        }
    }

    public override void OnEnter() => Array.ForEach(bars, static bar => bar.OnEnter());

    public override void OnExit() => Array.ForEach(bars, static bar => bar.OnExit());

    public override void UpdateView(float dt)
    {
        foreach (var bar in bars)
        {
            bar.UpdateView(dt);
        }
    }
}
