namespace KJGame.Net;

/// <summary>The ranking of the player's region.</summary>
public sealed class AvatarLocalRankingsListResponseMessage : RankingsResponseMessage
{
    public int Region;

    public override ushort Id => 24009;

    protected override void TransferRegion(Wire wire) => wire.Field(ref Region);
}
