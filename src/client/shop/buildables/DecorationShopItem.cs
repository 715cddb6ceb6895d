/*
 * Describes a decoration on sale, which has no build time or level requirements and whose count is
 * capped by its row. On equal standing it sorts behind buildings and traps.
 */
namespace KJGame.Client.Shop;

/// <summary>A decoration for sale: as many as its row allows, at any castle level; they come last, by data id.</summary>
public sealed class DecorationShopItem(DecorationData data, ShopBaseModel shop)
    : BuildableShopItem<DecorationData>(data, shop)
{
    public const int Kind = 3;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    public override int KindId => Kind;

    /// <summary>
    /// Tells the purchase flow which kind of village object to create and await, apart from the
    /// shop's own Kind.
    /// </summary>
    public override int BuildableKind => DecorationPkg.Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.SWF, Data.ExportName);

    public override TimeSpan BuildTime => TimeSpan.Zero;

    public override int CastleLevelReq => 0;

    public override int ExpLevelReq => 0;

    public override string? CostResourceName => Data.BuildResource;

    public override int CostValue => Data.BuildCost;

    /// <summary>
    /// An empty id is turned into null here, before any lookup, because the card shows its info
    /// button for any text that is not null.
    /// </summary>
    public override string? InfoText => string.IsNullOrEmpty(Data.InfoTID) ? null : Locales.GetTextTID(Data.InfoTID);

    public override string GetDataName() => Data.Name;

    public override void UpdateBuildCapacity() => BuildCapacity = Data.MaxCount;

    public override int CompareTo(ShopItem? other)
    {
        int standing = base.CompareTo(other);
        // The type decides first and the id only between two decorations, so id 12 follows id 7.
        return standing != 0 ? standing
            : other is BuildingShopItem or TrapShopItem ? 1
            : other is DecorationShopItem decoration ? (Data.Id < decoration.Data.Id ? -1 : 1)
            : 0;
    }
}
