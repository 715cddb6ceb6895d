namespace KJGame.Client.Dialogs;

/// <summary>Draws the abilities that a unit's next level brings.</summary>
public sealed class AbilityUnlocksComponentView : UnlocksComponentView<AbilityData>
{
    public override UnlockSlotView InstantiateView(UnlockSlot slot) => AbilityUnlockSlotView.GetInstance(slot, this);
}
