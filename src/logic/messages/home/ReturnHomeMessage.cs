namespace KJGame.Logic.Messages;

/// <summary>Asks for the player's own home again.</summary>
public sealed class ReturnHomeMessage : WireMessage
{
    public long Unknown1;

    public override ushort Id => 14101;

    protected override void Transfer(Wire wire) => wire.Field(ref Unknown1);
}
