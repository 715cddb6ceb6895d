/*
 * Supplies the card for spell slots, taken from the pool or instantiated under the spell slot's
 * kind, 3.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The card of a spell.</summary>
public sealed class SpellUnlockSlotView : IconUnlockSlotView
{
    public override int KindId => SpellUnlockSlot.Kind;

    public static SpellUnlockSlotView GetInstance(UnlockSlot slot, UnlocksComponentView compView) =>
        GetInstance<SpellUnlockSlotView>(SpellUnlockSlot.Kind, slot, compView);
}
