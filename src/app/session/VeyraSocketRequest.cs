/*
 * Sends one message through the client and hands the first answer with the awaited id to a
 * callback. ReceiveMessage has to register OnResponse before that answer is dispatched. The
 * answer, Cancel or Dispose ends the listening.
 */
namespace KJGame.App;

/// <summary>One request to the server, and its one response.</summary>
public sealed class VeyraSocketRequest(IClient client) : IDisposable
{
    private readonly IClient _client = client ?? throw new NullReferenceException(nameof(VeyraClient));
    private bool _canceled;
    private bool _disposed;
    private bool _msgSend;
    private int _responseMessageId;
    private Action<Message>? _callback;

    public void SendMessage(Message message)
    {
        CheckDispose();
        _ = message ?? throw new NullReferenceException(nameof(Message));
        if (_msgSend)
        {
            throw new InvalidOperationException("Request can only be used once.");
        }

        // Set before the send, so a send that throws uses the request up as well.
        _msgSend = true;
        _client.SendMessage(message);
    }

    public void ReceiveMessage(int msgId, Action<Message> callback)
    {
        CheckDispose();
        _callback = callback ?? throw new NullReferenceException("Callback");
        _responseMessageId = msgId;
        _client.Messages.AddListener(msgId, OnResponse);
    }

    public void ReceiveMessage<T>(Action<T> callback)
        where T : Message, new() => ReceiveMessage(new T().Id, message => callback((T)message));

    public void Cancel()
    {
        CheckDispose();
        _canceled = true;
        StopListening();
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            // Cancel runs before the flag is set, since its own CheckDispose would throw
            // afterwards.
            Cancel();
            _callback = null;
            _disposed = true;
        }
    }

    private void OnResponse(Message message)
    {
        if (!_canceled)
        {
            // Stops first, so that this request is no longer listening if the callback starts
            // another for the same id.
            StopListening();
            _callback?.Invoke(message);
        }
    }

    /// <summary>
    /// OnResponse becomes a new delegate here, but delegates with the same target and method are
    /// equal, so the registered listener is still found.
    /// </summary>
    private void StopListening() => _client.Messages.RemoveListener(_responseMessageId, OnResponse);

    private void CheckDispose()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException("SocketRequest");
        }
    }
}
