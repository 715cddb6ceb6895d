/*
 * Gives the laboratory access to hero levels in the avatar's HeroUpgrades, with HeroesUnlocked
 * deciding which heroes count as available.
 */
namespace KJGame.Logic.Components;

/// <summary>The research of heroes.</summary>
public sealed class HeroUnitUpgrade(UnitUpgradeComponent unitUpgradeComp) : UnitUpgrade<HeroData>(unitUpgradeComp)
{
    public override int KindId => HeroData.Kind;

    protected override bool IsValidData(HeroData data) => true;

    protected override bool IsUnlocked(HeroData data) => Avatar.HeroesUnlocked.GetSlot(data.Id) is not null;

    protected override int GetUnitUpgradeLevel(HeroData data) => Avatar.HeroUpgrades.GetSlot(data.Id)?.Level ?? 0;

    protected override void SetUpgradeLevel(HeroData data, int level)
    {
        // A hero has no slot until a level is first stored, and GetUnitUpgradeLevel reads that as
        // 0.
        if (Avatar.HeroUpgrades.GetSlot(data.Id) is { } slot)
        {
            slot.Level = level;
        }
        else
        {
            Avatar.HeroUpgrades.Add(new HeroUpgradeSlot(data.Id, level));
        }
    }

    /// <summary>
    /// Heroes are gated by SpecialLaboratoryLevel, where characters and spells use LaboratoryLevel.
    /// </summary>
    protected override int GetLaboratoryLevelRequired(HeroData data) => data.SpecialLaboratoryLevel;
}
