namespace KJGame.Logic.Messages;

/// <summary>A message that lists its fields once, for reading and for writing.</summary>
public abstract class WireMessage : Message
{
    public sealed override void ReadMessage(MessageReader reader) => Transfer(new Wire(reader));

    public sealed override void WriteMessage(MessageWriter writer) => Transfer(new Wire(writer));

    /// <summary>Passes every field over the wire, in the protocol's order.</summary>
    protected abstract void Transfer(Wire wire);
}
