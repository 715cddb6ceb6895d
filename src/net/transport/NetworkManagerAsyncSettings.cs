using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>The buffers, socket operations and limits that a set of connections shares.</summary>
public sealed class NetworkManagerAsyncSettings : IDisposable
{
    private const int DefaultOperationCount = 25;
    private const int DefaultBufferSize = 4096;
    private const int SpareBufferCount = 64;

    private readonly ConcurrentPool<byte[]> _buffers = new(SpareBufferCount);

    public NetworkManagerAsyncSettings(
        int receiveCount = DefaultOperationCount, int sendCount = DefaultOperationCount, int bufferSize = DefaultBufferSize)
    {
        var windows = new MessageBufferManager(receiveCount, sendCount, bufferSize);
        BufferSize = bufferSize;
        ReceivePool = FilledPool(receiveCount, windows);
        SendPool = FilledPool(sendCount, windows);
    }

    public static NetworkManagerAsyncSettings DefaultSettings => new();

    public int BufferSize { get; }

    public int ReceiveCount => ReceivePool.Capacity;

    public int SendCount => SendPool.Capacity;

    /// <summary>A peer that announces a longer body is disconnected before any of it is stored.</summary>
    public int MaxIncomingLength { get; init; } = Message.MaxSize;

    public NetworkManagerAsyncStatistics Statistics { get; } = new();

    /// <summary>Bounds how many completions are processed at once, across all the connections.</summary>
    internal SemaphoreSlim ConcurrentOps { get; } = new(Environment.ProcessorCount * 2, Environment.ProcessorCount * 2);

    internal SocketAsyncEventArgsPool ReceivePool { get; }

    internal SocketAsyncEventArgsPool SendPool { get; }

    public byte[] GetBuffer() => _buffers.Pop() ?? new byte[BufferSize];

    public void Recyle(byte[]? buffer)
    {
        if (buffer is not null && _buffers.Count < SpareBufferCount)
        {
            _buffers.Push(buffer);
        }
    }

    // The semaphore holds no handle, and a completion that is still running must be able to release its slot.
    public void Dispose()
    {
        ReceivePool.Dispose();
        SendPool.Dispose();
    }

    /// <summary>An operation with a whole buffer's worth of window, from the pool if it has one.</summary>
    internal SocketAsyncEventArgs GetArgs(SocketAsyncEventArgsPool pool)
    {
        if (pool.Pop() is { } pooled)
        {
            return pooled;
        }

        var operation = new SocketAsyncEventArgs();
        operation.SetBuffer(GetBuffer(), 0, BufferSize);
        return operation;
    }

    private static SocketAsyncEventArgsPool FilledPool(int count, MessageBufferManager windows)
    {
        var pool = new SocketAsyncEventArgsPool(count);
        for (int i = 0; i < count; i++)
        {
            var operation = new SocketAsyncEventArgs();
            windows.SetBuffer(operation);
            pool.Push(operation);
        }

        return pool;
    }
}
