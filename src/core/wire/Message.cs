namespace KJGame.Core;

/// <summary>What client and server tell each other: an id, a version and fields in a fixed order.</summary>
public abstract class Message
{
    public const int HeaderSize = MessageHeader.Size;
    public const int MaxSize = 0xFFFFFF;
    public const int MinSize = 0;

    private const int FirstClientBoundId = 20000;

    public virtual ushort Id { get; set; }

    public virtual ushort Version { get; set; }

    /// <summary>When it came in, by the receiver's monotonic clock; 0 for one that did not come over the network.</summary>
    public long ArrivalTimestamp { get; set; }

    /// <summary>Whether a text it came with was not UTF-8; see <see cref="MessageReader.HasReadMalformedText"/>.</summary>
    public bool HasMalformedText { get; set; }

    public static MessageDirection GetMessageDirection(int id) =>
        id < FirstClientBoundId ? MessageDirection.Server : MessageDirection.Client;

    public static MessageDirection GetMessageDirection(Message message) => GetMessageDirection(message.Id);

    public static MessageDirection GetMessageDirection<T>()
        where T : Message, new() => GetMessageDirection(new T());

    public abstract void ReadMessage(MessageReader reader);

    public abstract void WriteMessage(MessageWriter writer);

    protected static void ThrowIfReaderNull(MessageReader reader) => ArgumentNullException.ThrowIfNull(reader);

    protected static void ThrowIfWriterNull(MessageWriter writer) => ArgumentNullException.ThrowIfNull(writer);
}
