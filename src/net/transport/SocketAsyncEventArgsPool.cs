/*
 * Keeps idle socket operations on a last-in, first-out stack, so that callers can take one with
 * Pop and hand it back with Push or Return. One lock guards the stack and the disposed flag
 * together. Disposal frees only what lies on the stack; an operation still out is freed when
 * Return brings it back.
 */
using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>A stack of reusable socket operations, safe to use from any thread.</summary>
public sealed class SocketAsyncEventArgsPool(int capacity) : IDisposable
{
    private readonly Lock _lock = new();
    private readonly Stack<SocketAsyncEventArgs> _pool = new();
    private bool _disposed;

    /// <summary>Grows when more operations are pushed than it holds.</summary>
    public int Capacity { get; private set; } = capacity >= 1
        ? capacity
        : throw new ArgumentOutOfRangeException(nameof(capacity), "capacity cannot be less that 1.");

    public int Count => _pool.Count;

    public void Push(SocketAsyncEventArgs operation)
    {
        lock (_lock)
        {
            ThrowIfDisposed("Cannot Push because the SocketAsyncEventArgsPool was disposed.");
            _pool.Push(operation);
            // A high-water mark, not a limit: with a capacity of 2, a third push makes it 3, and
            // pops do not lower it.
            Capacity = Math.Max(Capacity, _pool.Count);
        }
    }

    public SocketAsyncEventArgs? Pop()
    {
        lock (_lock)
        {
            ThrowIfDisposed("Cannot Pop because the SocketAsyncEventArgsPool was disposed.");
            // Null means empty: the pool creates no operations itself.
            return _pool.TryPop(out SocketAsyncEventArgs? operation) ? operation : null;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            while (_pool.TryPop(out SocketAsyncEventArgs? operation))
            {
                operation.Dispose();
            }
        }
    }

    /// <summary>Takes back an operation that may have completed only after the pool was disposed.</summary>
    internal void Return(SocketAsyncEventArgs operation)
    {
        lock (_lock)
        {
            if (_disposed)
            {
                operation.Dispose();
            }
            else
            {
                // Push enters the lock again, which its holder may do; holding it since the check
                // keeps Dispose from slipping in between and making Push throw.
                Push(operation);
            }
        }
    }

    private void ThrowIfDisposed(string message)
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(null, message);
        }
    }
}
