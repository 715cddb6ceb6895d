namespace KJGame.Client.Profile;

/// <summary>A cell of a ranking list: its header, a player's row or a gap between rows.</summary>
public abstract class AvatarRankingEntryBase(AvatarRankingsModel rankings)
{
    public AvatarRankingsModel Rankings { get; } =
        rankings ?? throw new ArgumentNullException(nameof(AvatarRankingsModel));

    /// <summary>The type of cell that shows it.</summary>
    public abstract int KindId { get; }

    public virtual void Reset()
    {
    }
}

/// <summary>An empty row that sets groups of places apart.</summary>
public sealed class AvatarRankingSpaceEntry(AvatarRankingsModel rankings) : AvatarRankingEntryBase(rankings)
{
    public const int Kind = 2;

    public override int KindId => Kind;
}
