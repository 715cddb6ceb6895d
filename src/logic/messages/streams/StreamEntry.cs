namespace KJGame.Logic.Messages;

/// <summary>An entry of the clan stream or the avatar stream. Each stream numbers its entry types by itself.</summary>
public abstract class StreamEntry
{
    /// <summary>The entry type.</summary>
    public abstract int Id { get; }

    public void ReadStreamEntry(MessageReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader, nameof(MessageReader));
        Transfer(new Wire(reader));
    }

    public void WriteStreamEntry(MessageWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer, nameof(MessageWriter));
        Transfer(new Wire(writer));
    }

    public void ToPkg(StreamEntryPkg pkg) => pkg.Id = Id;

    /// <summary>Passes every field over the wire, in the protocol's order.</summary>
    protected abstract void Transfer(Wire wire);
}
