namespace KJGame.Client.Dialogs;

/// <summary>Finds what an object's next level unlocks in one table, and holds a slot for each.</summary>
public abstract class UnlocksComponent
{
    private const int SlotCapacity = 12;

    protected UnlocksComponent(UnlocksModel unlocksModel)
    {
        UnlocksModel = unlocksModel ?? throw new NullReferenceException(nameof(UnlocksModel));
        unlocksModel.ModelsCollection.Add(this);
    }

    public UnlocksModel UnlocksModel { get; }

    public UnlockSlotCollection Collection { get; } = new(SlotCapacity);

    public abstract void LoadUnlocksFromVillageObject(VillageObjectPkg villageObject);

    /// <summary>Every slot back to its pool.</summary>
    public virtual void ResetUnlocksComponent() => Collection.Clear();
}

/// <summary>Walks a table and makes a slot for each row that the object's next level brings.</summary>
public abstract class UnlocksComponent<TCsvData> : UnlocksComponent
    where TCsvData : CsvData, new()
{
    protected UnlocksComponent(UnlocksModel unlocksModel)
        : base(unlocksModel) => Table = unlocksModel.Assets.Rows<TCsvData>();

    public CsvDataRowCollection<TCsvData> Table { get; }

    /// <summary>Whether a row is listed only at the level that first allows it.</summary>
    public abstract bool UnlocksOnlyNewKinds { get; }

    /// <summary>Whether a listed row always counts one.</summary>
    public abstract bool SingleUnlock { get; }

    protected AssetManager Assets => UnlocksModel.Assets;

    public override void LoadUnlocksFromVillageObject(VillageObjectPkg villageObject)
    {
        if (!VillageObjectUnlocksKind(villageObject))
        {
            return;
        }

        (int level, int unitOfType) = LevelAndUnitType(villageObject);
        (bool onlyNewKinds, bool singleUnlock) = (UnlocksOnlyNewKinds, SingleUnlock);
        foreach (CsvDataRow<TCsvData> row in Table)
        {
            TCsvData data = row.First;
            if (!IsValidData(data) || !IsValidForVillageObject(villageObject, data) || GetUnitOfType(data) != unitOfType)
            {
                continue;
            }

            int unlockLevel = GetUnlockLevel(data);
            if (unlockLevel > level + 1 || (onlyNewKinds && unlockLevel <= level))
            {
                continue;
            }

            int count = singleUnlock ? 1 : CalculateUnlockCount(data, level) - CalculateUnlockCount(data, level - 1);
            if (count >= 1)
            {
                InstantiateSlot(data).UnlockCount = count;
            }
        }
    }

    /// <summary>Whether the object's levels unlock anything of this table.</summary>
    public abstract bool VillageObjectUnlocksKind(VillageObjectPkg villageObject);

    /// <summary>How many objects of the row a castle level allows.</summary>
    public abstract int CalculateUnlockCount(TCsvData data, int upgradeLevel);

    public abstract UnlockSlot InstantiateSlot(TCsvData data);

    /// <summary>The level, counting from 1, at which the row first becomes available.</summary>
    public abstract int GetUnlockLevel(TCsvData data);

    public abstract int GetUnitOfType(TCsvData data);

    public abstract bool IsValidData(TCsvData data);

    public abstract bool IsValidForVillageObject(VillageObjectPkg villageObject, TCsvData data);

    /// <summary>The row of a troop, beast, spell or hero; none for any other object.</summary>
    protected static IUpgradableData? UnitOf(VillageObjectPkg villageObject) => villageObject switch
    {
        CharacterPkg character => character.Data,
        SpellPkg spell => spell.Data,
        HeroPkg hero => hero.Data,
        _ => null,
    };

    /// <summary>The object's level as the player sees it, and the unit type its rows must have.</summary>
    private static (int Level, int UnitOfType) LevelAndUnitType(VillageObjectPkg villageObject) => villageObject switch
    {
        BuildingPkg building => (building.UpgradeLevel + 1, building.CurrentData.UsesUnitsOfType),
        _ when UnitOf(villageObject) is { } unit =>
            (villageObject.VillagePkg.LevelPkg.Avatar.UpgradeLevelOf(unit) + 1, 0),
        _ => (0, 0),
    };
}
