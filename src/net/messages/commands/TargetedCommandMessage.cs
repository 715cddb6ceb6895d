namespace KJGame.Net;

/// <summary>Commands meant for another player. The client never sends it.</summary>
public sealed class TargetedCommandMessage : WireMessage
{
    public long UserId;
    public int Tick;
    public int Checksum;
    public Command?[] Commands = [];

    public override ushort Id => 14809;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Field(ref Tick);
        wire.Field(ref Checksum);
        wire.Commands(ref Commands);
    }
}
