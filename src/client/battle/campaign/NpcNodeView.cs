using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A village on the map: its numbered marker, stars and title, and the attack button while chosen.</summary>
public sealed class NpcNodeView : NodeComponent
{
    public const float StarSize = 38;

    public static readonly Vector2 Size = new(150, 150);

    // Between the marker's edge and the attack button beside it.
    private const float BattleButtonGap = 8;

    private NpcNode? _node;
    private int _battleButtonSide = 1;

    public Label TitleText { get; } = Label("Title", Theme.Small).Size(280, 40);

    public Image NodeImage { get; } = Image("NodeImage");

    public SimpleButton NodeButton { get; private set; } = null!;

    public SimpleButton BattleButton { get; } = Kit.SmallButton("BattleButton", ButtonColor.Orange, "").Size(190, 76);

    public Label NodeNumberText { get; } = Label("Number", Theme.Heading).OneLine();

    /// <summary>Absent from a template that shows no stars.</summary>
    public Node? StarsContainer { get; private set; }

    public Image[] FullStars { get; private set; } = [];

    public NpcAreaView AreaView { get => field.Bound(); private set; }

    public NpcNode Village => _node.Bound();

    /// <param name="battleButtonSide">Where the attack button stands, so that it covers no other village.</param>
    public static Node Build(NpcNodeView view, Edge battleButtonSide)
    {
        view.FullStars = Repeat(3, _ => Image("FullStar", "gui_full_star").Stretch().PassThrough());
        view.StarsContainer = Row("Stars", 0,
                Repeat(3, i => Image("Socket", "gui_empty_star", view.FullStars[i]).Size(StarSize, StarSize)
                    .PassThrough()))
            .Size(3 * StarSize, StarSize).Anchor(Edge.Center, 0, 78).Node;
        view.NodeButton = HitArea("NodeButton",
                view.NodeImage.Anchor(Edge.Center).PassThrough(),
                view.NodeNumberText.Stretch(0, 0, 0, 8))
            .Size(110, 110).Anchor(Edge.Center).AsButton();
        view._battleButtonSide = battleButtonSide == Edge.Left ? -1 : 1;
        return Panel("NpcNodeView", Size,
            view.StarsContainer,
            view.NodeButton,
            view.TitleText.Anchor(Edge.Center, 0, -80),
            view.BattleButton.Anchor(Edge.Center).Inactive());
    }

    public void Constructor(NpcNode node, NpcAreaView areaView)
    {
        _node?.PropertyChanged -= Node_PropertyChanged;
        _node = node;
        AreaView = areaView;
        node.PropertyChanged += Node_PropertyChanged;
    }

    /// <summary>Draws the village as the last update from the avatar left it.</summary>
    public void Init()
    {
        var locales = AreaView.ContentView.Locales;
        NodeImage.Sprite = AreaView.ContentView.Assets.FindIcon(Village.NodeImageSWF, Village.NodeImageExportName);
        NodeImage.SetNativeSize();
        PlaceBattleButton();
        NodeNumberText.Text = KJGameVeyraUtils.NumberString(Village.Number);
        NodeButton.Interactable = Village.Unlocked;
        ShowBattleButton();
        StarsContainer?.Active = Village.Stars > 0;
        for (var i = 0; i < FullStars.Length; i++)
        {
            FullStars[i].Node.Active = i < Village.Stars;
        }

        var title = Village.Data.TID is { } tid ? locales.GetTextTID(tid) : "";
        TitleText.Text = title.Length == 0 ? "" : $"{Village.Index + 1}. {title}";
        BattleButton.TitleText.Text = locales.GetTextTID("TID_ATTACK");
    }

    /// <summary>Just clear of the marker, which a boss's village has larger, so that the next village stays clear.</summary>
    private void PlaceBattleButton()
    {
        var offset = (NodeImage.Node.Width / 2) + BattleButtonGap + (BattleButton.Node.Width / 2);
        BattleButton.Node.AnchoredPosition = new Vector2(_battleButtonSide * offset, 0);
    }

    private void ShowBattleButton() => BattleButton.Node.Active = Village.Unlocked && Village.Selected;

    private void Node_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(NpcNode.Selected))
        {
            ShowBattleButton();
        }
    }
}

/// <summary>The dotted path from a village to the one that it opens: white once open, grey before.</summary>
public sealed class NpcEdgeView : NodeComponent
{
    private static readonly Color Locked = new(0.45f, 0.45f, 0.45f, 0.9f);

    private NpcEdge? _edge;

    public Image[] Markers { get; private set; } = [];

    public NpcAreaView AreaView { get => field.Bound(); private set; }

    public NpcEdge Edge => _edge.Bound();

    /// <summary>Dots from one point to the other, leaving room for the markers at both ends.</summary>
    public static Node Build(NpcEdgeView view, Vector2 from, Vector2 to)
    {
        const float Spacing = 34;
        const float EndGap = 64;
        var length = Vector2.Distance(from, to);
        var count = Math.Max(1, (int)((length - (2 * EndGap)) / Spacing) + 1);
        var step = (to - from) / length;
        view.Markers = Repeat(count, i =>
        {
            var at = from + (step * (EndGap + (i * (length - (2 * EndGap)) / Math.Max(1, count - 1))));
            return Image("Marker", "campaign_path").PassThrough().Anchor(Engine.Edge.Center, at.X, at.Y);
        });
        return Panel("NpcEdgeView", view.Markers);
    }

    public void Constructor(NpcEdge edge, NpcAreaView areaView)
    {
        _edge = edge;
        AreaView = areaView;
    }

    public void Init()
    {
        foreach (var marker in Markers)
        {
            marker.Color = Edge.Enabled ? Color.White : Locked;
        }
    }
}
