namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on the card of a trap.</summary>
public sealed class TrapUnlockSlotController : BuildableUnlockSlotController<TrapData>
{
    public override int KindId => TrapUnlockSlot.Kind;

    public static TrapUnlockSlotController GetInstance(
        UnlockSlot slot, UnlockSlotView slotView, UnlocksComponentController compController) =>
        GetInstance<TrapUnlockSlotController>(TrapUnlockSlot.Kind, slot, slotView, compController);
}
