namespace KJGame.Client.Shop;

/// <summary>The buildings, traps and decorations for sale, re-sorted at every opening so that what can be built leads.</summary>
public sealed class BuildableShopModel : ShopBaseModel
{
    public const int Kind = ContentKind.BuildableShop;

    public BuildableShopModel(GameSceneController gameScene)
        : base(gameScene)
    {
        foreach (CsvDataRow<BuildingData> row in Assets.Rows<BuildingData>())
        {
            if (row.First.BuildingClass is not { } name || Assets.Rows<BuildingClassData>().Find(name)?.First.CanBuy == true)
            {
                AddItem(new BuildingShopItem(row.First, this));
            }
        }

        foreach (CsvDataRow<TrapData> row in Assets.Rows<TrapData>())
        {
            if (row.First.CanBuyInShop)
            {
                AddItem(new TrapShopItem(row.First, this));
            }
        }

        foreach (CsvDataRow<DecorationData> row in Assets.Rows<DecorationData>())
        {
            AddItem(new DecorationShopItem(row.First, this));
        }
    }

    public override int KindId => Kind;

    /// <summary>The building class to which the shop narrows its buildings, if any.</summary>
    public BuildingClassData? BuildingClassData { get; private set; }

    /// <summary>Without a class the shop keeps the one an earlier opening gave.</summary>
    public void InitBuildableShopModel(LevelModel levelModel, string? buildableClass)
    {
        if (buildableClass is not null)
        {
            BuildingClassData = Assets.Rows<BuildingClassData>().Find(buildableClass)?.First
                ?? throw new InvalidOperationException($"Invalid '{buildableClass}' buildable class provided ");
        }

        InitShopBaseModel(levelModel);
        SortItems();
    }
}
