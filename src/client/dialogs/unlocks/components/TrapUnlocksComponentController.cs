/*
 * Supplies the trap kind of card controller to the base, which pairs slots with cards by place and
 * calls InstantiateController for each pair.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The taps on the traps that the castle unlocks.</summary>
public sealed class TrapUnlocksComponentController(
    UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    : UnlocksComponentController<TrapData>(model, view, unlocksController)
{
    public override UnlockSlotController InstantiateController(UnlockSlot slot, UnlockSlotView slotView) =>
        TrapUnlockSlotController.GetInstance(slot, slotView, this);
}
