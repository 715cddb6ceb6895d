namespace KJGame.Client.Dialogs;

/// <summary>The taps on the abilities that a unit's next level brings.</summary>
public sealed class AbilityUnlocksComponentController(
    UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    : UnlocksComponentController<AbilityData>(model, view, unlocksController)
{
    public override UnlockSlotController InstantiateController(UnlockSlot slot, UnlockSlotView slotView) =>
        AbilityUnlockSlotController.GetInstance(slot, slotView, this);
}
