namespace KJGame.Client.Dialogs;

/// <summary>Draws the spells that a forge unlocks.</summary>
public sealed class SpellUnlocksComponentView : UnlocksComponentView<SpellData>
{
    public override UnlockSlotView InstantiateView(UnlockSlot slot) => SpellUnlockSlotView.GetInstance(slot, this);
}
