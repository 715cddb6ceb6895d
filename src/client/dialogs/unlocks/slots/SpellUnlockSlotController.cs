namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on the card of a spell.</summary>
public sealed class SpellUnlockSlotController : UnlockSlotController<SpellData>
{
    public override int KindId => SpellUnlockSlot.Kind;

    public static SpellUnlockSlotController GetInstance(
        UnlockSlot slot, UnlockSlotView slotView, UnlocksComponentController compController) =>
        GetInstance<SpellUnlockSlotController>(SpellUnlockSlot.Kind, slot, slotView, compController);
}
