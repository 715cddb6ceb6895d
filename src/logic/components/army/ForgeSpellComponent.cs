/*
 * Supplies ArmySlotsComponent with the SpellData rows that a forge's level opens, and records them
 * in the avatar's SpellsUnlocked and SpellsDeck.
 */
namespace KJGame.Logic.Components;

/// <summary>Unlocks and equips the spells of a forge.</summary>
public sealed class ForgeSpellComponent : ArmySlotsComponent<SpellData>
{
    public const int ID = 21;

    public override int ComponentID => ID;

    /// <summary>
    /// Counted from 1 while UpgradeLevel counts from 0: a spell with 3 here is offered once the
    /// forge's UpgradeLevel is 2.
    /// </summary>
    protected override int GetUnlockLevel(SpellData data) => data.SpellForgeLevel;

    protected override int GetSlotsCount() => Avatar.SpellsDeck.Count;

    protected override int GetUnitOfType(SpellData data) => data.UnitOfType;

    protected override bool IsEquipped(SpellData data) => Avatar.SpellsDeck.Any(slot => slot.SpellId == data.Id);

    protected override void UnlockEquipSlot(SpellData data) =>
        Avatar.SpellsDeck.Add(new SpellDeckSlot(GetSlotsCount(), data.Id));

    /// <summary>
    /// Without this slot IsArmyUnlocked stays false, and the spell would count as new on the next
    /// pass.
    /// </summary>
    protected override void UnlockArmy(SpellData data) => Avatar.SpellsUnlocked.Add(new SpellUnlockedSlot(data.Id));

    protected override bool IsArmyUnlocked(SpellData data) => Avatar.SpellsUnlocked.GetSlot(data.Id) is not null;
}
