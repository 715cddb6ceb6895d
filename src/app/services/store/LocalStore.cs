/*
 * Keeps its products in memory by id, and records each sale in the preferences until it is
 * confirmed. Buy shows a dialog that leads either to Sell or to a UserCancelled failure. Sell
 * saves the record before it presents the product to the listener, so a purchase whose judgement
 * never came is presented again after the next Open, until Confirm deletes the record.
 */
using System.Text.Json;

namespace KJGame.App;

/// <summary>
/// Stands in for a store: it asks, charges nothing, and hands out a receipt that the local server takes.
/// </summary>
public sealed class LocalStore(ILocales locales, Preferences preferences) : IStore
{
    private const string OpenTransactionKey = "local-store:open-transaction:";

    private readonly Dictionary<string, Product> _products = [];
    private IStoreListener? _listener;

    public void Open(IEnumerable<Product> products, IStoreListener listener)
    {
        _listener = listener;
        Add(products);
        // Waiting a frame lets Open return before the listener hears anything. OnOpened goes
        // first, so the listener counts the store as open when old purchases arrive.
        NextFrame.Run(() =>
        {
            listener.OnOpened();
            PresentUnconfirmedPurchases();
        });
    }

    public void Add(IEnumerable<Product> products)
    {
        foreach (var product in products)
        {
            product.IsAvailable = true;
            product.LocalizedPrice = $"${product.ListPriceUsd}";
            // An id that is already known gets the new object in place of the old one.
            _products[product.Id] = product;
        }
    }

    public Product? Find(string productId) => _products.GetValueOrDefault(productId);

    public void Buy(Product product) =>
        new SystemAlert(
                locales.GetTextTID("TID_LOCAL_STORE_TITLE"),
                locales.BuildTID("TID_LOCAL_STORE").Number(product.LocalizedPrice).Text())
            .AddButton(locales.GetTextTID("TID_LOCAL_STORE_BUTTON"), () => Sell(product))
            .AddButton(
                locales.GetTextTID("TID_LOCAL_STORE_CANCEL"),
                () => _listener?.OnBuyingFailed(product, PurchaseFailureReason.UserCancelled))
            .Show();

    public void Confirm(Product product)
    {
        preferences.Delete(OpenTransactionKey + product.Id);
        preferences.Save();
    }

    private void Sell(Product product)
    {
        var transactionId = Guid.NewGuid().ToString("N");
        // Saved under the product's id before the listener is told, so that a crash during the
        // judgement does not lose the sale.
        preferences.SetString(OpenTransactionKey + product.Id, transactionId);
        preferences.Save();
        Present(product, transactionId);
    }

    private void PresentUnconfirmedPurchases()
    {
        // A record whose product is not registered is passed over, and stays in the preferences
        // for a later opening that lists it.
        foreach (var product in _products.Values.Where(product => preferences.Has(OpenTransactionKey + product.Id)))
        {
            Present(product, preferences.GetString(OpenTransactionKey + product.Id));
        }
    }

    private void Present(Product product, string transactionId)
    {
        product.TransactionId = transactionId;
        product.Receipt = JsonSerializer.Serialize(new { store = "local", productId = product.Id, transactionId });
        _listener?.OnBought(product);
    }
}
