/*
 * Joins a header entry to its view and creates the controller of the royalty widget, to which Init
 * and Reset are passed on.
 */
namespace KJGame.Client.Profile;

/// <summary>Drives the head of a ranking list, whose only button is that of last season's best.</summary>
public sealed class AvatarRankingHeaderEntryController
{
    public AvatarRankingHeaderEntryController(
        AvatarRankingHeaderEntry entry, AvatarRankingHeaderEntryView view, AvatarRankingsController rankings)
    {
        Entry = entry;
        View = view;
        Rankings = rankings;
        // Receives this controller and later reaches the page through its Rankings, so the
        // properties above are set first.
        RoyaltyController = new SeasonRoyaltyController(
            entry.PreviousSeasonRoyaltyModel, view.PreviousSeasonRoyaltyView, this);
    }

    public AvatarRankingsController Rankings { get; }

    public AvatarRankingHeaderEntry Entry { get; }

    public AvatarRankingHeaderEntryView View { get; }

    public SeasonRoyaltyController RoyaltyController { get; }

    public void Init() => RoyaltyController.Init();

    public void Reset() => RoyaltyController.Reset();
}
