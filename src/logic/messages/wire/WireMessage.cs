namespace KJGame.Logic.Messages;

/// <summary>A message that lists its fields once, for reading and for writing.</summary>
public abstract class WireMessage : Message
{
    // Every send writes a message, the keep-alive every few seconds: the thread keeps one writing wire for them. It is
    // taken while in use, so that a message written while another is being written gets a wire of its own.
    [ThreadStatic]
    private static Wire? t_writing;

    public sealed override void ReadMessage(MessageReader reader) => Transfer(new Wire(reader));

    public sealed override void WriteMessage(MessageWriter writer)
    {
        Wire wire = t_writing?.WriteTo(writer) ?? new Wire(writer);
        t_writing = null;
        try
        {
            Transfer(wire);
        }
        finally
        {
            t_writing = wire.WriteTo(null);
        }
    }

    /// <summary>Passes every field over the wire, in the protocol's order.</summary>
    protected abstract void Transfer(Wire wire);
}
