namespace KJGame.Client.Shop;

/// <summary>
/// A gem pack, sold for real money through the store. Until the store has opened it shows the table's price and is
/// greyed; it follows the store's opening until the shop goes back to its pool.
/// </summary>
public sealed class BillingShopItem : ShopItem<BillingPackageData>
{
    public const int Kind = 4;

    private readonly Action _onInitializedSuccess;
    private string? _localizedPrice;
    private bool _awaitsStore;

    public BillingShopItem(BillingPackageData data, ShopBaseModel shop)
        : base(data, shop) => _onInitializedSuccess = OnStoreOpened;

    public override int KindId => Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.ShopItemSWF, Data.ShopItemExportName);

    public string? LabelText => string.IsNullOrEmpty(Data.LabelTID) ? null : Locales.GetTextTID(Data.LabelTID);

    public Sprite? SubTitleIcon => SpriteOf(Data.IconSWF, Data.IconExportName);

    public string SubTitleText => KJGameVeyraUtils.NumberString(Data.Gems);

    /// <summary>In whole dollars.</summary>
    public override int CostValue => Data.USD;

    public override Sprite? CostResourceIcon => null;

    /// <summary>A gem pack is paid in money, which is no resource of the game.</summary>
    public override string? CostResourceName => throw new NotImplementedException();

    public string? BuySFX => Data.Gems >= 1 ? ResourceData.GetPremiumCurrencyData(Assets).Sound : null;

    public string? LocalizedPrice
    {
        get => _localizedPrice;
        set => Set(ref _localizedPrice, value);
    }

    private IAP Store => ShopBaseModel.Scene.App.IAP;

    public override void Init()
    {
        HasSufficientResources = true;
        if (Store.IsInitializedSuccess)
        {
            LocalizedPrice = Store.GetProduct(Data.Name)?.LocalizedPrice;
            Enabled = !Store.ExistingPurchasePending && !Store.PurchaseOngoing;
        }
        else
        {
            Enabled = false;
            LocalizedPrice = "$" + KJGameVeyraUtils.NumberString(CostValue);
            AwaitStore();
        }
    }

    public override void Reset()
    {
        StopAwaitingStore();
        base.Reset();
    }

    private void AwaitStore()
    {
        if (!_awaitsStore)
        {
            _awaitsStore = true;
            Store.InitializedSuccess += _onInitializedSuccess;
        }
    }

    private void StopAwaitingStore()
    {
        if (_awaitsStore)
        {
            _awaitsStore = false;
            Store.InitializedSuccess -= _onInitializedSuccess;
        }
    }

    private void OnStoreOpened()
    {
        StopAwaitingStore();
        LocalizedPrice = Store.GetProduct(Data.Name)?.LocalizedPrice;
        Enabled = true;
    }
}
