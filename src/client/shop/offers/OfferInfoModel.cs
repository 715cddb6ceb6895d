/*
 * Turns one offer into what its page shows. InitOfferInfoModel stores the level and the offer,
 * then fills the fixed Items from the front, one for each benefit whose value is not zero. Price,
 * title, label and banner are not stored but computed from the offer at each read, so they have
 * something to read only between InitOfferInfoModel and ResetContentArea, which drops both
 * references.
 */
namespace KJGame.Client.Shop;

/// <summary>An offer's page: its banner, what it grants, and its price.</summary>
public sealed class OfferInfoModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public const int Kind = ContentKind.OfferInfo;

    public const int MaxItems = 5;

    private LevelModel? _level;
    private OfferPackageData? _offer;

    public override int KindId => Kind;

    /// <summary>
    /// Made once and refilled for each offer, because the page's benefit views are tied to these
    /// instances by index.
    /// </summary>
    public OfferPackItemModel[] Items { get; } = [.. Enumerable.Range(0, MaxItems).Select(_ => new OfferPackItemModel())];

    public LevelModel LevelModel => _level.Bound();

    public OfferPackageData OfferPackageData => _offer.Bound();

    public int CostValue => OfferPackageData.GemCost;

    /// <summary>A free offer is paid with nothing.</summary>
    public string? CostResourceName =>
        CostValue > 0 ? ResourceData.GetPremiumCurrencyData(Assets).Name : throw new NotImplementedException();

    public Sprite? CostResourceIcon => CostValue >= 1 ? ResourceData.GetPremiumCurrencyData(Assets).Icon(Assets) : null;

    public string CostValueText =>
        CostValue < 1 ? Locales.GetTextTID("TID_FREE_ALT") : KJGameVeyraUtils.NumberString(CostValue);

    public ExportSprite? BannerImage => BannerBundle?.ExportSprite(OfferPackageData.BannerExportName);

    public string? Title => Locales.GetTextTID(OfferPackageData.TID);

    public string Label => OfferPackageData.VipPass
        ? Locales.BuildTID("TID_OFFER_VIP_LABEL").Number(OfferPackageData.VipDays).Item(Title).Text()
        : Locales.BuildTID("TID_OFFER_LABEL").Item(Title).Text();

    /// <summary>A banner's bundle may be none that loading brings: the first page that shows it loads it.</summary>
    private AssetBundleTable? BannerBundle => OfferPackageData.BannerSWF is not { Length: > 0 } bundle ? null
        : Assets.BundleTable.Get(bundle) ?? Assets.LoadLowHighResAssetBundle(bundle);

    public void InitOfferInfoModel(LevelModel level, OfferPackageData offer)
    {
        _level = level ?? throw new ArgumentNullException(nameof(LevelModel));
        _offer = offer ?? throw new ArgumentNullException(nameof(OfferPackageData));
        // Fill touches only the slots it uses, so a slot left active by an earlier offer would
        // otherwise still show.
        Array.ForEach(Items, static item => item.Active = false);
        int next = 0;
        // The order of these calls is the order on the page. With 1 builder, no food bonus and a
        // league bonus of 10, slot 0 gets the builder, slot 1 the league bonus, and slots 2 to 4
        // stay inactive.
        Fill(ref next, OfferPackItems.ExtraBuilders, offer.Builders, "");
        Fill(ref next, OfferPackItems.FoodCapMultiplier, offer.FoodCapacityMultiplierAdd, "");
        Fill(ref next, OfferPackItems.LeagueBonusMultiplier, offer.LeagueBonusMultiplierAdd, "%");
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(Items, static item => item.Clear());
        (_level, _offer) = (null, null);
    }

    private void Fill(ref int next, OfferPackItemData kind, int value, string unit)
    {
        // A benefit that is not granted takes no slot and leaves next as it is, so the filled
        // slots have no gap between them.
        if (value == 0)
        {
            return;
        }

        // Without the bundle the icon is null, and the slot still gets its text and explanation.
        Sprite? icon = Assets.BundleTable.Get(kind.IconSWF)?.Sprite(kind.IconExportName);
        // Nothing checks next against MaxItems: more benefits than slots would index past the end,
        // so raise MaxItems before adding a sixth kind.
        Items[next++].Fill(icon, $"+{KJGameVeyraUtils.NumberString(value)}{unit}",
            Locales.BuildTID(kind.InfoTextTID).EscapeChars());
    }
}
