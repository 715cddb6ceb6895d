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

    public TCsvData CurrentData => _rows.Bound().CurrentData;

    public void InitVillageObjectInfoModel(VillageObjectPkg<TCsvData> villageObject)
    {
        SetVillageObject(villageObject);
        _rows = LevelRows<TCsvData>.Of(Assets, villageObject, withNext: false);
        Facts(new(Sheet, Assets, Locales, _rows)).Write();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        _rows = null;
    }

    protected abstract ObjectFacts<TCsvData> Facts(FactsPage<TCsvData> page);
}
