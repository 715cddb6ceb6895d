namespace KJGame.Data;

/// <summary>An offer of the shop, such as a VIP pass.</summary>
public sealed class OfferPackageData : CsvData
{
    public const int Kind = 25;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    public string? BannerSWF { get; set; }

    public string? BannerExportName { get; set; }

    public int GemCost { get; set; }

    /// <summary>Lowest castle level (1-based) at which the offer is shown and can be bought.</summary>
    public int MinCastleLevel { get; set; }

    /// <summary>Highest castle level (1-based) at which the offer is shown and can be bought.</summary>
    public int MaxCastleLevel { get; set; }

    /// <summary>
    /// Temporary builders hired, or renewed, until the VIP end time when a VIP pass is bought (none when 0).
    /// </summary>
    public int Builders { get; set; }

    /// <summary>
    /// Added to the avatar's food capacity multiplier when the VIP status starts, taken off when it expires.
    /// </summary>
    public int FoodCapacityMultiplierAdd { get; set; }

    /// <summary>
    /// Percent added to the avatar's league bonus multiplier when the VIP status starts, taken off when it expires.
    /// </summary>
    public int LeagueBonusMultiplierAdd { get; set; }

    /// <summary>
    /// The offer is a VIP pass: buying it starts the VIP status, or extends a running one, with this row as the
    /// status's data.
    /// </summary>
    public bool VipPass { get; set; }

    /// <summary>
    /// Marks the offer that the VIP button and the extra-workers button open: the first row in table order with the
    /// mark.
    /// </summary>
    public bool DefaultVipPass { get; set; }

    /// <summary>Days of VIP status a purchase adds.</summary>
    public int VipDays { get; set; }

    /// <summary>Most purchases per player; 0: unlimited.</summary>
    public int MaxPurchases { get; set; }

    /// <summary>The offer belongs to the shop's tutorial filter.</summary>
    public bool IsTutorial { get; set; }

    // The table carries this column, but nothing reads it.
    public string? InfoTID { get; set; }

    public static OfferPackageData Get(AssetManager assets, int offerPackageId) =>
        assets.Data<OfferPackageData>(offerPackageId);
}
