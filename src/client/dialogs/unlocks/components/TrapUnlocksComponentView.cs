namespace KJGame.Client.Dialogs;

/// <summary>Draws the traps that the castle unlocks.</summary>
public sealed class TrapUnlocksComponentView : UnlocksComponentView<TrapData>
{
    public override UnlockSlotView InstantiateView(UnlockSlot slot) => TrapUnlockSlotView.GetInstance(slot, this);
}
