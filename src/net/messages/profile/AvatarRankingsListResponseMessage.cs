/*
 * Adds only its id: the inherited Transfer runs with an empty TransferRegion.
 */
namespace KJGame.Net;

/// <summary>The world ranking.</summary>
public sealed class AvatarRankingsListResponseMessage : RankingsResponseMessage
{
    public override ushort Id => 24403;
}
