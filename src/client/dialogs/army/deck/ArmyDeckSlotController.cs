/*
 * Handles taps on one deck entry and turns a picked unit into a scheduled equip command. When the
 * pick changes, UpdateIsChangeable marks whether this entry matches its kind. A tap then records
 * the entry's id with ArmyDeckController, and the page's click handler uses that id to call Equip.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Takes the picked unit into one entry of the deck. It answers taps only while a unit is picked.</summary>
public abstract class ArmyDeckSlotController : VillageObjectSlotController
{
    private const string EquipSound = "sfx/ogg/equip_troop.ogg";

    public AbilityController AbilityController { get => field.Bound(); private set; }

    public override ArmyDeckSlot ArmySlot => (ArmyDeckSlot)base.ArmySlot;

    public override ArmyDeckSlotView ArmySlotView => (ArmyDeckSlotView)base.ArmySlotView;

    public override ArmyDeckController ArmyController => (ArmyDeckController)base.ArmyController;

    public override void InitArmySlotController(
        VillageObjectSlot armySlot, VillageObjectSlotView armySlotview, BaseController armyController) =>
        InitArmyDeckSlotController(armySlot, armySlotview, armyController);

    /// <summary>Binds the entry and its abilities; the entry takes no taps until a unit is picked.</summary>
    public void InitArmyDeckSlotController(
        VillageObjectSlot armySlot, VillageObjectSlotView armySlotview, BaseController armyController)
    {
        base.InitArmySlotController(armySlot, armySlotview, armyController);
        // The base call must come first, since ArmySlot, ArmySlotView and Scene are all read here.
        AbilityController = new AbilityController(ArmySlot.AbilityModel, ArmySlotView.AbilityView, Scene);
        AbilityController.InitAbilities();
        SetInteractuable(false);
    }

    public bool IsDataId(int dataId) => ArmySlot.Data.Id == dataId;

    /// <summary>
    /// One comparison sets Changeable first, then Enabled. For a slot of kind 2, a picked unit of
    /// kind 2 gives true for both; NoKind (-1), passed when nothing is picked, gives false.
    /// </summary>
    public void UpdateIsChangeable(int kind) => ArmySlot.Enabled = ArmySlot.Changeable = kind == KindId;

    /// <summary>Only schedules the change: the slot redraws when a snapshot brings it.</summary>
    public void Equip(ArmyAvailableSlotController availableSlotController)
    {
        // A unit of another kind is only logged and dropped: no sound plays and no command is
        // scheduled.
        if (availableSlotController.KindId != KindId)
        {
            EngineLog.Warning("kinds are different");
            return;
        }

        Scene.Sounds.PlayOneShoot(EquipSound);
        Scene.ScheduleFor(ArmySlot.AvatarModel, availableSlotController.CreateEquipCommand(GetSlotId));
    }

    public override void ResetSlot()
    {
        AbilityController.ResetAbilities();
        base.ResetSlot();
    }

    protected override void OnClick()
    {
        // Reaching this point on an entry of the wrong kind throws before any id is recorded or
        // anything is selected.
        if (!ArmySlot.Changeable)
        {
            throw new NotImplementedException(
                "Refactor the code if it is not changeable..Will break because IsUsing=true but _slotUsed.. would not "
                + "be set!. This happens becausethe ArmyDeckSlot.KindId != ArmyAvailableSlot.KindId");
        }

        // The id has to be stored before the click is passed on, because the page looks up the
        // entry to fill through ArmyDeckController.Used.
        ArmyController.SetSlotUsed(Id);
        SetSelected(true);
        base.OnClick();
    }
}
