/*
 * Lays out the laboratory page and passes model changes on to its parts. Both panels dock to the
 * same strip at the top, and the grid fills the space below it. The constructor connects the child
 * views to the model, and InitUnitUpgradeView fills them, so the model needs its building and
 * slots by then. Later, UpdateView drives the countdown and Model_PropertyChanged updates both
 * panels when research starts or ends.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The laboratory: one of two panels above the research grid.</summary>
public sealed class UnitUpgradeView : KJGameDialogContentView<UnitUpgradeModel>
{
    private const float PanelHeight = 316;
    private const int GridRows = 2;

    public UnitUpgradeDF_Upgrading UpgradingView { get; } = Embed<UnitUpgradeDF_Upgrading>(UnitUpgradeDF_Upgrading.Build);

    public UnitUpgradeDF_NotUpgrading NotUpgradingView { get; } =
        Embed<UnitUpgradeDF_NotUpgrading>(UnitUpgradeDF_NotUpgrading.Build);

    public ArmyUpgradeView ArmyUpgradeView { get; } =
        BaseView.Create<ArmyUpgradeView>("ResearchGrid", ArmyUpgradeSlotView.CellSize, GridRows);

    public static Node Build(UnitUpgradeView view) =>
        Panel("UnitUpgradeView",
            view.UpgradingView.Dock(Edge.Top, PanelHeight),
            view.NotUpgradingView.Dock(Edge.Top, PanelHeight),
            view.ArmyUpgradeView.Stretch(0, PanelHeight + Theme.Gap, 0, 0));

    public override void Constructor(UnitUpgradeModel model, GameSceneView scene) =>
        UnitUpgradeViewConstructor(model, scene);

    public void UnitUpgradeViewConstructor(UnitUpgradeModel model, GameSceneView gameScene)
    {
        base.Constructor(model, gameScene);
        ArmyUpgradeView.Init(model.ArmyUpgradeModel, gameScene);
        // Comes after base.Constructor, which is given the model, because the panel reads its
        // texts from this view's Model.
        UpgradingView.UnitUpgradeDF_UpgradingConstructor(this);
    }

    public void InitUnitUpgradeView()
    {
        UpgradingView.Init(Model);
        NotUpgradingView.Init(Model);
        InitUpgradeArmySlots();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        // The time and price are read from running research, so the panel is left alone while
        // there is none.
        if (Model.IsUpgrading)
        {
            UpgradingView.UpdateView(Model);
        }
    }

    public override void ResetContentArea()
    {
        ArmyUpgradeView.ResetBaseView();
        base.ResetContentArea();
    }

    /// <summary>One card for every unit of the grid, in the grid's order.</summary>
    private void InitUpgradeArmySlots() => ArmyUpgradeView.InitSlots();

    protected override void OnFinishBuilding()
    {
        base.OnFinishBuilding();
        ArmyUpgradeView.UpdateIsScrollable();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Model.IsUpgrading))
        {
            // Both panels share one strip, so both are told of the change. This call also loads
            // the name and picture of newly begun research.
            UpgradingView.UpdateActive(Model);
            NotUpgradingView.UpdateActive(Model);
        }
    }
}
