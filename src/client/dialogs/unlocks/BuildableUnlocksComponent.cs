/*
 * Lists the buildings and traps whose permitted number grows with the castle's next level. The
 * inherited walk passes in the first row of each entry, and the count is the difference between
 * two levels' limits.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The castle unlocks whatever its next level allows more of.</summary>
public abstract class BuildableUnlocksComponent<TCsvData>(AssetManager assets, UnlockKind kind)
    : UnlocksComponent<TCsvData>(assets)
    where TCsvData : CsvData, IBuildableData, new()
{
    protected override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        villageObject is BuildingPkg && villageObject.Id == villageObject.VillagePkg.Castle?.Id;

    protected override bool IsValidForVillageObject(VillageObjectPkg villageObject, TCsvData data) =>
        data.BuildResource is not null;

    protected override int GetUnlockLevel(TCsvData data) => data.CastleLevelReq;

    /// <summary>
    /// Uses "at or below" where the base asks for equality, so things already available are listed
    /// again when more are allowed. With limits of 3 now and 5 next, the count is 2; a difference
    /// of 0 is dropped by the walk.
    /// </summary>
    protected override int CountUnlocked(TCsvData data, int nextLevel) =>
        GetUnlockLevel(data) <= nextLevel ? Allowed(data, nextLevel) - Allowed(data, nextLevel - 1) : 0;

    protected override UnlockSlot InstantiateSlot(TCsvData data) =>
        new(kind, data, data.SWF, data.ExportName, data.TID, data.InfoTID);

    /// <summary>
    /// Takes a level counted from 1 and passes it on counted from 0, so shown level 5 is looked up
    /// as 4.
    /// </summary>
    private int Allowed(TCsvData data, int shownCastleLevel) =>
        LogicUtils.CalculateDataMaxCount(Assets, shownCastleLevel - 1, data.Name);
}

/// <summary>The buildings that the castle unlocks.</summary>
public sealed class BuildingUnlocksComponent(AssetManager assets)
    : BuildableUnlocksComponent<BuildingData>(assets, UnlockKind.Building);

/// <summary>The traps that the castle unlocks.</summary>
public sealed class TrapUnlocksComponent(AssetManager assets)
    : BuildableUnlocksComponent<TrapData>(assets, UnlockKind.Trap);
