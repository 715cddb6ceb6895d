namespace KJGame.Net;

/// <summary>Asks for this or last season's ranking of the player's region.</summary>
public sealed class AvatarLocalRankingsListRequestMessage : WireMessage
{
    public bool PreviousSeason;

    public override ushort Id => 14404;

    protected override void Transfer(Wire wire) => wire.Field(ref PreviousSeason);
}
