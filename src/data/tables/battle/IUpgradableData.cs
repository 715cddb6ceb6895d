/*
 * Lets research and equipment code read costs, texts and icons without knowing the concrete row
 * type; HeroData inherits Id and Name.
 */
namespace KJGame.Data;

/// <summary>The columns of everything that the player equips and researches: characters, heroes and spells.</summary>
public interface IUpgradableData
{
    int Id { get; }
    string Name { get; }
    string? TID { get; }
    string? InfoTID { get; }
    int FoodCost { get; }
    string? UpgradeResource { get; }
    int UpgradeCost { get; }
    int Damage { get; }
    string? IconSWF { get; }
    string? IconExportName { get; }
    string? BigPicture { get; }
    string? BigPictureSWF { get; }
    string? DeployEffect { get; }
    string? HitEffect { get; }
    int UnitOfType { get; }
    int UpgradeExp { get; }
    string? Ability { get; }
    string? AltAbility { get; }
    bool EquipAbilityOnUnlock { get; }
    /// <summary>
    /// HeroData builds this from three columns, so 36 hours reads as Days 1, Hours 12; use
    /// TotalHours for the whole.
    /// </summary>
    TimeSpan UpgradeTime { get; }
}
