/*
 * Sends each accepted purchase to the server and keeps its callback under the transaction id until
 * a reply arrives. Validate registers the callback and sends the receipt; the two listeners pass
 * the verdict to Answer, which removes the callback and runs it. A restart of the application
 * forgets whatever is still waiting.
 */
namespace KJGame.Client.Scenes;

/// <summary>Has the server check the receipt of each purchase, and tells the purchase service its verdict.</summary>
public sealed class IAPValidator : IIAPValidatePurchase
{
    private readonly KJVeyraApplication _app;
    private readonly Dictionary<string, Action<bool>> _ongoingTransactions = new(1);

    public IAPValidator(KJVeyraApplication app)
    {
        _app = app;
        app.Client.Messages.AddListener<GoogleBillingProcessedByServer>(it => Answer(it.TransactionID, true));
        app.Client.Messages.AddListener<BillingRequestFailed>(it => Answer(it.TransactionID, false));
        app.ApplicationWillRestart += (_, _) => _ongoingTransactions.Clear();
    }

    /// <summary>Away from home a purchase stays pending; entering Home offers it again.</summary>
    private bool MustWaitForHome =>
        _app.Assets.ClientGlobal("HANDLE_PENDING_PURCHASES_IN_HOME_ONLY").BooleanValue
        && _app.Director.RunningScene is not (null or GameSceneController { Model.IsHome: true });

    public void Validate(Product product, Action<bool> callback)
    {
        // In these cases the callback is not run and nothing is sent. TryAdd stands last so that a
        // purchase turned away earlier leaves no entry behind to block a later attempt. A second
        // call with an id still waiting fails TryAdd, and the first callback stays in place.
        if (MustWaitForHome
            || _app.State != KJApplicationState.Running
            || !_ongoingTransactions.TryAdd(product.TransactionId ?? "", callback))
        {
            return;
        }

        _app.Client.SendMessage(new GoogleBillingRequestMessage
        {
            TransactionID = product.TransactionId,
            ProductId = product.Id,
            BillingReceiptJson = product.Receipt,
        });
    }

    private void Answer(string? transactionId, bool isValid)
    {
        // Removing the entry before the call means a callback runs at most once; a repeated reply,
        // or one arriving after a restart cleared the table, is only logged.
        if (_ongoingTransactions.Remove(transactionId ?? "", out var callback))
        {
            callback(isValid);
        }
        else
        {
            EngineLog.Error($"IAP validator does not have a callback registered for transaction id: {transactionId}");
        }
    }
}
