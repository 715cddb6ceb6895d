/*
 * Supplies the building kind of card controller to the base, whose InitUnlocksComponentController
 * asks for one wherever a slot and its card are both present.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The taps on the buildings that the castle unlocks.</summary>
public sealed class BuildingUnlocksComponentController(
    UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    : UnlocksComponentController<BuildingData>(model, view, unlocksController)
{
    public override UnlockSlotController InstantiateController(UnlockSlot slot, UnlockSlotView slotView) =>
        BuildingUnlockSlotController.GetInstance(slot, slotView, this);
}
