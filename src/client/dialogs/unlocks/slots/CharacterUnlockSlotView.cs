/*
 * Passes the character's kind number to the shared GetInstance, so slot, controller and card agree
 * on it.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The card of a troop or beast.</summary>
public sealed class CharacterUnlockSlotView : IconUnlockSlotView
{
    public override int KindId => CharacterUnlockSlot.Kind;

    public static CharacterUnlockSlotView GetInstance(UnlockSlot slot, UnlocksComponentView compView) =>
        GetInstance<CharacterUnlockSlotView>(CharacterUnlockSlot.Kind, slot, compView);
}
