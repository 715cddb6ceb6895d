using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>A countdown with an icon, which pops in above an object while work is going on there.</summary>
public abstract class CountdownBarView : NodeComponent
{
    /// <summary>World units to a pixel. The bar is laid out large, so that the interface's art suits it.</summary>
    private const float WorldScale = 0.006f;

    private static readonly Vector2 Size = new(270, 84);

    // The body pops rather than the root, which keeps its size for stacking.
    private readonly Node _body = Panel("Body");

    public Canvas CanvasUI { get; } = WorldCanvas("Bar", Size).Scale(WorldScale).Disabled();

    public TickTimerView TickTimerView { get; } = Embed<TickTimerView>(TickTimerView.Build);

    public Image IconImage { get; } = Image("Icon").PassThrough();

    public CCActionPlayer ActionPlayer { get; } = new();

    protected abstract VillageObjectView ParentView { get; }

    /// <summary>How far above the object's top the bar's centre stands, in heights of the bar.</summary>
    protected abstract float HeightFactor { get; }

    public void SetActive(bool active) => ActionPlayer.Play(reverse: !active);

    public void UpdateView(float dt)
    {
        if (!ActionPlayer.IsAtTheBeginning)
        {
            TickTimerView.UpdateView(dt);
            ActionPlayer.Update(dt);
        }
    }

    public void SetPosition() => Node.LocalPosition =
        ParentView.ObjectSpriteLocalTopPosition + new Vector3(0, Size.Y * WorldScale * HeightFactor, 0);

    public void AppendTopElementsInChildren(List<Node> list) => list.Add(Node);

    public virtual void Reset()
    {
        ActionPlayer.ResetToBeginning();
        TickTimerView.Reset();
    }

    protected Node Assemble(string icon, string fill)
    {
        IconImage.Sprite = Bundles.Sprite(icon);
        TickTimerView.DurationBar.Sprite = Bundles.Sprite(fill);
        _body.Containing(TickTimerView.Stretch(36, 0, 36, 0), IconImage.Size(64, 64).Anchor(Edge.BottomLeft, -6, -10));
        return CanvasUI.Containing(_body).Named(GetType().Name).Node;
    }

    protected void Construct(ILocales locales)
    {
        CanvasUI.SortingLayer = VeyraInternalConstants.IsoLayer.WorldUI;
        TickTimerView.Constructor(locales);
        ActionPlayer.AddAction(ActionFactory.CreatePopIn(_body.LocalScale), _body, isDirector: true);
        ActionPlayer.OnPlay += ActionPlayer_Changed;
        ActionPlayer.OnStop += ActionPlayer_Changed;
    }

    /// <summary>The bar has just appeared or vanished.</summary>
    protected virtual void OnShownChanged()
    {
    }

    private void ActionPlayer_Changed(object? sender, EventArgs args)
    {
        if (ActionPlayer.IsAtTheBeginning)
        {
            CanvasUI.Enabled = ActionPlayer.IsPlaying;
            OnShownChanged();
        }
    }
}
