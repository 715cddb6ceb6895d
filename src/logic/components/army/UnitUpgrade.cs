namespace KJGame.Logic.Components;

/// <summary>What a laboratory needs to know about one table of researchable things, asked by data id.</summary>
public abstract class UnitUpgrade(UnitUpgradeComponent unitUpgradeComp)
{
    public abstract int KindId { get; }

    protected Avatar Avatar => unitUpgradeComp.Level.Avatar;

    protected AssetManager Assets => unitUpgradeComp.Assets;

    /// <summary>Whether a laboratory of that upgrade level and unit type could research anything now.</summary>
    public abstract bool IsUpgradeAvailable(int buildingLevel, int buildingUpgradesUnitsOfType);

    public abstract CsvDataRow GetRow(int dataId);

    /// <summary>The level that the player has reached.</summary>
    public abstract int GetUpgradeLevel(int dataId);

    public abstract void SetUpgradeLevel(int dataId, int dataLevel);

    /// <summary>The laboratory level, counted from 1, that leaving the given level takes.</summary>
    public abstract int GetLaboratoryLevelRequired(int dataId, int dataLevel);

    public string GetUpgradeName(int dataId) => GetRow(dataId).Name;

    public int GetUpgradeExp(int dataId, int dataLevel) => GetData(dataId, dataLevel).UpgradeExp;

    public string? GetUpgradeResource(int dataId, int dataLevel) => GetData(dataId, dataLevel).UpgradeResource;

    public int GetUpgradeCost(int dataId, int dataLevel) => GetData(dataId, dataLevel).UpgradeCost;

    public TimeSpan GetUpgradeTime(int dataId, int dataLevel) => GetData(dataId, dataLevel).UpgradeTime;

    protected abstract IUpgradableData GetData(int dataId, int dataLevel);
}

/// <summary>Answers a laboratory's questions from the rows of the data class <typeparamref name="T"/>.</summary>
public abstract class UnitUpgrade<T>(UnitUpgradeComponent unitUpgradeComp) : UnitUpgrade(unitUpgradeComp)
    where T : CsvData, IUpgradableData
{
    public override bool IsUpgradeAvailable(int buildingLevel, int buildingUpgradesUnitsOfType)
    {
        foreach (CsvDataRow<T> row in Assets.Rows<T>())
        {
            T first = row.First;
            if (!IsValidData(first) || first.UnitOfType != buildingUpgradesUnitsOfType || !IsUnlocked(first))
            {
                continue;
            }

            int level = GetUnitUpgradeLevel(first);
            if (level + 1 < row.LevelCount && CanResearch(row.GetLevel(level), buildingLevel))
            {
                return true;
            }
        }

        return false;
    }

    public override CsvDataRow<T> GetRow(int dataId) =>
        Assets.Rows<T>().Find(dataId)
        ?? throw new InvalidOperationException($"Could not find CsvDataRow with ID '{dataId}'.");

    public override int GetUpgradeLevel(int dataId) => GetUnitUpgradeLevel(GetRow(dataId).First);

    public override void SetUpgradeLevel(int dataId, int dataLevel) => SetUpgradeLevel(GetRow(dataId).First, dataLevel);

    public override int GetLaboratoryLevelRequired(int dataId, int dataLevel) =>
        GetLaboratoryLevelRequired(GetRow(dataId).GetLevel(dataLevel));

    protected override IUpgradableData GetData(int dataId, int dataLevel) => GetRow(dataId).GetLevel(dataLevel);

    /// <summary>False for what only other units or spells bring into battle.</summary>
    protected abstract bool IsValidData(T data);

    protected abstract bool IsUnlocked(T data);

    protected abstract int GetUnitUpgradeLevel(T data);

    protected abstract void SetUpgradeLevel(T data, int level);

    protected abstract int GetLaboratoryLevelRequired(T data);

    /// <summary>The laboratory level, counted from 1, that the availability signal asks for.</summary>
    protected virtual int GetUpgradeLevelRequired(T data) => GetLaboratoryLevelRequired(data);

    private bool CanResearch(T data, int buildingLevel) =>
        buildingLevel + 1 >= GetUpgradeLevelRequired(data)
        && Avatar.HasResource(data.UpgradeResource, data.UpgradeCost);
}
