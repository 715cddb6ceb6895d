namespace KJGame.Client.Battle;

/// <summary>The attacker's army in a replay: its amounts run down, and nothing can be pressed.</summary>
public sealed class EquippedArmyReplayView : ArmyBarView<EquippedSlotView>
{
    public void Constructor(EquippedAttackEntryModel army) => AddSlots(army, slot => new EquippedSlotView(slot));
}
