namespace KJGame.Client.Battle;

/// <summary>The deploy bar, on which one slot at a time is selected.</summary>
public sealed class EquippedArmyAttackView : ArmyBarView<EquippedAttackSlotView>
{
    public ButtonGroup ButtonGroup { get; } = new();

    public void Constructor(EquippedArmyAttackModel model)
    {
        SlotRow.With(ButtonGroup);
        AddSlots(model.EquippedEntry, slot => new EquippedAttackSlotView(slot));
    }

    public void ResetView() => ButtonGroup.ClearSelection();
}
