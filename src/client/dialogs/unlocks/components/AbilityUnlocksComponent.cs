/*
 * Supplies the tests with which the base walk picks rows of the ability table for a unit. With the
 * unit at level 3, only its abilities with ArmyLevel 4 pass.
 */
namespace KJGame.Client.Dialogs;

/// <summary>A unit unlocks those of its two abilities that ask for exactly its next level.</summary>
public sealed class AbilityUnlocksComponent(UnlocksModel unlocksModel) : UnlocksComponent<AbilityData>(unlocksModel)
{
    public override bool UnlocksOnlyNewKinds => true;

    public override bool SingleUnlock => true;

    /// <summary>
    /// UnitOf gives null for a building, which matches neither pattern, so the walk ends at once.
    /// </summary>
    public override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        UnitOf(villageObject) is { Ability: not null } or { AltAbility: not null };

    public override int CalculateUnlockCount(AbilityData data, int upgradeLevel) => 0;

    public override UnlockSlot InstantiateSlot(AbilityData data) => AbilityUnlockSlot.GetInstance(data, this);

    public override int GetUnlockLevel(AbilityData data) => data.ArmyLevel;

    /// <summary>
    /// Must equal the 0 that LevelAndUnitType returns for units, or the walk would skip the row.
    /// </summary>
    public override int GetUnitOfType(AbilityData data) => 0;

    public override bool IsValidData(AbilityData data) => true;

    public override bool IsValidForVillageObject(VillageObjectPkg villageObject, AbilityData data) =>
        UnitOf(villageObject) is { } unit && (data.Name == unit.Ability || data.Name == unit.AltAbility);
}
