/*
 * Finds the abilities a unit gains at its next level by matching ability rows to the unit's two
 * ability names, while the inherited walk compares levels.
 */
namespace KJGame.Client.Dialogs;

/// <summary>A unit unlocks those of its two abilities that ask for exactly its next level.</summary>
public sealed class AbilityUnlocksComponent(AssetManager assets) : UnlocksComponent<AbilityData>(assets)
{
    protected override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        UnitOf(villageObject) is { Ability: not null } or { AltAbility: not null };

    protected override bool IsValidForVillageObject(VillageObjectPkg villageObject, AbilityData data) =>
        UnitOf(villageObject) is { } unit && (data.Name == unit.Ability || data.Name == unit.AltAbility);

    /// <summary>
    /// Compared for equality with the next level: a unit shown at level 4 yields rows with 5 here,
    /// not 4 or 6.
    /// </summary>
    protected override int GetUnlockLevel(AbilityData data) => data.ArmyLevel;

    protected override UnlockSlot InstantiateSlot(AbilityData data) =>
        new(UnlockKind.Ability, data, data.IconSWF, data.IconExportName, data.TID, data.InfoTID);
}
