namespace KJGame.Client.Dialogs;

/// <summary>The castle unlocks whatever its next level allows more of.</summary>
public abstract class BuildableUnlocksComponent<TCsvData>(UnlocksModel unlocksModel)
    : UnlocksComponent<TCsvData>(unlocksModel)
    where TCsvData : CsvData, IBuildableData, new()
{
    public override bool UnlocksOnlyNewKinds => false;

    public override bool SingleUnlock => false;

    public override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        villageObject is BuildingPkg && villageObject.Id == villageObject.VillagePkg.Castle?.Id;

    /// <summary>The castle-level table counts from 0, so the shown level is the row of the level after it.</summary>
    public override int CalculateUnlockCount(TCsvData data, int upgradeLevel) =>
        LogicUtils.CalculateDataMaxCount(Assets, upgradeLevel, GetDataName(data));

    public override int GetUnlockLevel(TCsvData data) => data.CastleLevelReq;

    public override int GetUnitOfType(TCsvData data) => 0;

    public override bool IsValidData(TCsvData data) => data.BuildResource is not null;

    public override bool IsValidForVillageObject(VillageObjectPkg villageObject, TCsvData data) =>
        villageObject is BuildingPkg;

    public virtual string GetDataName(TCsvData data) => data.Name;
}
