/*
 * Binds the ability row type and kind number to the shared GetInstance of the base, so
 * AbilityUnlocksComponentController can ask for one by slot and card.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on the card of an ability.</summary>
public sealed class AbilityUnlockSlotController : UnlockSlotController<AbilityData>
{
    public override int KindId => AbilityUnlockSlot.Kind;

    public static AbilityUnlockSlotController GetInstance(
        UnlockSlot slot, UnlockSlotView slotView, UnlocksComponentController compController) =>
        GetInstance<AbilityUnlockSlotController>(AbilityUnlockSlot.Kind, slot, slotView, compController);
}
