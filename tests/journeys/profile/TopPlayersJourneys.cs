/*
 * Checks the page of the best players, which asks for a world list and a regional list and counts
 * as loaded only when both have arrived. Two tests open the page directly, call DownloadPlayers
 * while the server is held up and send prepared replies to the client. The shared journey instead
 * goes through the trophies dialog to last season's list, a rival's profile and a visit, with or
 * without a window. Open, UntilLoaded and Profile find the pages inside the dialog, and Entry
 * builds the rows of a reply.
 */
using KJGame.Client.Interface;
using KJGame.Client.Profile;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The best players of the world and of the region, this season and the last, against the local server.</summary>
public class TopPlayersJourneys
{
    [Fact]
    public void LastSeasonsBestCanBeLookedAtAndVisited() =>
        LookAtLastSeasonAndVisit(LeagueJourneys.Start(LeagueJourneys.Fighter(trophies: 700)), "");

    [WindowFact]
    public void LastSeasonsBestCanBeLookedAtAndVisitedInTheRealWindow() =>
        LookAtLastSeasonAndVisit(LeagueJourneys.Start(LeagueJourneys.Fighter(trophies: 700), window: true), "window-");

    [Fact]
    public void RepliesFromOutsideAreShownAsFarAsTheyMakeSenseAndBothAreAwaited()
    {
        using var game = Game.AtHome(LeagueJourneys.Fighter(trophies: 700));
        var me = game.Avatar.Id;
        var page = Open(game);
        var client = game.App.Client;

        // The regional answer comes first, and with what no server of ours would send.
        game.OnServer(_ =>
        {
            // The request goes out while the server cannot answer, so the two replies below are
            // the ones that complete the page.
            page.DownloadPlayers();
            client.SendMessageLocal(new AvatarLocalRankingsListResponseMessage
            {
                Region = 999,
                Rankings = [Entry(me, rank: -3, league: 0), Entry(2, rank: 1, league: 77_000_000)],
                TopRankings = [Entry(3, 0), Entry(4, 1), Entry(5, 2), Entry(6, 3)],
                SeasonYear = 2030,
                SeasonMonth = 13,
                Position = -5,
                League = 0,
                Ranked = true,
            });
            client.SendMessageLocal(new AvatarRankingsListResponseMessage
            {
                Rankings = [Entry(7, 0, previousRank: 5), Entry(8, 1, previousRank: 1), Entry(9, 2, previousRank: 0)],
                TopRankings = [Entry(7, 0), Entry(8, 1)],
                RemaingTimeUntilSeasonEnds = TimeSpan.FromSeconds(86_400 + 3_600 + 61),
                SeasonYear = 2030,
                SeasonMonth = 3,
            });
            return game.Frames(3);
        });

        Assert.Equal(TopPlayersModel.LoadState.Loaded, page.Model.LoadStatus);
        // The header and three rows make 4 cells. The gap after the third row is not counted,
        // because no row follows it.
        Assert.Equal(4, page.Model.GlobalRankingsModel.TotalNumberOfEntries);
        var royalty = page.Model.LocalRankingsModel.HeaderEntry.PreviousSeasonRoyaltyModel;
        // The regional reply names four leaders for three places. The royalty model refuses a
        // longer list, so the leaders have to be cut to three before they reach it.
        Assert.All(royalty.EntryModels, entry => Assert.True(entry.Active));
        // Region 999 is not known, so the button falls back to the general title instead of a
        // region's name.
        Assert.Equal(game.Text("TID_LOCAL_RANKINGS_TITLE"), page.Model.LocalButtonText);
        game.Seconds(0.5f);
        game.CheckScreen("top-players-odd-world");
        // The reply leaves 1 day, 1 hour and 61 seconds, of which the countdown writes only the
        // two largest units.
        Assert.True(game.Sees("1d 1h"));

        game.Tap(page.View.LocalButton).Seconds(0.5f);
        game.CheckScreen("top-players-odd-region");
        Assert.True(game.Sees("Debug season: 2030h 13m"));
        // The negative rank and position of the regional reply are no places, so a dash stands in
        // for them.
        Assert.True(game.Sees("-"));
        game.Tap("Player" + me).Until(() => Shows(game, "TID_PROFILE_BUTTON")).Seconds(0.3f);
        // The player's own row offers the profile but no visit, since the home is already theirs.
        Assert.False(Shows(game, "TID_VISIT_BUTTON"));
    }

    [Fact]
    public void AReopenedPageWaitsForBothRepliesOfItsOwn()
    {
        using var game = Game.AtHome(LeagueJourneys.Fighter(trophies: 700));
        var page = Open(game);
        page.DownloadPlayers();
        UntilLoaded(game, lastSeason: false);
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        page = Open(game);
        // The list starts empty on reopening, before any request, so nothing of the first opening
        // is counted as loaded.
        Assert.Equal(0, page.Model.GlobalRankingsModel.TotalNumberOfEntries);
        game.OnServer(_ =>
        {
            page.DownloadPlayers();
            // Only the regional reply is sent while the server is held up. The page has to keep
            // loading, which also shows that the world reply of the earlier opening no longer
            // counts.
            game.App.Client.SendMessageLocal(new AvatarLocalRankingsListResponseMessage { Rankings = [Entry(2, 0)] });
            return game.Frames(3);
        });

        // Only the world's answer of this opening completes it.
        Assert.Equal(TopPlayersModel.LoadState.Loading, page.Model.LoadStatus);
        game.CheckScreen("top-players-loading");
        Assert.True(game.Sees("LoadingWheel"));
        UntilLoaded(game, lastSeason: false);
        // The header and one row, as in the regional reply sent above, make 2.
        Assert.Equal(2, page.Model.LocalRankingsModel.TotalNumberOfEntries);
        Assert.True(page.Model.GlobalRankingsModel.TotalNumberOfEntries > 100);
    }

    private static void LookAtLastSeasonAndVisit(Game game, string screens)
    {
        // The journey disposes the game that its caller started.
        using var _ = game;
        LeagueJourneys.OpenTrophies(game);
        game.Tap(game.Text("TID_TOP_PLAYERS_TITLE"));
        var current = UntilLoaded(game, lastSeason: false);
        game.CheckScreen(screens + "top-players");
        Assert.True(game.Sees(game.Text("TID_SEASON_REMAINING_TIME_LABEL")));

        game.Tap(current.View.GlobalRankingsView.HeaderView.PreviousSeasonRoyaltyView.LastSeasonButton);
        // Last season's list is another page in the same dialog, so the wait asks for the season
        // as well as the status; the page that was already loaded would otherwise satisfy it.
        var last = UntilLoaded(game, lastSeason: true);
        game.CheckScreen(screens + "top-players-last-season");
        Assert.False(game.Sees(game.Text("TID_SEASON_REMAINING_TIME_LABEL")));
        Assert.False(game.Sees("LastSeasonButton"));

        var rival = Row(last, 1);
        // Name and id are kept here because later steps leave the list, and the visited home is
        // compared with this id at the end.
        var (rivalName, rivalId) = (rival.AvatarName!, rival.HomeId);
        game.Tap(rivalName).Until(() => Shows(game, "TID_VISIT_BUTTON")).Seconds(0.3f);
        game.CheckScreen(screens + "top-players-row");

        // The row's profile is pushed onto the dialog, seen from the player who opened it.
        game.Tap(game.Text("TID_PROFILE_BUTTON")).Until(() => Profile(game) is { Model.LoadStatus: AvatarProfileModel.LoadState.Loaded });
        var profile = Profile(game)!;
        Assert.Equal(rivalId, profile.Model.ProfileUserId);
        Assert.Equal(current.Model.HomeId, profile.Model.HomeUserId);
        game.Until(() => game.Sees(rivalName)).Seconds(1);
        game.CheckScreen(screens + "top-players-profile");
        Assert.True(Shows(game, "TID_VISIT_BUTTON"));
        game.Tap("CopyTag");
        Assert.Equal(profile.Model.Data?.Hashtag, game.Host.Backend.Clipboard);
        Assert.StartsWith("#", game.Host.Backend.Clipboard, StringComparison.Ordinal);
        Assert.True(game.Sees(game.Text("TID_COPY_TAG_MESSAGE")));

        // Going back uncovers the list with its rows, so the same rival can be tapped again, this
        // time for the visit.
        game.Tap("BackButton").Until(() => Profile(game) is null).Seconds(0.5f);
        game.Tap(rivalName).Tap(game.Text("TID_VISIT_BUTTON"));
        game.UntilIn(GameSceneModel.State.Visit);
        Assert.Equal(rivalId, game.Avatar.Id);
        game.CheckScreen(screens + "top-players-visit");
    }

    /// <summary>
    /// Searches the contents of the top dialog for an active profile, since here it is pushed on
    /// top of the list and is not the first content. Gives null when there is none, which the
    /// journey uses to tell that the profile has gone.
    /// </summary>
    private static AvatarProfileController? Profile(Game game) =>
        game.Scene.Windows.Top is DialogController dialog
            ? dialog.Contents.OfType<AvatarProfileController>().FirstOrDefault(page => page.IsActive)
            : null;

    /// <summary>Whether a text is on show; the HUD has a button named after a visit.</summary>
    private static bool Shows(Game game, string tid) => game.Sight.Texts.Contains(game.Text(tid));

    private static TopPlayersController Open(Game game)
    {
        // Showing the page does not load its lists, so the tests call DownloadPlayers themselves
        // at the moment they choose.
        var page = TopPlayersController.GetInstance(game.Scene, game.Avatar.Id, isPreviousSeason: false);
        DialogUtils.ShowPage(game.Scene, game.Text("TID_TOP_PLAYERS_TITLE"), page);
        game.Until(() => game.Scene.Windows.Top is DialogController { IsShown: true });
        return page;
    }

    private static TopPlayersController UntilLoaded(Game game, bool lastSeason)
    {
        // Looks the page up afresh on each call, because the dialog's active page can change while
        // the test waits.
        TopPlayersController? Shown() => game.Scene.Windows.Top is DialogController dialog
            ? dialog.Contents.OfType<TopPlayersController>().FirstOrDefault(page => page.IsActive)
            : null;

        game.Until(() => Shown() is { Model.LoadStatus: TopPlayersModel.LoadState.Loaded } page
            && page.Model.IsPreviousSeason == lastSeason);
        game.Seconds(0.5f);
        return Shown()!;
    }

    /// <summary>
    /// Ranks count from 0, so rank 1 is the second-best player. Fails when the list has no such
    /// row.
    /// </summary>
    private static AvatarRankingAvatarEntry Row(TopPlayersController page, int rank) =>
        page.Model.GlobalRankingsModel.Entries.OfType<AvatarRankingAvatarEntry>().First(row => row.Rank == rank);

    /// <summary>
    /// A negative previousRank means unchanged and takes the rank itself, so rows show no movement
    /// unless a test asks for it. Trophies fall by 10 with each rank, so rank 2 has 2980.
    /// </summary>
    private static AvatarRankingEntryMessageComponent Entry(long id, int rank, int league = 0, int previousRank = -1) =>
        new()
        {
            UserId = id,
            HomeId = id,
            UserName = "Player" + id,
            Rank = rank,
            PreviousRank = previousRank < 0 ? rank : previousRank,
            Trophies = 3000 - (rank * 10),
            League = league,
            ExpLevels = 12,
            PreviousSeasonEnabled = true,
            PreviousSeasonRank = rank,
        };
}
