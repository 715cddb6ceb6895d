namespace KJGame.Logic.Messages;

/// <summary>Carries the player's commands to the server.</summary>
public sealed class CommandMessage : WireMessage
{
    /// <summary>The tick at which the commands execute.</summary>
    public int Tick;

    public int Checksum;

    /// <summary>In a received message, null from the first command of an unknown kind on.</summary>
    public Command?[] Commands = [];

    public override ushort Id => 14102;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Tick);
        wire.Field(ref Checksum);
        wire.Commands(ref Commands);
    }
}
