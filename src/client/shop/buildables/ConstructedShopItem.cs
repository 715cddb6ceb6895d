namespace KJGame.Client.Shop;

/// <summary>A building or trap for sale: its name, picture, price, time and requirements come from its row.</summary>
public abstract class ConstructedShopItem<T>(T data, ShopBaseModel shop) : BuildableShopItem<T>(data, shop)
    where T : CsvData, IBuildableData
{
    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.SWF, Data.ExportName);

    public override TimeSpan BuildTime => Data.BuildTime;

    public override int CastleLevelReq => Data.CastleLevelReq;

    public override int ExpLevelReq => Data.ExpLevelReq;

    public override string? CostResourceName => Data.BuildResource;

    public override int CostValue => Data.BuildCost;

    public override string? InfoText => Locales.GetTextTID(Data.InfoTID);

    public override string GetDataName() => Data.Name;
}
