/*
 * Sends a gem pack's purchase to the store and reacts to the store's events. Init subscribes and
 * Reset unsubscribes, so a card listens only between the two. Each listening card hears the events
 * of every purchase: all of them grey out when one begins and are enabled again when it ends, but
 * only the card whose pack was bought plays the sound, shows the message or closes the windows.
 */
namespace KJGame.Client.Shop;

/// <summary>Starts a gem pack's purchase in the store, and answers the store's outcomes while the shop is open.</summary>
public sealed class BillingShopItemController : ShopItemController<BillingPackageData>
{
    /// <summary>
    /// The delegates are kept in fields so that Reset removes the very instances that Init added.
    /// </summary>
    private readonly EventHandler<PurchaseInitializingEventArgs> _onInitializing;
    private readonly EventHandler<PurchaseSuccessEventArgs> _onSuccess;
    private readonly EventHandler<PurchaseFailedEventArgs> _onFailed;
    private bool _isListening;

    public BillingShopItemController(BillingShopItem item, BillingShopItemView view, BillingShopController parent)
        : base(item, view, parent)
    {
        _onInitializing = (_, _) => SetEnabled(false);
        _onSuccess = (_, args) => OnPurchaseSuccess(args.Product);
        _onFailed = (_, args) => OnPurchaseFailed(args.Product, args.Reason);
    }

    public new BillingShopItem Item => (BillingShopItem)base.Item;

    private IAP Store => GameScene.App.IAP;

    public override void Init()
    {
        base.Init();
        // A second Init without a Reset would otherwise subscribe twice, and each outcome would be
        // answered twice.
        if (!_isListening)
        {
            _isListening = true;
            Store.PurchaseInitializing += _onInitializing;
            Store.PurchaseSuccess += _onSuccess;
            Store.PurchaseFailed += _onFailed;
        }
    }

    public override void Reset()
    {
        base.Reset();
        if (_isListening)
        {
            _isListening = false;
            Store.PurchaseInitializing -= _onInitializing;
            Store.PurchaseSuccess -= _onSuccess;
            Store.PurchaseFailed -= _onFailed;
        }
    }

    /// <summary>
    /// A greyed pack still asks the store, which says itself what is wrong; but while the store is busy with a
    /// purchase, a second tap would start a second one.
    /// </summary>
    public override void OnClick()
    {
        PlayTapSound();
        if (Store.PurchaseOngoing)
        {
            return;
        }

        if (Store.IsInitializedSuccess)
        {
            Store.BuyProduct(Item.Data.Name);
        }
        else
        {
            // The store never opened, so the player is told the reason instead of starting a
            // purchase.
            Msgs.NegativeMsg(Locales.GetTextTID(InitFailureTID(Store.InitFailureReason)));
        }

        // Reported for taps that reached the store and for those that met an unopened one, but not
        // for taps ignored during a purchase.
        Events.OnButtonClickEvent(ButtonID.ShopBilling, Item.Data.Name);
    }

    /// <summary>
    /// A reason without a case of its own is logged and shown with the text for an unknown app.
    /// </summary>
    private static string InitFailureTID(InitializationFailureReason reason)
    {
        switch (reason)
        {
            case InitializationFailureReason.PurchasingUnavailable:
                return "TID_IAP_INITIALIZE_FAIL_PURCHASING_UNAVAILABLE";
            case InitializationFailureReason.NoProductsAvailable:
                return "TID_IAP_INITIALIZE_FAIL_NO_PRODUCTS_AVAILABLE";
            case InitializationFailureReason.AppNotKnown:
                return "TID_IAP_INITIALIZE_FAIL_APP_NOT_KNOWN";
            default:
                Console.WriteLine(
                    $"IAP not initialized reason '{reason}' not treated. Using 'TID_IAP_INITIALIZE_FAIL_APP_NOT_KNOWN'.");
                return "TID_IAP_INITIALIZE_FAIL_APP_NOT_KNOWN";
        }
    }

    private static string PurchaseFailureTID(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => "TID_IAP_PURCHASE_FAIL_PURCHASING_UNAVAILABLE",
        PurchaseFailureReason.ExistingPurchasePending => "TID_IAP_PURCHASE_FAIL_TRANSACTION_PENDING",
        PurchaseFailureReason.ProductUnavailable => "TID_IAP_PURCHASE_FAIL_PRODUCT_UNAVAILABLE",
        PurchaseFailureReason.SignatureInvalid => "TID_IAP_PURCHASE_FAIL_SIGNATURE_INVALID",
        PurchaseFailureReason.UserCancelled => "TID_IAP_PURCHASE_FAIL_USER_CANCELLED",
        PurchaseFailureReason.PaymentDeclined => "TID_IAP_PURCHASE_FAIL_PAYMENT_DECLINED",
        PurchaseFailureReason.DuplicateTransaction => "TID_IAP_PURCHASE_FAIL_DUPLICATE_TRANSACTION",
        _ => "TID_IAP_PURCHASE_FAIL_UNKNOWN",
    };

    /// <summary>
    /// The store's product id is the pack's Name in the table, the same key that BuyProduct is
    /// given. A null product has no id and so matches no named pack.
    /// </summary>
    private bool IsMine(Product? product) => product?.Id == Item.Data.Name;

    private void OnPurchaseSuccess(Product product)
    {
        // Comes before the ownership test, because the start of the purchase disabled every
        // listening card and not just the one bought.
        SetEnabled(true);
        if (!IsMine(product))
        {
            return;
        }

        // BuySFX is null for a pack that gives no gems, which then stays silent.
        if (Item.BuySFX is { } sound)
        {
            GameScene.Sounds.PlayOneShoot(sound);
        }

        Msgs.PositiveMsg(Locales.GetTextTID("TID_IAP_PURCHASE_SUCCESSFUL"));
        CloseAllWindows();
    }

    private void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
        SetEnabled(true);
        if (!IsMine(product))
        {
            return;
        }

        // An earlier purchase is still unfinished, so the store is asked to process it; the player
        // still gets the pending message below.
        if (reason == PurchaseFailureReason.ExistingPurchasePending)
        {
            Store.ProcessPending();
        }

        Msgs.NegativeMsg(Locales.GetTextTID(PurchaseFailureTID(reason)));
    }
}
