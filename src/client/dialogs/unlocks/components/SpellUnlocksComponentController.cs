/*
 * Supplies the spell kind of card controller to the base, which pairs slots with cards by place
 * and calls InstantiateController for each pair.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The taps on the spells that a forge unlocks.</summary>
public sealed class SpellUnlocksComponentController(
    UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    : UnlocksComponentController<SpellData>(model, view, unlocksController)
{
    public override UnlockSlotController InstantiateController(UnlockSlot slot, UnlockSlotView slotView) =>
        SpellUnlockSlotController.GetInstance(slot, slotView, this);
}
