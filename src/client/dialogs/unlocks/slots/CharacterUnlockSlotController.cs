namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on the card of a troop or beast.</summary>
public sealed class CharacterUnlockSlotController : UnlockSlotController<CharacterData>
{
    public override int KindId => CharacterUnlockSlot.Kind;

    public static CharacterUnlockSlotController GetInstance(
        UnlockSlot slot, UnlockSlotView slotView, UnlocksComponentController compController) =>
        GetInstance<CharacterUnlockSlotController>(CharacterUnlockSlot.Kind, slot, slotView, compController);
}
