namespace KJGame.Client.Dialogs;

/// <summary>The taps on the troops or beasts that a barrack unlocks.</summary>
public sealed class CharacterUnlocksComponentController(
    UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    : UnlocksComponentController<CharacterData>(model, view, unlocksController)
{
    public override UnlockSlotController InstantiateController(UnlockSlot slot, UnlockSlotView slotView) =>
        CharacterUnlockSlotController.GetInstance(slot, slotView, this);
}
