namespace KJGame.Client.Dialogs;

/// <summary>A barrack or forge unlocks the units of its type that ask for exactly its next level.</summary>
public abstract class ArmyUnlocksComponent<TCsvData>(UnlocksModel unlocksModel)
    : UnlocksComponent<TCsvData>(unlocksModel)
    where TCsvData : CsvData, IUpgradableData, new()
{
    public override bool UnlocksOnlyNewKinds => true;

    public override bool SingleUnlock => true;

    public override int CalculateUnlockCount(TCsvData data, int upgradeLevel) => 0;

    public override int GetUnitOfType(TCsvData data) =>
        throw new NotImplementedException($"No unit type for the unlocks of {typeof(TCsvData).Name}.");

    public override bool IsValidData(TCsvData data) => data.UpgradeResource is not null;

    public override bool IsValidForVillageObject(VillageObjectPkg villageObject, TCsvData data) =>
        villageObject is BuildingPkg;

    /// <summary>A building that trains or forges one type of unit, and neither researches nor houses them.</summary>
    protected static bool IsUnitBuilding(VillageObjectPkg villageObject, bool forgesSpells) =>
        villageObject is BuildingPkg
        {
            Data: { UsesUnitsOfType: not 0, IsHeroBarrack: false, UpgradesUnits: false, HousesUnits: false } building,
        }
        && building.ForgesSpells == forgesSpells;
}
