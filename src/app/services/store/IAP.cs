/*
 * Takes a purchase from the request through the store's answer to the validator's verdict, and
 * reports the outcome through events. InitAsync comes first, and products can be looked up, added
 * or bought only after the store has answered with OnOpened. BuyProduct hands the product to the
 * store, which replies through the IStoreListener methods; a bought product is then parked in one
 * field until Finish confirms it. While that field is set, BuyProduct refuses further purchases.
 */
namespace KJGame.App;

/// <summary>Buys gem packs from a store. A purchase succeeds only once the server has accepted its receipt.</summary>
public sealed class IAP(IStore store) : IStoreListener
{
    private IIAPValidatePurchase? _iapValidator;
    /// <summary>
    /// Set when the store reports a sale and cleared by Finish alone. If the validator never calls
    /// back, it stays set, and BuyProduct fails with ExistingPurchasePending until ProcessPending
    /// brings a verdict.
    /// </summary>
    private Product? _pendingValidateProduct;
    private int _purchaseRetryCountdown;

    public event EventHandler<PurchaseInitializingEventArgs>? PurchaseInitializing;

    public event EventHandler<PurchaseFailedEventArgs>? PurchaseFailed;

    public event EventHandler<PurchaseSuccessEventArgs>? PurchaseSuccess;

    public event Action? InitializedSuccess;

    public event Action<InitializationFailureReason>? InitializedFailed;

    public InitializationState InitState { get; private set; }

    /// <summary>The judge of purchases given at the first opening, kept for any later attempt to open the store.</summary>
    public IIAPValidatePurchase? Validator => _iapValidator;

    public bool IsInitializedSuccess => InitState == InitializationState.InitializedSuccess;

    /// <summary>
    /// Means something only in the state InitializedFail; before any failure it reads
    /// PurchasingUnavailable, the enum's zero value.
    /// </summary>
    public InitializationFailureReason InitFailureReason { get; private set; }

    /// <summary>How often a failed purchase is started again, even one that the player cancelled.</summary>
    public int IAPRetryLimit { get; set; }

    /// <summary>Whether a bought product is waiting for the server's judgement.</summary>
    public bool ExistingPurchasePending => _pendingValidateProduct is not null;

    /// <summary>Whether a purchase is waiting for the store's answer.</summary>
    public bool PurchaseOngoing { get; private set; }

    /// <summary>
    /// BuyProduct passes through this check too, by way of GetProduct, so buying before the store
    /// is open throws instead of raising PurchaseFailed.
    /// </summary>
    private IStore OpenStore =>
        IsInitializedSuccess ? store : throw new InvalidOperationException("IAP is not InitializedSuccess");

    public void InitAsync(CsvDataTable<BillingPackageData> billingPackages, IIAPValidatePurchase validator)
    {
        ArgumentNullException.ThrowIfNull(billingPackages);
        ArgumentNullException.ThrowIfNull(validator);
        _iapValidator = validator;
        // Set before Open, so that a store answering at once does not have its result overwritten
        // with Initializing.
        InitState = InitializationState.Initializing;
        store.Open(billingPackages.Rows.Select(row => new Product(row.Name, listPriceUsd: row.First.USD)), this);
    }

    public Product? GetProduct(string productId) => OpenStore.Find(productId);

    public void BuyProduct(string productId)
    {
        // An unknown id gives null, which also matches the "is not available" test below and so
        // ends as ProductUnavailable with no product.
        var product = GetProduct(productId);
        if (ExistingPurchasePending)
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
        }
        else if (product is not { IsAvailable: true })
        {
            Fail(product, PurchaseFailureReason.ProductUnavailable);
        }
        else
        {
            // The flag and the countdown are set before Buy, because a store may answer from
            // within that call, and the answer reads or clears them.
            PurchaseOngoing = true;
            _purchaseRetryCountdown = IAPRetryLimit;
            PurchaseInitializing?.Invoke(this, new PurchaseInitializingEventArgs(product));
            store.Buy(product);
        }
    }

    /// <summary>Asks again for the judgement on the product that is waiting for one.</summary>
    public void ProcessPending()
    {
        if (_pendingValidateProduct is { } product)
        {
            _iapValidator?.Validate(product, isAccepted => Finish(product, isAccepted));
        }
    }

    public void AddConsumableProduct(params IEnumerable<string> productIds) =>
        AddProducts(productIds, ProductType.Consumable);

    public void AddNonConsumableProduct(params IEnumerable<string> productIds) =>
        AddProducts(productIds, ProductType.NonConsumable);

    public void AddSubscriptionProduct(params IEnumerable<string> productIds) =>
        AddProducts(productIds, ProductType.Subscription);

    void IStoreListener.OnOpened()
    {
        // The state changes before the event, so that a handler can already look up or add
        // products.
        InitState = InitializationState.InitializedSuccess;
        InitializedSuccess?.Invoke();
    }

    void IStoreListener.OnOpeningFailed(InitializationFailureReason reason)
    {
        InitFailureReason = reason;
        InitState = InitializationState.InitializedFail;
        EngineLog.Error($"IAP: Initialization failure with error\n{reason}");
        InitializedFailed?.Invoke(reason);
    }

    void IStoreListener.OnBought(Product product)
    {
        PurchaseOngoing = false;
        _pendingValidateProduct = product;
        ProcessPending();
    }

    void IStoreListener.OnBuyingFailed(Product product, PurchaseFailureReason reason)
    {
        // With a limit of 2, the first two failures call Buy again and the third is reported, so
        // the store is asked three times. PurchaseOngoing stays true in between.
        if (_purchaseRetryCountdown-- > 0)
        {
            store.Buy(product);
        }
        else
        {
            PurchaseOngoing = false;
            Fail(product, reason);
        }
    }

    private void Finish(Product product, bool isAccepted)
    {
        // A refused purchase is confirmed as well; otherwise the store would present it again at
        // each opening.
        store.Confirm(product);
        // Cleared before the events are raised, so that a handler can start the next purchase
        // without meeting ExistingPurchasePending.
        _pendingValidateProduct = null;
        if (isAccepted)
        {
            PurchaseSuccess?.Invoke(this, new PurchaseSuccessEventArgs(product));
        }
        else
        {
            Fail(product, PurchaseFailureReason.SignatureInvalid);
        }
    }

    private void Fail(Product? product, PurchaseFailureReason reason) =>
        PurchaseFailed?.Invoke(this, new PurchaseFailedEventArgs(reason, product));

    private void AddProducts(IEnumerable<string> productIds, ProductType type) =>
        OpenStore.Add(productIds.Select(id => new Product(id, type)));
}
