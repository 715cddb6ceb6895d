/*
 * Stacks the heading, the deck grid and the grid of available units over a page-wide tap area.
 * Constructor ties the two grids to their models when the page is first built, while
 * InitEquipArmyView fills them each time the page is opened, after the model has its slots.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The deck under its heading, and below it the available units in one row or two.</summary>
public abstract class EquipArmyView(int availableRows) : KJGameDialogContentView<EquipArmyModel>
{
    private const float HeadingHeight = 54;
    private const float DeckHeight = 296;
    /// <summary>
    /// 54 + 296 + 14 = 364: the deck spans 54 to 350 from the top, and a gap of 14 separates it
    /// from the available units.
    /// </summary>
    private const float AvailableTop = HeadingHeight + DeckHeight + 14;

    private static readonly Vector2 CellOfTwoRows = new(236, 204);
    private static readonly Vector2 CellOfOneRow = new(290, 290);

    public Label DeckSlotsTitleText { get; } = Label("DeckTitle", Theme.Subheading).OneLine();

    public ArmyDeckView ArmyDeckView { get; } = BaseView.Create<ArmyDeckView>("Deck", ArmyDeckSlotView.CellSize, rows: 1);

    /// <summary>
    /// Two or more rows use the smaller 236 by 204 cells; a single row gets 290 by 290.
    /// </summary>
    public ArmyAvailableView ArmyAvailableView { get; } =
        BaseView.Create<ArmyAvailableView>("Available", availableRows > 1 ? CellOfTwoRows : CellOfOneRow, availableRows);

    public SimpleButton Background { get; } = HitArea("PageBackground").AsQuietButton();

    public static Node Build(EquipArmyView view) =>
        Panel(view.GetType().Name,
            view.Background,
            view.DeckSlotsTitleText.Dock(Edge.Top, HeadingHeight),
            view.ArmyDeckView.Dock(Edge.Top, DeckHeight, new Insets(0, HeadingHeight, 0, 0)),
            view.ArmyAvailableView.Stretch(0, AvailableTop, 0, 0));

    public override void Constructor(EquipArmyModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        ArmyDeckView.Init(model.ArmyEquippedModel, scene);
        ArmyAvailableView.Init(model.ArmyAvailableModel, scene);
    }

    /// <summary>
    /// The title and the slots come from the model, so EquipArmyModel.InitEquipArmyModel has to run
    /// before this.
    /// </summary>
    public void InitEquipArmyView()
    {
        DeckSlotsTitleText.Text = Model.DeckSlotsTitleText;
        ArmyAvailableView.InitSlots();
        ArmyDeckView.InitSlots();
    }

    public override void ResetContentArea()
    {
        // Both grids let go of their slots before the base class resets the page.
        ArmyDeckView.ResetBaseView();
        ArmyAvailableView.ResetBaseView();
        base.ResetContentArea();
    }

    protected override void OnFinishBuilding()
    {
        base.OnFinishBuilding();
        ArmyDeckView.UpdateIsScrollable();
        ArmyAvailableView.UpdateIsScrollable();
    }
}
