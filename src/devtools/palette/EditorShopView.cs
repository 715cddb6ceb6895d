/*
 * Lays out the palette's screen and owns the nodes that its cards and tickets hang from. Cards go
 * into ScrollContent, the one-row grid inside Scroll, while idle tickets go under the inactive
 * ParkedTickets. Init must run before Locales is read, because the texts come through the editor's
 * view.
 */
using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>The palette of the level editor: a title, the way back, and a strip of every object along the bottom.</summary>
public sealed class EditorShopView : NodeComponent
{
    private const float TrayHeight = 206;
    private const float TrayMargin = 16;
    /// <summary>
    /// The height of the tray's upper edge, 206 + 16 = 222. The transformation line is anchored
    /// there, so a change to the tray moves the line with it.
    /// </summary>
    private const float TrayTop = TrayHeight + TrayMargin;
    private const float SlotSpacing = 12;

    private readonly CellLayout _slots =
        Grid("Slots", EditorShopSlotView.SlotSize, SlotSpacing).Rows(1).Padding(8, 18);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the grid exists by now. The
    /// property of the same name hides the imported method, hence the qualified call.
    /// </summary>
    public EditorShopView() => Scroll = Elements.Scroll("Palette", Axis.Horizontal, _slots);

    public SimpleButton BackButton { get; } = Kit.Button("BackButton", ButtonColor.Orange, "", "gui_back_icon");

    public Label TitleText { get; } = Label("Title", Theme.Title).OneLine();

    public Image TitleInconImage { get; } = Image("TitleIcon", "gui_builder_icon").Size(88, 88);

    /// <summary>A slot that is dragged above this line becomes an object on the map.</summary>
    public Node TransformationLine { get; } = Group("TransformationLine");

    /// <summary>Where tickets wait between two drags.</summary>
    public Node ParkedTickets { get; } = Group("ParkedTickets").Inactive();

    public ScrollArea Scroll { get; }

    public Node ScrollContent => _slots.Node;

    public List<EditorShopSlotView> EditSlotViews { get; } = new(EditorShopModel.ListCapacity);

    public EditorShopModel Model { get => field.Bound(); private set; }

    public EditorView EditorView { get => field.Bound(); private set; }

    public ILocales Locales => EditorView.App.Locales;

    public static Node Build(EditorShopView view) =>
        Panel("EditorShop",
            Row("Heading", Theme.Gap, view.TitleInconImage, view.TitleText)
                .Size(0, 96).Anchor(Edge.TopLeft, Theme.Margin, -Theme.Margin),
            view.BackButton.Anchor(Edge.TopRight, -Theme.Margin, -Theme.Margin),
            Kit.DarkPanel("Tray", view.Scroll.Stretch(new Insets(24, 0))).Dock(Edge.Bottom, TrayHeight, TrayMargin),
            view.TransformationLine.Anchor(Edge.Bottom, 0, TrayTop),
            view.ParkedTickets);

    public void Init(EditorShopModel model, EditorView editorView)
    {
        Model = model;
        // Must precede the texts below, which read Locales through it.
        EditorView = editorView;
        TitleText.Text = Locales.GetTextTID("TID_VILLAGE_EDIT_MODE");
        BackButton.SetTitle(Locales.GetTextTID("TID_BACK_BUTTON"));
    }

    public void OnEnter() => Scroll.Enabled = true;

    public void OnExit() => Scroll.Enabled = false;

    public void OnActive()
    {
    }

    public void OnInactive()
    {
    }

    public void UpdateView(float dt)
    {
    }

    /// <summary>Scrolls from the first slot, or stands still.</summary>
    public void SetScrollable(bool scrollable)
    {
        // Leftover motion is stopped first, so that it cannot carry the strip away from the start
        // again.
        Scroll.StopMovement();
        Scroll.Velocity = Vector2.Zero;
        Scroll.Horizontal = scrollable;
        LayoutPass.Rebuild(ScrollContent);
        // Done after the layout is rebuilt, and whether or not the strip may scroll; only x is
        // reset, y keeps its value.
        ScrollContent.AnchoredPosition = ScrollContent.AnchoredPosition.WithX(0);
    }
}
