/*
 * Supplies the card for trap slots, taken from the pool or instantiated under the trap slot's
 * kind, 1.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The card of a trap.</summary>
public sealed class TrapUnlockSlotView : BuildableUnlockSlotView<TrapData>
{
    public override int KindId => TrapUnlockSlot.Kind;

    public static TrapUnlockSlotView GetInstance(UnlockSlot slot, UnlocksComponentView compView) =>
        GetInstance<TrapUnlockSlotView>(TrapUnlockSlot.Kind, slot, compView);
}
