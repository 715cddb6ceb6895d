using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>Carries framed messages both ways over a connected socket, which its owner closes.</summary>
/// <remarks>
/// The events are raised on the socket's completion threads, or on the caller's when an operation completes at once.
/// Subscribers hand their work to other threads themselves.
/// </remarks>
public class NetworkManagerAsync : IMessageSender, IDisposable
{
    private const int SlotTimeoutMS = 5000;

    private readonly BufferStream _incomingBuffer;

    /// <summary>The frame in flight, then those waiting behind it. It is also the send lock.</summary>
    private readonly Queue<MessageSendToken> _outgoing = new();

    // Tokens whose frames have left, to be filled again under the send lock: a game sends a keep-alive every few
    // seconds for as long as it runs.
    private readonly Stack<MessageSendToken> _spareTokens = new();

    // Frames leave one at a time, so one announcement serves them all in turn.
    private MessageSentEventArgs? _sent;

    // Made once: a method named at each subscription would be a new delegate each time an operation is taken.
    private readonly EventHandler<SocketAsyncEventArgs> _operationCompleted;

    private TaskCompletionSource<Message?>? _receiveTask;
    private int _disposed;

    public NetworkManagerAsync(Socket socket, MessageProcessor processor)
        : this(socket, NetworkManagerAsyncSettings.DefaultSettings, processor)
    {
    }

    public NetworkManagerAsync(Socket socket, NetworkManagerAsyncSettings settings, MessageProcessor processor)
    {
        ArgumentNullException.ThrowIfNull(socket);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(processor);
        Socket = socket;
        Settings = settings;
        Processor = processor;
        _incomingBuffer = new BufferStream(settings);
        _operationCompleted = AsyncOperationCompleted;
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    public event EventHandler<MessageSentEventArgs>? MessageSent;

    public event EventHandler<DisconnectedEventArgs>? Disconnected;

    public event EventHandler<NetworkManagerErrorEventArgs>? Error;

    public Socket Socket { get; }

    public NetworkManagerAsyncSettings Settings { get; }

    public MessageProcessor Processor { get; }

    public NetworkManagerAsyncStatistics Statistics => Settings.Statistics;

    public bool SendOpPending => UnsentFrames > 0;

    /// <summary>Grows when the peer stops reading.</summary>
    public int UnsentFrames
    {
        get
        {
            lock (_outgoing)
            {
                return _outgoing.Count;
            }
        }
    }

    private bool IsDisposed => Volatile.Read(ref _disposed) != 0;

    /// <summary>Starts the receive loop. Call it once, after subscribing.</summary>
    public void StartReceive()
    {
        if (!Socket.Connected)
        {
            throw new InvalidOperationException("Socket is not connected!");
        }

        PumpReceives(Take(Settings.ReceivePool));
    }

    /// <summary>Queues a message, from any thread. The task says whether all of it was handed to the socket.</summary>
    public Task<bool> SendMessage(Message message)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(message);
        MessageSendToken token;
        Task<bool> sent;
        bool wasIdle;

        // Each body is sealed with the next nonce, so frames must be queued in the order they are sealed. The task is
        // taken here too: once queued behind another, the token may leave and be filled again on another thread.
        lock (_outgoing)
        {
            token = Frame(message);
            sent = token.SendTask.Task;
            wasIdle = _outgoing.Count == 0;
            _outgoing.Enqueue(token);
        }

        if (wasIdle)
        {
            SocketAsyncEventArgs operation = Take(Settings.SendPool);
            operation.UserToken = token;
            PumpSends(operation);
        }

        return sent;
    }

    public Task<bool> SendMessageAsync(Message message) => SendMessage(message);

    bool IMessageSender.CanSend => !IsDisposed;

    void IMessageSender.SendMessage(Message message) => SendMessage(message);

    /// <summary>Completes with the next message. There is one waiter at a time; a new call replaces it.</summary>
    public Task<Message?> ReceiveMessageAsync()
    {
        ThrowIfDisposed();
        var waiter = new TaskCompletionSource<Message?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Volatile.Write(ref _receiveTask, waiter);
        return waiter.Task;
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    // The receive loop gives back the buffers as it ends: until then the socket may still be writing into one.
    protected virtual void Dispose(bool disposing)
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
        {
            MessageReceived = null;
            MessageSent = null;
            Disconnected = null;
            Error = null;
        }
    }

    protected virtual void OnMessageReceived(MessageReceivedEventArgs e)
    {
        Interlocked.Exchange(ref _receiveTask, null)?.SetResult(e.Message);
        MessageReceived?.Invoke(this, e);
    }

    protected virtual void OnMessageSent(MessageSentEventArgs e) => MessageSent?.Invoke(this, e);

    protected virtual void OnDisconnected(DisconnectedEventArgs e) => Disconnected?.Invoke(this, e);

    protected virtual void OnError(NetworkManagerErrorEventArgs e) => Error?.Invoke(this, e);

    private MessageSendToken Frame(Message message)
    {
        byte[] body = Processor.ProcessOutgoing(message)
            ?? throw new InvalidOperationException("MessageProcessor failed to process outgoing message.");
        if (body.Length > Message.MaxSize)
        {
            throw new InvalidMessageException("Message size too large.", message);
        }

        return _spareTokens.TryPop(out MessageSendToken? spare)
            ? spare.Fill(message, body)
            : new MessageSendToken(message, body);
    }

    // Both pumps loop while operations complete at once, as they do on loopback, instead of calling themselves.
    private void PumpSends(SocketAsyncEventArgs operation)
    {
        do
        {
            var token = (MessageSendToken)operation.UserToken!;
            int count = Math.Min(Settings.BufferSize, token.SendRemaining);
            operation.SetBuffer(operation.Offset, count);
            token.Body.AsSpan(token.SendOffset, count).CopyTo(operation.Buffer.AsSpan(operation.Offset));
        }
        while (!IsPending(operation, send: true) && ProcessSend(operation));
    }

    private void PumpReceives(SocketAsyncEventArgs operation)
    {
        do
        {
            ArraySegment<byte> space = _incomingBuffer.FreeSpace();
            operation.SetBuffer(space.Array, space.Offset, space.Count);
        }
        while (!IsPending(operation, send: false) && ProcessReceive(operation));
    }

    /// <summary>Starts the operation. When it is not pending, its outcome is ready to be processed.</summary>
    private bool IsPending(SocketAsyncEventArgs operation, bool send)
    {
        try
        {
            if (!IsDisposed)
            {
                return send ? Socket.SendAsync(operation) : Socket.ReceiveAsync(operation);
            }
        }
        catch (ObjectDisposedException)
        {
            // The owner has closed the socket, which is no news to it.
        }

        operation.SocketError = SocketError.OperationAborted;
        return false;
    }

    private void AsyncOperationCompleted(object? sender, SocketAsyncEventArgs operation)
    {
        if (!Settings.ConcurrentOps.Wait(SlotTimeoutMS))
        {
            OnError(new NetworkManagerErrorEventArgs(NetworkManagerError.SemaphoreTimeout));
            return;
        }

        try
        {
            Continue(operation);
        }
        catch (Exception failure)
        {
            // Left to escape, it would end the process. The pump has stopped, so the connection is over.
            Console.WriteLine($"A listener failed on a socket thread: {failure}");
            OnDisconnected(new DisconnectedEventArgs(SocketError.Fault));
        }
        finally
        {
            Settings.ConcurrentOps.Release();
        }
    }

    private void Continue(SocketAsyncEventArgs operation)
    {
        if (operation.LastOperation == SocketAsyncOperation.Send)
        {
            if (ProcessSend(operation))
            {
                PumpSends(operation);
            }
        }
        else if (ProcessReceive(operation))
        {
            PumpReceives(operation);
        }
    }

    /// <summary>Returns whether there is more to send with this operation.</summary>
    private bool ProcessSend(SocketAsyncEventArgs operation)
    {
        if (HasFailed(operation))
        {
            AbandonSends();
            End(operation, Settings.SendPool, operation.SocketError);
            return false;
        }

        var token = (MessageSendToken)operation.UserToken!;
        Statistics.CountBytesSent(operation.BytesTransferred);
        token.SendOffset += operation.BytesTransferred;
        if (token.SendRemaining > 0)
        {
            return true;
        }

        Statistics.CountMessageSent();
        token.SendTask.SetResult(true);
        if (_sent is null)
        {
            _sent = new MessageSentEventArgs(token.Message);
        }
        else
        {
            _sent.Message = token.Message;
        }

        OnMessageSent(_sent);
        return CheckPending(operation);
    }

    private bool CheckPending(SocketAsyncEventArgs operation)
    {
        lock (_outgoing)
        {
            Spare(_outgoing.Dequeue());
            if (_outgoing.TryPeek(out MessageSendToken? next))
            {
                operation.UserToken = next;
                return true;
            }
        }

        GiveBack(operation, Settings.SendPool);
        return false;
    }

    private void AbandonSends()
    {
        lock (_outgoing)
        {
            while (_outgoing.TryDequeue(out MessageSendToken? token))
            {
                token.SendTask.SetResult(false);
                Spare(token);
            }
        }
    }

    /// <summary>Keeps a token whose frame is done with. Call it under the send lock.</summary>
    private void Spare(MessageSendToken token)
    {
        token.Reset();
        _spareTokens.Push(token);
    }

    /// <summary>Returns whether to go on receiving.</summary>
    private bool ProcessReceive(SocketAsyncEventArgs operation)
    {
        if (HasFailed(operation))
        {
            return EndReceiving(operation, operation.SocketError);
        }

        Statistics.CountBytesReceived(operation.BytesTransferred);
        _incomingBuffer.Commit(operation.BytesTransferred);
        while (PeekHeader() is { } header)
        {
            if (header.Length > Settings.MaxIncomingLength)
            {
                return EndReceiving(operation, SocketError.MessageSize);
            }

            if (_incomingBuffer.Unread < MessageHeader.Size + header.Length)
            {
                break;
            }

            Statistics.CountMessageReceived();
            OnMessageReceived(ProcessNextIncomingMessage(header));
        }

        _incomingBuffer.ReleaseConsumed();
        return true;
    }

    private MessageHeader? PeekHeader()
    {
        Span<byte> bytes = stackalloc byte[MessageHeader.Size];
        int count = _incomingBuffer.Read(bytes);
        _incomingBuffer.Position -= count;
        return count == MessageHeader.Size ? MessageHeader.Read(bytes) : null;
    }

    private MessageReceivedEventArgs ProcessNextIncomingMessage(MessageHeader header)
    {
        long bodyStart = _incomingBuffer.Position += MessageHeader.Size;
        try
        {
            Message message = Processor.ProcessIncoming(header, _incomingBuffer, out byte[]? raw, out byte[] plaintext);
            return new MessageReceivedEventArgs { Header = header, Message = message, Raw = raw, Plaintext = plaintext };
        }
        catch (Exception failure)
        {
            return new MessageReceivedEventArgs { Header = header, Exception = failure };
        }
        finally
        {
            _incomingBuffer.Position = bodyStart + header.Length;
        }
    }

    private bool HasFailed(SocketAsyncEventArgs operation) =>
        IsDisposed || operation.SocketError != SocketError.Success || operation.BytesTransferred == 0;

    private bool EndReceiving(SocketAsyncEventArgs operation, SocketError error)
    {
        operation.SetBuffer(null, 0, 0);
        _incomingBuffer.Dispose();
        End(operation, Settings.ReceivePool, error);
        return false;
    }

    private void End(SocketAsyncEventArgs operation, SocketAsyncEventArgsPool pool, SocketError error)
    {
        GiveBack(operation, pool);
        if (error != SocketError.OperationAborted)
        {
            OnDisconnected(new DisconnectedEventArgs(error));
        }
    }

    private SocketAsyncEventArgs Take(SocketAsyncEventArgsPool pool)
    {
        SocketAsyncEventArgs operation = Settings.GetArgs(pool);
        operation.Completed += _operationCompleted;
        return operation;
    }

    private void GiveBack(SocketAsyncEventArgs operation, SocketAsyncEventArgsPool pool)
    {
        operation.Completed -= _operationCompleted;
        operation.UserToken = null;
        pool.Return(operation);
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
        {
            throw new ObjectDisposedException(null, "Cannot SendMessage because the NetworkManagerAsync object was disposed.");
        }
    }
}
