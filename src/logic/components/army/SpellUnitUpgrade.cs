/*
 * Connects the laboratory to SpellData rows and to the avatar's SpellsUnlocked and SpellUpgrades,
 * where the reached levels are kept.
 */
namespace KJGame.Logic.Components;

/// <summary>The research of spells.</summary>
public sealed class SpellUnitUpgrade(UnitUpgradeComponent unitUpgradeComp) : UnitUpgrade<SpellData>(unitUpgradeComp)
{
    public override int KindId => SpellData.Kind;

    /// <summary>
    /// Only the availability scan asks this; a secondary spell never makes the laboratory signal a
    /// possible research.
    /// </summary>
    protected override bool IsValidData(SpellData data) => !data.IsSecondarySpell;

    protected override bool IsUnlocked(SpellData data) => Avatar.SpellsUnlocked.GetSlot(data.Id) is not null;

    protected override int GetUnitUpgradeLevel(SpellData data) => Avatar.SpellUpgrades.GetSlot(data.Id)?.Level ?? 0;

    protected override void SetUpgradeLevel(SpellData data, int level)
    {
        // Changes the existing slot in place, so that a second research of the spell does not add
        // a second slot.
        if (Avatar.SpellUpgrades.GetSlot(data.Id) is { } slot)
        {
            slot.Level = level;
        }
        else
        {
            Avatar.SpellUpgrades.Add(new SpellUpgradeSlot(data.Id, level));
        }
    }

    protected override int GetLaboratoryLevelRequired(SpellData data) => data.LaboratoryLevel;
}
