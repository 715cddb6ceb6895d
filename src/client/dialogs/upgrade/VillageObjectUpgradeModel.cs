namespace KJGame.Client.Dialogs;

/// <summary>An upgrade page: what an object's next level brings, and what it takes.</summary>
public abstract class VillageObjectUpgradeModel(GameSceneModel gameScene) : VillageObjectPageModel(gameScene)
{
    public UnlocksModel UnlocksModel { get; } = new(gameScene);

    /// <summary>The present level, counting from 0.</summary>
    public abstract int UpgradeLevel { get; }

    public abstract bool IsUpgradable { get; }

    public abstract bool IsMaxLevel { get; }

    /// <summary>Whether a research keeps the building busy that this upgrade needs.</summary>
    public bool IsUpgradeOngoing { get; protected set => Set(ref field, value); }

    public abstract string? UpgradeResource { get; }

    public abstract int UpgradeCost { get; }

    public abstract TimeSpan UpgradeTime { get; }

    public abstract int UpgradeExp { get; }

    /// <summary>Why the upgrade is refused. To be asked only when it is.</summary>
    public abstract string NotUpgradableText { get; }

    public bool IsRefused => !IsUpgradable || IsUpgradeOngoing;

    public bool HasSufficientResources =>
        PkgLogicUtils.HasSufficientResources(Assets, UpgradeResource, UpgradeCost, Avatar);

    public Sprite? UpgradeResourceIcon
    {
        get
        {
            ResourceData resource = ResourceData.Get(Assets, UpgradeResource);
            return Assets.BundleTable.Require(resource.SWF).Sprite(resource.ResourceIconExportName);
        }
    }

    public string TimeLabelText => Locales.GetTextTID("TID_UPGRADE_TIME_LABEL");

    public string ExpLabelText => Locales.GetTextTID("TID_UPGRADE_EXP_LABEL");

    /// <summary>The localised name of what is upgraded.</summary>
    public abstract string? ItemName { get; }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        UnlocksModel.ResetUnlocks();
    }
}

/// <summary>The upgrade page of the objects of one table, for an object below its last level.</summary>
public abstract class VillageObjectUpgradeModel<TCsvData>(GameSceneModel gameScene)
    : VillageObjectUpgradeModel(gameScene)
    where TCsvData : CsvData, new()
{
    private LevelRows<TCsvData>? _rows;
    private ObjectFacts<TCsvData>? _facts;

    public TCsvData CurrentData => _rows.Bound().CurrentData;

    public TCsvData NextUpgradeData => _rows.Bound().NextUpgradeData
        ?? throw new InvalidOperationException($"'{CurrentData.Name}' has no next level.");

    public override bool IsMaxLevel => UpgradeLevel + 1 >= LevelRows<TCsvData>.RowOf(Assets, CurrentData).LevelCount;

    public void InitVillageObjectUpgradeModel(VillageObjectPkg<TCsvData> villageObject)
    {
        SetVillageObject(villageObject);
        UnlocksModel.LoadUnlocksFromVillageObject(villageObject);
        _rows = LevelRows<TCsvData>.Of(Assets, villageObject, withNext: true);
        _facts = Facts(new(Sheet, Assets, Locales, _rows));
        SetUpgradeBars();
        SetUpgradeDetails();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        (_rows, _facts) = (null, null);
    }

    /// <summary>The stat bars of the present level with what the next one adds.</summary>
    protected virtual void SetUpgradeBars() => _facts.Bound().WriteBars();

    /// <summary>The label-and-value lines of the present level.</summary>
    protected virtual void SetUpgradeDetails() => _facts.Bound().WriteDetails();

    protected abstract ObjectFacts<TCsvData> Facts(FactsPage<TCsvData> page);
}
