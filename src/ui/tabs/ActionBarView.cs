using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>
/// The strip along the top of a dialog: a title or a row of tabs, between the back and close buttons.
/// </summary>
public sealed class ActionBarView : NodeComponent
{
    private const string HeaderSprite = "gui_header";

    // The bar's rectangle is centred on the frame's top edge. The header hangs lower, to stay on the screen.
    private const float HeaderTop = 26;
    private const float HeaderDrop = 34;
    private const float TabsDrop = 24;
    private const float TabsTop = 16;
    private const float ButtonInset = 30;
    private const float ButtonDrop = 28;

    /// <summary>Kept free of title and tabs at either end.</summary>
    private const float ButtonRoom = 104;

    /// <summary>How far the header reaches past the border, to cover the frame's corners.</summary>
    private const float HeaderReach = 27;

    private static readonly Vector2 ButtonSize = new(84, 84);

    public ActionBarModel Model { get => field.Bound(); private set; }

    public DialogView Dialog { get => field.Bound(); private set; }

    public Node TitleBar { get; } = Panel("TitleBar");

    public LineLayout TabsBar { get; } = Row("TabsBar", Theme.TightGap).StretchAcross().Align(Edge.BottomLeft);

    public Label TitleText { get; } = Label("TitleText", Theme.Title);

    public SimpleButton CloseButton { get; } = Kit.CloseButton();

    public SimpleButton BackButton { get; } = Kit.BackButton();

    /// <summary>The tabs bar's offsets as its template left them; the tabs' sizing starts from them.</summary>
    public Vector2 DefaultTabsBarOffsetMin { get; private set; }

    public Vector2 DefaultTabsBarOffsetMax { get; private set; }

    public static Node Build(ActionBarView view) =>
        Panel("ActionBarView",
                view.TitleBar.Stretch(-HeaderReach, HeaderTop, -HeaderReach, -HeaderDrop).Containing(
                    SlicedImage("Header", HeaderSprite),
                    view.TitleText.Stretch(ButtonRoom + HeaderReach, 4, ButtonRoom + HeaderReach, 14).OneLine()),
                Panel("Tabs",
                        view.TabsBar.Padding(new Insets(0, TabsTop, 0, 0)).Containing(
                            SlicedImage("Header", HeaderSprite)
                                .Stretch(new Insets(-ButtonRoom - HeaderReach, 0)).IgnoreLayout()))
                    .Stretch(ButtonRoom, HeaderTop, ButtonRoom, -TabsDrop),
                view.BackButton.Size(ButtonSize).Anchor(Edge.Left, ButtonInset, -ButtonDrop).Pivot(Edge.Center),
                view.CloseButton.Size(ButtonSize).Anchor(Edge.Right, -ButtonInset, -ButtonDrop).Pivot(Edge.Center))
            .Span(0, 1, 1, 1);

    public void Constructor(ActionBarModel model, DialogView dialog)
    {
        Model = model;
        Dialog = dialog;
        DefaultTabsBarOffsetMin = TabsBar.Node.OffsetMin;
        DefaultTabsBarOffsetMax = TabsBar.Node.OffsetMax;
        model.PropertyChanged += Model_PropertyChanged;
    }

    /// <summary>Brings everything in line with the model.</summary>
    public void Init()
    {
        TitleBar.Active = Model.BarMode == ActionBarModel.Mode.Standard;
        TabsBar.Node.Active = Model.BarMode == ActionBarModel.Mode.Tabs;
        TitleText.Text = Model.Title ?? "";
        CloseButton.SetActive(Model.CloseButtonActive);
        BackButton.SetActive(Model.BackButtonActive);
        CloseButton.Interactable = Model.CloseButtonInteractable;
        BackButton.Interactable = Model.BackButtonInteractable;
        Node.Active = !Model.IsTitleBarUndecorated;
        Node.SetOffsets(Node.OffsetMin.WithY(-Model.Height / 2), Node.OffsetMax.WithY(Model.Height / 2));
        Node.Offset(0, Model.Dialog.BorderSize);
    }

    public void AddTab(TabView tab) => tab.Node.SetParent(TabsBar);

    /// <summary>Lets the tabs hang that much lower than the bar.</summary>
    public void SetTabsDepth(float depth) => TabsBar.Node.OffsetMin = DefaultTabsBarOffsetMin.WithY(-depth);

    public void ResetActionBar() => TabsBar.Node.SetOffsets(DefaultTabsBarOffsetMin, DefaultTabsBarOffsetMax);

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args) => Init();
}
