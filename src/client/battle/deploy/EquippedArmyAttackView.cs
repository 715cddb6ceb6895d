namespace KJGame.Client.Battle;

/// <summary>The deploy bar, on which one slot at a time is selected.</summary>
public sealed class EquippedArmyAttackView : ArmyBarView<EquippedAttackSlotView>
{
    public void Constructor(EquippedArmyAttackModel model) =>
        AddSlots(model.EquippedEntry, slot => new EquippedAttackSlotView(slot));
}
