/*
 * Draws the campaign page: the header with the chapter's story and loot, the maps of the areas,
 * and the arrows between them. Constructor makes one map per area of the model, and InitNpcView
 * draws everything at an opening, after the model has been refreshed. From then on
 * Model_PropertyChanged redraws the arrows and the header, while each map watches its own area.
 * The loot panel likewise listens to its own model and updates one part at a time.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The campaign page: a chapter's portrait and story over its map, and arrows to the other chapters.</summary>
public sealed class NpcView : KJGameDialogContentView<NpcModel>
{
    private const float HeaderHeight = 150;
    private const float TextWidth = 820;

    // The arrows stand out over the sides of the dialog, where no village of the map lies under them.
    private const float ArrowOutset = -64;

    private NpcAreaView[] _areaViews = [];

    /// <summary>
    /// The back button mirrored left to right, so that its arrow points forward.
    /// </summary>
    public SimpleButton NextAreaButton { get; } = Kit.BackButton("NextAreaButton").Scale(-1, 1);

    public SimpleButton PrevAreaButton { get; } = Kit.BackButton("PrevAreaButton");

    public Label ChapterTitleText { get; } = Label("ChapterTitle", Theme.Subheading).OneLine().AlignLeft();

    public Image ChapterPortraitImage { get; } = Image("ChapterPortrait").PassThrough();

    public Label ChapterDescriptionText { get; } = Label("ChapterDescription", Theme.Body).AlignLeft();

    public Node AreasContainer { get; } = Panel("AreasContainer");

    public NpcAvailableLootView AvailableLootView { get; } = Embed<NpcAvailableLootView>(NpcAvailableLootView.Build);

    public IReadOnlyList<NpcAreaView> AreaViews => _areaViews;

    /// <summary>
    /// The header's places hang together: the portrait is 140 wide from x 8, so it ends at 148, and
    /// the texts start at 166. The arrows use ArrowOutset with opposite signs to stand out on both
    /// sides, and sit 75 below the middle because the header takes up the top of the page.
    /// </summary>
    public static Node Build(NpcView view) =>
        Panel("NpcView",
            Panel("Header",
                    view.ChapterPortraitImage.Size(HeaderHeight - 10, HeaderHeight - 10).Anchor(Edge.TopLeft, 8, -4),
                    view.ChapterTitleText.Size(TextWidth, 56).Anchor(Edge.TopLeft, HeaderHeight + 16, -6),
                    view.ChapterDescriptionText.Size(TextWidth, 84).Anchor(Edge.TopLeft, HeaderHeight + 16, -60),
                    view.AvailableLootView.Anchor(Edge.TopRight, -8, -4))
                .Dock(Edge.Top, HeaderHeight),
            Kit.Inset("Map", view.AreasContainer.Stretch(6).Clip(Theme.Rounding)).Stretch(0, HeaderHeight + 6, 0, 0),
            view.PrevAreaButton.Anchor(Edge.Left, ArrowOutset, -HeaderHeight / 2),
            view.NextAreaButton.Anchor(Edge.Right, -ArrowOutset, -HeaderHeight / 2));

    public override void Constructor(NpcModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        // Kept in the order of the model's areas, because the controllers pair areas and views by
        // position.
        _areaViews = [.. model.Areas.Select(area => NpcAreaView.GetInstance(area, this))];
        AvailableLootView.Constructor(model.AvailableLoot, this);
    }

    public void InitNpcView()
    {
        InitContentAreaView();
        // Drawn here without waiting for a notice: if the selected area is still index 0 and no
        // flag changes, none comes.
        ShowNavigation();
        Array.ForEach(_areaViews, static area => area.Init());
        ShowSelectedArea();
        AvailableLootView.Init();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        switch (args.PropertyName)
        {
            case nameof(NpcModel.SelectedAreaIndex):
                ShowNavigation();
                ShowSelectedArea();
                break;
            // The flags are worked out after the new index is stored, so arrows drawn on the index
            // change may still show the old flags; this draws them again.
            case nameof(NpcModel.NavigateNextAreaActive) or nameof(NpcModel.NavigatePreviousAreaActive):
                ShowNavigation();
                break;
        }
    }

    private void ShowNavigation()
    {
        PrevAreaButton.Node.Active = Model.NavigatePreviousAreaActive;
        NextAreaButton.Node.Active = Model.NavigateNextAreaActive;
    }

    private void ShowSelectedArea()
    {
        // Fills only the header. The map itself is switched by its area's Selected flag.
        var area = Model.AreaSelected;
        ChapterTitleText.Text = area.Title;
        ChapterDescriptionText.Text = area.Info;
        ChapterPortraitImage.Sprite = Assets.FindIcon(area.PortraitSWF, area.PortraitExportName);
    }
}

/// <summary>What the chosen village still holds, over a corner of the map.</summary>
public sealed class NpcAvailableLootView : NodeComponent
{
    private NpcAvailableLootModel? _model;

    public Label AvailableLootLabel { get; } = Label("Label", Theme.Small).Tint(Theme.Gold).OneLine().AlignLeft();

    public ImageTextPair Gold { get; } = Kit.IconText("Gold", "gui_gold_icon");

    public ImageTextPair Stones { get; } = Kit.IconText("Stones", "gui_stone_icon");

    public NpcView ContentView { get => field.Bound(); private set; }

    private NpcAvailableLootModel Model => _model.Bound();

    public static Image Build(NpcAvailableLootView view) =>
        Kit.DarkPanel("AvailableLoot",
                Column("Figures", 2, view.AvailableLootLabel, view.Gold, view.Stones)
                    .Align(Edge.TopLeft).Stretch(Theme.Gap, Theme.TightGap, Theme.Gap, Theme.TightGap))
            .Size(300, 142);

    /// <summary>
    /// To be called once for a view, since each call adds another handler to the model.
    /// </summary>
    public void Constructor(NpcAvailableLootModel model, NpcView contentView)
    {
        _model = model ?? throw new NullReferenceException("AvailableLootModel");
        ContentView = contentView ?? throw new NullReferenceException(nameof(NpcView));
        // The icons are the same for all villages, so they are set once here and not in Init.
        Gold.Image.Sprite = contentView.Assets.FindIcon(UiTemplates.Bundle, "gui_gold_icon");
        Stones.Image.Sprite = contentView.Assets.FindIcon(UiTemplates.Bundle, "gui_stone_icon");
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void Init()
    {
        // The label has no case in Show, so its text stays as set here until the next Init.
        AvailableLootLabel.Text = Model.AvailableLootLabel;
        // Notices tell only of changes, so each part is pushed through Show once to bring a reused
        // panel up to date.
        foreach (var part in (string[])[nameof(Model.Gold), nameof(Model.Stones), nameof(Model.GoldActive),
                     nameof(Model.StonesActive), nameof(Model.Active)])
        {
            Show(part);
        }
    }

    /// <summary>
    /// A null or unlisted name matches no case and changes nothing.
    /// </summary>
    private void Show(string? part)
    {
        switch (part)
        {
            case nameof(NpcAvailableLootModel.Gold):
                Gold.Text.Text = KJGameVeyraUtils.NumberString(Model.Gold);
                break;
            case nameof(NpcAvailableLootModel.Stones):
                Stones.Text.Text = KJGameVeyraUtils.NumberString(Model.Stones);
                break;
            case nameof(NpcAvailableLootModel.GoldActive):
                // Hides the icon together with its figure; the text is still kept current while
                // hidden.
                Gold.Node.Active = Model.GoldActive;
                break;
            case nameof(NpcAvailableLootModel.StonesActive):
                Stones.Node.Active = Model.StonesActive;
                break;
            case nameof(NpcAvailableLootModel.Active):
                // Hides the whole panel. The handler hangs on the model, so a later notice can
                // show it again.
                Node.Active = Model.Active;
                break;
        }
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args) => Show(args.PropertyName);
}
