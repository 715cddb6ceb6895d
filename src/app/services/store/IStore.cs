namespace KJGame.App;

/// <summary>A store that sells the game's products. It answers its listener on the main thread.</summary>
public interface IStore
{
    void Open(IEnumerable<Product> products, IStoreListener listener);

    void Add(IEnumerable<Product> products);

    Product? Find(string productId);

    void Buy(Product product);

    /// <summary>Finishes a purchase. Until then the store presents it again whenever it opens.</summary>
    void Confirm(Product product);
}

/// <summary>Receives a store's answers.</summary>
public interface IStoreListener
{
    void OnOpened();

    void OnOpeningFailed(InitializationFailureReason reason);

    void OnBought(Product product);

    void OnBuyingFailed(Product product, PurchaseFailureReason reason);
}
