namespace KJGame.Client.Dialogs;

/// <summary>A barrack or forge unlocks the units of its type that ask for exactly its next level.</summary>
public abstract class ArmyUnlocksComponent<TCsvData>(AssetManager assets, UnlockKind kind)
    : UnlocksComponent<TCsvData>(assets)
    where TCsvData : CsvData, IUpgradableData, new()
{
    protected override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        villageObject is BuildingPkg
        {
            Data: { UsesUnitsOfType: not 0, IsHeroBarrack: false, UpgradesUnits: false, HousesUnits: false } building,
        }
        && building.ForgesSpells == (kind == UnlockKind.Spell);

    protected override bool IsValidForVillageObject(VillageObjectPkg villageObject, TCsvData data) =>
        data.UpgradeResource is not null && data.UnitOfType == ((BuildingPkg)villageObject).CurrentData.UsesUnitsOfType;

    protected override UnlockSlot InstantiateSlot(TCsvData data) =>
        new(kind, data, data.IconSWF, data.IconExportName, data.TID, data.InfoTID);
}

/// <summary>The spells that a forge unlocks.</summary>
public sealed class SpellUnlocksComponent(AssetManager assets)
    : ArmyUnlocksComponent<SpellData>(assets, UnlockKind.Spell)
{
    protected override int GetUnlockLevel(SpellData data) => data.SpellForgeLevel;
}

/// <summary>The troops or beasts that a barrack unlocks.</summary>
public sealed class CharacterUnlocksComponent(AssetManager assets)
    : ArmyUnlocksComponent<CharacterData>(assets, UnlockKind.Character)
{
    protected override int GetUnlockLevel(CharacterData data) =>
        data.UnitOfType == LogicConstants.UnitOfTypeNormal ? data.BarrackLevel : data.BeastiaryLevel;
}
