namespace KJGame.App;

/// <summary>How far the store has got with opening.</summary>
public enum InitializationState
{
    NotInizialized = 0,
    Initializing = 1,
    InitializedSuccess = 2,
    InitializedFail = 3,
}

/// <summary>Why the store did not open.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

/// <summary>Why a purchase came to nothing.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>A purchase is about to go to the store.</summary>
public sealed record PurchaseInitializingEventArgs(Product Product);

/// <summary>A purchase has failed; there is no product when the store does not know it.</summary>
public sealed record PurchaseFailedEventArgs(PurchaseFailureReason Reason, Product? Product);

/// <summary>The server has accepted a purchase.</summary>
public sealed record PurchaseSuccessEventArgs(Product Product);
