namespace KJGame.Client.Dialogs;

/// <summary>Draws the troops or beasts that a barrack unlocks.</summary>
public sealed class CharacterUnlocksComponentView : UnlocksComponentView<CharacterData>
{
    public override UnlockSlotView InstantiateView(UnlockSlot slot) => CharacterUnlockSlotView.GetInstance(slot, this);
}
