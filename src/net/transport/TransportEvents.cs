using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>A frame has arrived: either its message, or the reason why it could not be decoded.</summary>
public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageHeader Header { get; init; }

    public Message? Message { get; init; }

    public Exception? Exception { get; init; }

    public byte[]? Plaintext { get; init; }

    /// <summary>Left for a listener to mark the message as handled; the transport does not set it.</summary>
    public bool FullyRead { get; set; }

    /// <summary>The body as it arrived, when the processor provides it.</summary>
    public byte[]? Raw { get; init; }
}

/// <summary>A message's last byte was handed to the socket.</summary>
/// <remarks>A transport raises the same one for each of its messages in turn: read it during the call.</remarks>
public sealed class MessageSentEventArgs(Message message) : EventArgs
{
    public Message Message { get; internal set; } = message;
}

/// <summary>The connection has ended; with <see cref="SocketError.Success"/> when the peer closed it.</summary>
public sealed class DisconnectedEventArgs(SocketError error) : EventArgs
{
    public SocketError Error { get; } = error;
}

/// <summary>The transport has given up on an operation.</summary>
public sealed class NetworkManagerErrorEventArgs(NetworkManagerError error) : EventArgs
{
    public NetworkManagerError Error { get; } = error;
}

/// <summary>Why the transport gave up.</summary>
public enum NetworkManagerError
{
    SemaphoreTimeout = 0,
}
