namespace KJGame.Client.Dialogs;

/// <summary>Finds what an object's next level unlocks in one table.</summary>
public abstract class UnlocksComponent
{
    public abstract IEnumerable<UnlockSlot> LoadUnlocksFromVillageObject(VillageObjectPkg villageObject);
}

/// <summary>Walks a table and asks of each row how many of it the next level brings.</summary>
public abstract class UnlocksComponent<TCsvData>(AssetManager assets) : UnlocksComponent
    where TCsvData : CsvData, new()
{
    protected AssetManager Assets => assets;

    public override IEnumerable<UnlockSlot> LoadUnlocksFromVillageObject(VillageObjectPkg villageObject)
    {
        if (!VillageObjectUnlocksKind(villageObject))
        {
            yield break;
        }

        int nextLevel = ShownLevel(villageObject) + 1;
        foreach (CsvDataRow<TCsvData> row in assets.Rows<TCsvData>())
        {
            if (IsValidForVillageObject(villageObject, row.First) && CountUnlocked(row.First, nextLevel) is > 0 and int count)
            {
                yield return InstantiateSlot(row.First) with { UnlockCount = count };
            }
        }
    }

    /// <summary>The row of a troop, beast, spell or hero; none for any other object.</summary>
    protected static IUpgradableData? UnitOf(VillageObjectPkg villageObject) => villageObject switch
    {
        CharacterPkg character => character.Data,
        SpellPkg spell => spell.Data,
        HeroPkg hero => hero.Data,
        _ => null,
    };

    /// <summary>Whether the object's levels unlock anything of this table.</summary>
    protected abstract bool VillageObjectUnlocksKind(VillageObjectPkg villageObject);

    protected abstract bool IsValidForVillageObject(VillageObjectPkg villageObject, TCsvData data);

    /// <summary>The level, counting from 1, at which the row first becomes available.</summary>
    protected abstract int GetUnlockLevel(TCsvData data);

    protected virtual int CountUnlocked(TCsvData data, int nextLevel) => GetUnlockLevel(data) == nextLevel ? 1 : 0;

    protected abstract UnlockSlot InstantiateSlot(TCsvData data);

    private static int ShownLevel(VillageObjectPkg villageObject) => UnitOf(villageObject) is { } unit
        ? villageObject.VillagePkg.LevelPkg.Avatar.UpgradeLevelOf(unit) + 1
        : ((IBuildablePkg)villageObject).UpgradeLevel + 1;
}
