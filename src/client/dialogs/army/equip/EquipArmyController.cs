using System.ComponentModel;

namespace KJGame.Client.Dialogs;

/// <summary>Equipping takes two taps: one picks an available unit, the next names the deck slot that gets it.</summary>
public abstract class EquipArmyController : KJGameDialogContentController<EquipArmyModel, EquipArmyView>
{
    protected EquipArmyController(EquipArmyModel model, EquipArmyView view, GameSceneController gameScene)
        : base(model, view, gameScene)
    {
        ArmyDeckController = new(model.ArmyEquippedModel, view.ArmyDeckView, gameScene);
        ArmyAvailableController = new(model.ArmyAvailableModel, view.ArmyAvailableView, gameScene);
        model.ArmyAvailableModel.PropertyChanged += EntryInUse_PropertyChanged;
        ArmyDeckController.OnClickHandler += OnDeckSlotClicked;
        view.Background.onClick.AddListener(Background_Click);
        view.ArmyDeckView.Background.onClick.AddListener(Background_Click);
        view.ArmyAvailableView.Background.onClick.AddListener(Background_Click);
    }

    public ArmyDeckController ArmyDeckController { get; }

    public ArmyAvailableController ArmyAvailableController { get; }

    // Dropping the pick reaches every slot's model and view, so the controllers go while those are still bound.
    public override void ResetContent()
    {
        ArmyAvailableController.ResetController();
        ArmyDeckController.ResetController();
        base.ResetContent();
    }

    /// <summary>The page of a kind, from the pool or newly built, filled with a level's army.</summary>
    protected static TPage Open<TPage, TView>(
        int kind, LevelModel level, GameSceneController gameScene,
        Func<EquipArmyModel> newModel, Func<EquipArmyModel, TView, TPage> newPage)
        where TPage : EquipArmyController
        where TView : EquipArmyView
    {
        TPage page = Obtain(kind, () =>
        {
            EquipArmyModel model = newModel();
            TView view = UiTemplates.Create<TView>();
            view.Constructor(model, gameScene.View);
            return newPage(model, view);
        });
        page.Model.InitEquipArmyModel(level);
        page.View.InitEquipArmyView();
        page.InitEquipArmyController();
        return page;
    }

    /// <summary>One controller for every available unit, then for every deck entry, paired with their views.</summary>
    private void InitEquipArmyController()
    {
        ArmyAvailableController.InitSlots();
        ArmyDeckController.InitSlots();
    }

    private void EntryInUse_PropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName == nameof(ArmyAvailableModel.UsingId))
        {
            ArmyDeckController.UpdateIsInUseKind(ArmyAvailableController.Using?.KindId ?? ArmyDeckController.NoKind);
            ArmyDeckController.SetInteractuable(ArmyAvailableController.IsUsing);
        }
    }

    private void OnDeckSlotClicked(object? sender, EventArgs args)
    {
        if (ArmyAvailableController.Using is { } picked && !ArmyDeckController.IsEquipped(picked.GetSlotId))
        {
            ArmyDeckController.Used?.Equip(picked);
        }

        ArmyAvailableController.UnuseAll();
    }

    private void Background_Click() => ArmyAvailableController.UnuseAll();
}
