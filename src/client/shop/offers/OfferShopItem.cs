namespace KJGame.Client.Shop;

/// <summary>
/// An offer package, listed while it can be bought: the castle level lies in its range and the player has not bought
/// it as often as it allows. It follows its purchase count while the shop is open; once gone, it stays gone.
/// </summary>
public sealed class OfferShopItem : ShopItem<OfferPackageData>
{
    public const int Kind = 7;

    private readonly KJEventHandler _onSlotEvent;
    private readonly KJCollectionChangeEventHandler _onPurchasesChanged;
    private PkgHandler<OfferPurchaseSlotPkg>? _slot;
    private SlotCollectionPkgHandler<OfferPurchaseSlotPkg>? _purchases;

    public OfferShopItem(OfferPackageData data, ShopBaseModel shop)
        : base(data, shop)
    {
        _onSlotEvent = OnSlotEvent;
        _onPurchasesChanged = OnPurchasesChanged;
    }

    public override int KindId => Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.IconSWF, Data.IconExportName);

    public override int CostValue => Data.GemCost;

    /// <summary>A free offer is paid with nothing.</summary>
    public override string? CostResourceName =>
        Data.GemCost > 0 ? ResourceData.GetPremiumCurrencyData(Assets).Name : throw new NotImplementedException();

    public override Sprite? CostResourceIcon =>
        Data.GemCost >= 1 && Assets.Rows<ResourceData>().Find(CostResourceName)?.First is { } gems ? IconOf(gems) : null;

    public bool IsTutorial => Data.IsTutorial;

    public Sprite? HeaderImage => SpriteOf(UiTemplates.Bundle, Data.VipPass ? "gui_header_small_purple" : "gui_header_small");

    public string? ViewLabel => Locales.GetTextTID("TID_VIEW_LABEL");

    /// <summary>Whether a player may buy an offer now: at a castle level in its range, and not bought out.</summary>
    public static bool IsOnSale(OfferPackageData offer, AvatarModel avatar)
    {
        int castleLevel = avatar.CastleLevel + 1;
        int purchases = avatar.OfferPurchases.GetSlot(offer.Id)?.Pkg.PurchaseCount ?? 0;
        return offer.MinCastleLevel <= castleLevel && castleLevel <= offer.MaxCastleLevel
            && (offer.MaxPurchases == 0 || purchases < offer.MaxPurchases);
    }

    public override void Init()
    {
        SlotCollectionPkgHandler<OfferPurchaseSlotPkg> purchases = Level.Avatar.OfferPurchases;
        if (purchases.GetSlot(Data.Id) is { } slot)
        {
            Follow(slot);
        }
        else
        {
            _purchases = purchases;
            purchases.CollectionChanged += _onPurchasesChanged;
        }

        UpdateActive();
    }

    public override void Reset()
    {
        base.Reset();
        _slot?.OnEvent -= _onSlotEvent;
        _purchases?.CollectionChanged -= _onPurchasesChanged;
        (_slot, _purchases) = (null, null);
    }

    private void Follow(PkgHandler<OfferPurchaseSlotPkg> slot)
    {
        _slot = slot;
        slot.OnEvent += _onSlotEvent;
    }

    private void UpdateActive()
    {
        if (Active)
        {
            Active = IsOnSale(Data, Level.Avatar);
        }
    }

    private void OnSlotEvent(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.PurchaseCount)
        {
            UpdateActive();
        }
    }

    /// <summary>Only an addition can bring this offer's slot: a removal's index may lie past the end by now.</summary>
    private void OnPurchasesChanged(object sender, KJCollectionChangeEventArgs e)
    {
        if (e.Action != KJCollectionChangeAction.Add || _purchases is not { } purchases
            || e.Index < 0 || e.Index >= purchases.Count || purchases[e.Index] is not { } slot
            || slot.Pkg.Id != Data.Id)
        {
            return;
        }

        purchases.CollectionChanged -= _onPurchasesChanged;
        _purchases = null;
        Follow(slot);
        UpdateActive();
    }
}
