/*
 * Describes a building on sale, adding to the row-based values of its base a building class,
 * defender pictures and a sort rank. Init first applies the shop's class filter and then loads the
 * pictures if the item is still active; Reset empties them again.
 */
namespace KJGame.Client.Shop;

/// <summary>A building for sale. Within one standing, resource buildings come first, then army, then defences.</summary>
public sealed class BuildingShopItem : ConstructedShopItem<BuildingData>
{
    public const int Kind = 1;

    public const int DefendersExportSpriteArraySize = 2;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    public BuildingShopItem(BuildingData data, ShopBaseModel shop)
        : base(data, shop) =>
        ClassData = data.BuildingClass is null ? null : Assets.Rows<BuildingClassData>().Find(data.BuildingClass)?.First;

    public BuildingClassData? ClassData { get; }

    public ExportSprite?[] DefendersExportSprites { get; } = new ExportSprite?[DefendersExportSpriteArraySize];

    public override int KindId => Kind;

    public override int BuildableKind => BuildingPkg.Kind;

    public override void Init()
    {
        Updatective();
        base.Init();
        // Active is read again after the base Init, so hidden buildings load no defender pictures.
        if (Active)
        {
            Data.AddDefendersExportImages(Assets, DefendersExportSprites, attackMode: false);
        }
    }

    public override void Reset()
    {
        base.Reset();
        Array.Clear(DefendersExportSprites);
    }

    public override int CompareTo(ShopItem? other)
    {
        int standing = base.CompareTo(other);
        if (standing != 0)
        {
            return standing;
        }

        // A negative result puts this building first: army against defence gives 1 - 2 = -1. Equal
        // ranks tie at 0.
        return other is BuildingShopItem building ? Rank(building.ClassData) - Rank(ClassData) : -1;
    }

    /// <summary>
    /// The order of the arms settles a class with several flags: resource beats army, and army
    /// beats defence.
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
        // With no class chosen, the item keeps the Active it came with.
        if (!Active || ((BuildableShopModel)ShopBaseModel).BuildingClassData is not { } shown)
        {
            return;
        }

        BuildingClassData? mine = ClassData;
        // Sharing one category flag is enough; the ids need not match.
        Active = mine is not null
            && (mine.Id == shown.Id
                || (mine.ShopCategoryArmy && shown.ShopCategoryArmy)
                || (mine.ShopCategoryDefense && shown.ShopCategoryDefense)
                || (mine.ShopCategoryResource && shown.ShopCategoryResource));
    }
}
