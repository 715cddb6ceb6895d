namespace KJGame.Core;

/// <summary>A block of fields that several messages embed, with no id, length or version of its own.</summary>
public abstract class MessageComponent
{
    public virtual void ReadMessageComponent(MessageReader reader) =>
        throw new NotImplementedException($"{GetType().Name} is read by whatever carries it.");

    public virtual void WriteMessageComponent(MessageWriter writer) =>
        throw new NotImplementedException($"{GetType().Name} is written by whatever carries it.");

    protected static void ThrowIfReaderNull(MessageReader reader) => ArgumentNullException.ThrowIfNull(reader);

    protected static void ThrowIfWriterNull(MessageWriter writer) => ArgumentNullException.ThrowIfNull(writer);
}
