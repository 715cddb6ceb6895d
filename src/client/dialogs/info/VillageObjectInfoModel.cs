namespace KJGame.Client.Dialogs;

/// <summary>An info page: a picture, a description and stats, as they are when the page opens.</summary>
public abstract class VillageObjectInfoModel(GameSceneModel gameScene) : VillageObjectPageModel(gameScene)
{
    public abstract string? InfoText { get; }
}

/// <summary>The info page of the objects of one table.</summary>
public abstract class VillageObjectInfoModel<TCsvData>(GameSceneModel gameScene) : VillageObjectInfoModel(gameScene)
    where TCsvData : CsvData, new()
{
    private LevelRows<TCsvData>? _rows;
    private ObjectFacts<TCsvData>? _facts;

    public TCsvData CurrentData => _rows.Bound().CurrentData;

    public void InitVillageObjectInfoModel(VillageObjectPkg<TCsvData> villageObject)
    {
        SetVillageObject(villageObject);
        _rows = LevelRows<TCsvData>.Of(Assets, villageObject, withNext: false);
        _facts = Facts(new(Sheet, Assets, Locales, _rows));
        SetInfoBars();
        SetInfoDetails();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        (_rows, _facts) = (null, null);
    }

    /// <summary>The stat bars of the present level, compared with the last.</summary>
    protected virtual void SetInfoBars() => _facts.Bound().WriteBars();

    /// <summary>The label-and-value lines of the present level.</summary>
    protected virtual void SetInfoDetails() => _facts.Bound().WriteDetails();

    protected abstract ObjectFacts<TCsvData> Facts(FactsPage<TCsvData> page);
}
