namespace KJGame.Client.Dialogs;

/// <summary>Draws the buildings that the castle unlocks.</summary>
public sealed class BuildingUnlocksComponentView : UnlocksComponentView<BuildingData>
{
    public override UnlockSlotView InstantiateView(UnlockSlot slot) => BuildingUnlockSlotView.GetInstance(slot, this);
}
