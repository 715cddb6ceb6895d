namespace KJGame.Net;

/// <summary>A command that the server has applied and the client must apply too.</summary>
public sealed class AvailableServerCommandMessage : WireMessage
{
    public Command? Command;

    public override ushort Id => 24111;

    protected override void Transfer(Wire wire)
    {
        wire.Require(Command);
        if (wire.IsReading)
        {
            Command = CommandFactory.Create(wire.Reader.ReadInt32());
            Command.ReadCommand(wire.Reader);
        }
        else if (Command is { } command)
        {
            wire.Writer.Write(command.Id);
            command.WriteCommand(wire.Writer);
        }
    }
}
