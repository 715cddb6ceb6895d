namespace KJGame.Net;

/// <summary>Asks for this or last season's world ranking.</summary>
public sealed class AvatarRankingsListRequestMessage : WireMessage
{
    public bool PreviousSeason;
    public long UserId;

    public override ushort Id => 14403;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref PreviousSeason);
        wire.Field(ref UserId);
    }
}
