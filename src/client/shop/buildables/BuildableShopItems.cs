/*
 * Adapts building, trap and decoration rows to what the shop needs to show, price, filter and sort
 * an item. Each class gives its own Kind for the shop and a separate BuildableKind for the village
 * object that a purchase creates. Sorting asks the base comparison first and only settles ties
 * here: buildings, then traps, then decorations. A building also looks up its class, which decides
 * both its rank among buildings and whether a narrowed shop shows it.
 */
namespace KJGame.Client.Shop;

/// <summary>A building for sale. Within one standing, resource buildings come first, then army, then defences.</summary>
public sealed class BuildingShopItem : BuildableShopItem<BuildingData>
{
    /// <summary>
    /// The shop's own number for this sort of item, which KindId and Filter share; it must differ
    /// from the 2 of traps and the 3 of decorations.
    /// </summary>
    public const int Kind = 1;

    public const int DefendersExportSpriteArraySize = 2;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    /// <summary>
    /// ClassData stays null both when the row names no class and when no class row has that name;
    /// Rank and Updatective each handle that null.
    /// </summary>
    public BuildingShopItem(BuildingData data, ShopBaseModel shop)
        : base(data, shop) =>
        ClassData = data.BuildingClass is null ? null : Assets.Rows<BuildingClassData>().Find(data.BuildingClass)?.First;

    public BuildingClassData? ClassData { get; }

    public ExportSprite?[] DefendersExportSprites { get; } = new ExportSprite?[DefendersExportSpriteArraySize];

    public override int KindId => Kind;

    /// <summary>
    /// This is the village's kind, not the shop's: the controller passes it to the prototype
    /// command and uses it to await the object's arrival.
    /// </summary>
    public override int BuildableKind => BuildingPkg.Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.SWF, Data.ExportName);

    public override TimeSpan BuildTime => Data.BuildTime;

    public override int CastleLevelReq => Data.CastleLevelReq;

    public override int ExpLevelReq => Data.ExpLevelReq;

    public override string? CostResourceName => Data.BuildResource;

    public override int CostValue => Data.BuildCost;

    public override string? InfoText => Locales.GetTextTID(Data.InfoTID);

    public override string GetDataName() => Data.Name;

    public override void Init()
    {
        // Narrowing goes before the base Init, so that the base already sees the final say of the
        // class filter on Active.
        Updatective();
        base.Init();
        if (Active)
        {
            Data.AddDefendersExportImages(Assets, DefendersExportSprites, attackMode: false);
        }
    }

    public override void Reset()
    {
        base.Reset();
        // The array is kept for the item's lifetime and only emptied, so a later Init can fill it
        // again.
        Array.Clear(DefendersExportSprites);
    }

    public override int CompareTo(ShopItem? other)
    {
        int standing = base.CompareTo(other);
        if (standing != 0)
        {
            return standing;
        }

        // Subtracting this rank from the other's puts higher ranks first: a resource building
        // against an army one gives 2 - 3 = -1 and leads. Anything that is not a building sorts
        // after it.
        return other is BuildingShopItem building ? Rank(building.ClassData) - Rank(ClassData) : -1;
    }

    /// <summary>
    /// The first match wins, so a class flagged for both resource and army ranks 3. No class, or a
    /// class without a flag, ranks 0 and comes last among buildings.
    /// </summary>
    private static int Rank(BuildingClassData? buildingClass) =>
        buildingClass switch
        {
            { ShopCategoryResource: true } => 3,
            { ShopCategoryArmy: true } => 2,
            { ShopCategoryDefense: true } => 1,
            _ => 0,
        };

    /// <summary>A shop narrowed to a building class shows that class and the classes of the same category.</summary>
    private void Updatective()
    {
        // Only an active item is tested, so narrowing can hide a building but never bring back one
        // that is already inactive.
        if (!Active || ((BuildableShopModel)ShopBaseModel).BuildingClassData is not { } shown)
        {
            return;
        }

        BuildingClassData? mine = ClassData;
        // When an army class is shown, a building of another army class stays and a purely
        // defensive one goes. A building without class data is hidden in any narrowed shop.
        Active = mine is not null
            && (mine.Id == shown.Id
                || (mine.ShopCategoryArmy && shown.ShopCategoryArmy)
                || (mine.ShopCategoryDefense && shown.ShopCategoryDefense)
                || (mine.ShopCategoryResource && shown.ShopCategoryResource));
    }
}

/// <summary>A trap for sale: after the buildings, before the decorations.</summary>
public sealed class TrapShopItem(TrapData data, ShopBaseModel shop) : BuildableShopItem<TrapData>(data, shop)
{
    public const int Kind = 2;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    public override int KindId => Kind;

    public override int BuildableKind => TrapPkg.Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.SWF, Data.ExportName);

    public override TimeSpan BuildTime => Data.BuildTime;

    public override int CastleLevelReq => Data.CastleLevelReq;

    public override int ExpLevelReq => Data.ExpLevelReq;

    public override string? CostResourceName => Data.BuildResource;

    public override int CostValue => Data.BuildCost;

    public override string? InfoText => Locales.GetTextTID(Data.InfoTID);

    public override string GetDataName() => Data.Name;

    public override int CompareTo(ShopItem? other)
    {
        int standing = base.CompareTo(other);
        // On equal standing a trap gives 1 against a building and -1 against a decoration; two
        // traps tie at 0.
        return standing != 0 ? standing
            : other is BuildingShopItem ? 1
            : other is DecorationShopItem ? -1
            : 0;
    }
}

/// <summary>A decoration for sale: as many as its row allows, at any castle level; they come last, by data id.</summary>
public sealed class DecorationShopItem(DecorationData data, ShopBaseModel shop)
    : BuildableShopItem<DecorationData>(data, shop)
{
    public const int Kind = 3;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    public override int KindId => Kind;

    public override int BuildableKind => DecorationPkg.Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.SWF, Data.ExportName);

    /// <summary>
    /// Decorations take no time to build, and the zero levels below mean that no castle or
    /// experience level is asked for.
    /// </summary>
    public override TimeSpan BuildTime => TimeSpan.Zero;

    public override int CastleLevelReq => 0;

    public override int ExpLevelReq => 0;

    public override string? CostResourceName => Data.BuildResource;

    public override int CostValue => Data.BuildCost;

    /// <summary>
    /// Null for a row without an info text makes the card hide its info button.
    /// </summary>
    public override string? InfoText => string.IsNullOrEmpty(Data.InfoTID) ? null : Locales.GetTextTID(Data.InfoTID);

    public override string GetDataName() => Data.Name;

    /// <summary>
    /// The limit is the row's MaxCount alone; this replaces the base calculation instead of adding
    /// to it.
    /// </summary>
    public override void UpdateBuildCapacity() => BuildCapacity = Data.MaxCount;

    public override int CompareTo(ShopItem? other)
    {
        int standing = base.CompareTo(other);
        // Among decorations the lower data id leads: id 4 against id 9 gives -1.
        return standing != 0 ? standing
            : other is BuildingShopItem or TrapShopItem ? 1
            : other is DecorationShopItem decoration ? (Data.Id < decoration.Data.Id ? -1 : 1)
            : 0;
    }
}
