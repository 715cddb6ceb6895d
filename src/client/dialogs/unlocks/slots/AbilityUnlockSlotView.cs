/*
 * Passes the ability's kind number to the shared GetInstance, so slot, controller and card agree
 * on it.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The card of an ability.</summary>
public sealed class AbilityUnlockSlotView : IconUnlockSlotView
{
    public override int KindId => AbilityUnlockSlot.Kind;

    public static AbilityUnlockSlotView GetInstance(UnlockSlot slot, UnlocksComponentView compView) =>
        GetInstance<AbilityUnlockSlotView>(AbilityUnlockSlot.Kind, slot, compView);
}
