namespace KJGame.Logic.Messages;

/// <summary>A block of fields that lists them once, for reading and for writing.</summary>
public abstract class WireComponent : MessageComponent
{
    public sealed override void ReadMessageComponent(MessageReader reader) => Transfer(new Wire(reader));

    public sealed override void WriteMessageComponent(MessageWriter writer) => Transfer(new Wire(writer));

    /// <summary>Passes every field over the wire, in the protocol's order.</summary>
    protected abstract void Transfer(Wire wire);
}
