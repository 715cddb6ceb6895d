namespace KJGame.Logic.Messages;

/// <summary>Asks for a player's home by id or tag.</summary>
public sealed class OwnHomeDataRequestMessage : WireMessage
{
    public long UserId;
    public string? Hashtag;

    public override ushort Id => 14810;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Field(ref Hashtag);
    }
}
