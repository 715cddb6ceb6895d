/*
 * Shares one array out among socket operations, one window of equal size to each SetBuffer call,
 * in call order. Windows are not taken back, so the counts given to the constructor fix how many
 * operations can be served.
 */
using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>Carves one array into a window for each socket operation that is made in advance.</summary>
public sealed class MessageBufferManager
{
    private readonly int _bufferSize;
    private readonly byte[] _buffer;

    public MessageBufferManager(int receiveCount, int sendCount, int bufferSize)
    {
        RequirePositive(receiveCount, nameof(receiveCount), "Receive count cannot be less than 1.");
        RequirePositive(sendCount, nameof(sendCount), "Send count cannot be less than 1.");
        RequirePositive(bufferSize, nameof(bufferSize), "Buffer size cannot be less than 1.");
        _bufferSize = bufferSize;
        _buffer = new byte[bufferSize * (receiveCount + sendCount)];
    }

    /// <summary>Where the next window starts.</summary>
    public int BufferIndex { get; private set; }

    public void SetBuffer(SocketAsyncEventArgs operation)
    {
        // The length is a whole number of windows, so the index lands exactly on it when they run
        // out: with 25 + 25 windows of 4096 bytes, the 51st call finds 204800 and throws.
        if (BufferIndex >= _buffer.Length)
        {
            throw new InvalidOperationException(
                $"Cannot SetBuffer of args because offset '{BufferIndex}' is larger than buffer size '{_buffer.Length}'.");
        }

        operation.SetBuffer(_buffer, BufferIndex, _bufferSize);
        BufferIndex += _bufferSize;
    }

    private static void RequirePositive(int value, string name, string message)
    {
        if (value < 1)
        {
            throw new ArgumentOutOfRangeException(name, message);
        }
    }
}
