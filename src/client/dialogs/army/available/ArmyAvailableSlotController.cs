namespace KJGame.Client.Dialogs;

/// <summary>Picks a unit for the deck, or says why it cannot go there; and opens its info page.</summary>
public abstract class ArmyAvailableSlotController : VillageObjectSlotController
{
    public event EventHandler? InfoButtonClicked;

    public override ArmyAvailableSlot ArmySlot => (ArmyAvailableSlot)base.ArmySlot;

    public override ArmyAvailableSlotView ArmySlotView => (ArmyAvailableSlotView)base.ArmySlotView;

    public override ArmyAvailableController ArmyController => (ArmyAvailableController)base.ArmyController;

    public override void InitArmySlotController(
        VillageObjectSlot armySlot, VillageObjectSlotView armySlotview, BaseController armyController) =>
        InitArmyAvailableController(armySlot, armySlotview, armyController);

    /// <summary>Binds the unit, whose own tap picks it and whose info button opens its page.</summary>
    public void InitArmyAvailableController(
        VillageObjectSlot armySlot, VillageObjectSlotView armySlotview, BaseController armyController)
    {
        base.InitArmySlotController(armySlot, armySlotview, armyController);
        Subscriptions.Add(ArmySlotView.InfoButton, OnInfoClick);
    }

    /// <summary>Drops the slot's selection once it is no longer picked.</summary>
    public void OnUse(bool inUse)
    {
        if (!inUse && IsSelected)
        {
            SetSelected(false);
        }
    }

    /// <summary>The command that puts this unit into an entry of the deck.</summary>
    public abstract Command CreateEquipCommand(int deckSlotId);

    protected abstract ContentController CreateInfoPage();

    protected override void OnClick()
    {
        base.OnClick();
        if (ArmySlot.IsEquipped)
        {
            string? name = ArmySlot.GetTIDText;
            Scene.Msgs.NegativeMsg(Scene.Locales.BuildTID("TID_UNIT_ALREADY_EQUIPPED").Name(name).Text());
        }
        else if (ArmySlot.IsLocked)
        {
            Scene.Msgs.NegativeMsg(ArmySlot.LockText);
        }
        else
        {
            SetSelected(true);
            ArmyController.SetUsing(Id, true);
        }
    }

    private void OnInfoClick()
    {
        string? name = ArmySlot.GetTIDText;
        string title = Scene.Locales.BuildTID("TID_ITEM_LEVEL_ALT").Item(name).Level(ArmySlot.UpgradeLevel + 1).Text();
        DialogUtils.ShowPage(Scene, title, CreateInfoPage());
        Scene.PlayTapSound();
        InfoButtonClicked?.Invoke(this, EventArgs.Empty);
    }
}
