namespace KJGame.Logic.Commands;

/// <summary>A command that clears the way for another one, which it carries and then runs in the same tick.</summary>
public abstract class CarrierCommand : Command
{
    /// <summary>The tick of an embedded command while it is not running.</summary>
    protected const int NoTick = -1;

    public bool EmbedCommand { get; set; }

    /// <summary>The embedded command, which the carrier owns. It counts only while <see cref="EmbedCommand"/> is set.
    /// </summary>
    public Command? Command { get; set; }

    public override void PushToPool()
    {
        // Detach first: once the carrier is pooled, the main thread may take it and embed something else.
        Command? embedded = Command;
        Command = null;
        embedded?.ResetCommand();
        embedded?.PushToPool();
        base.PushToPool();
    }

    protected void TransferEmbedded(CommandWire wire)
    {
        EmbedCommand = wire.Boolean(EmbedCommand);
        if (wire.Reader is { } reader)
        {
            Command = EmbedCommand ? ReadEmbedded(reader) : null;
        }
        else if (wire.Writer is { } writer && EmbedCommand)
        {
            Command embedded = Command
                ?? throw new InvalidOperationException("Embedded command specified return null.");
            writer.Write(embedded.Id);
            embedded.WriteCommand(writer);
        }
    }

    protected void ExecuteEmbedded(Level level)
    {
        if (EmbedCommand && Command is { } embedded)
        {
            embedded.Tick = Tick;
            embedded.Execute(level);
            embedded.Tick = NoTick;
        }
    }

    private Command ReadEmbedded(MessageReader reader)
    {
        if (++Depth >= MaxEmbeddedDepth)
        {
            throw new CommandException(
                "A command contained embedded command depth was greater than max embedded commands.", this);
        }

        // The length of an unknown command is unknown too, so nothing behind it can be read.
        int id = reader.ReadInt32();
        if (!CommandFactory.TryCreate(id, out Command? embedded))
        {
            throw new InvalidCommandException($"{this} carries a command with the unknown ID {id}.", this);
        }

        embedded.Depth = Depth;
        embedded.ReadCommand(reader);
        return embedded;
    }
}
