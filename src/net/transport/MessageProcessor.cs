namespace KJGame.Net;

/// <summary>The transport's plug-in that turns messages into bodies and bodies into messages.</summary>
public abstract class MessageProcessor
{
    public abstract MessageCrypto? Crypto { get; }

    /// <summary>Decodes the body at the stream's position, of the length that the header gives.</summary>
    public abstract Message ProcessIncoming(MessageHeader header, Stream stream, out byte[]? raw, out byte[] plaintext);

    public abstract byte[]? ProcessOutgoing(Message message);
}
