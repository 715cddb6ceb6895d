/*
 * Opens the trophies dialog on prepared players and checks the league list and the notices that
 * may stand before it. Fighter describes the account, Start logs it in, and OpenTrophies and Close
 * frame each visit. EveryTier and SeasonEndAndPromotion are bodies shared by a headless and a
 * window run; they take over the game handed to them and dispose of it. News is told one piece per
 * opening, and the recorded commands show which piece each visit acknowledged.
 */
using KJGame.Client.Profile;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The trophies dialog: every league, the news of a season's end and of a promotion.</summary>
public class LeagueJourneys
{
    /// <summary>
    /// Shared by two journeys. It holds a recipe that is run on each game's own player, so neither
    /// run sees the other's progress.
    /// </summary>
    private static readonly Account Champion = Fighter(trophies: 3000, inLeague: "Master III", ranked: true);

    [Fact]
    public void TheLeaguesListShowsEveryTierWithThePlayersOwnMarked() =>
        EveryTier(Start(Fighter(trophies: 700)), "");

    [WindowFact]
    public void TheLeaguesListShowsEveryTierInTheRealWindow() =>
        EveryTier(Start(Fighter(trophies: 700), window: true), "window-");

    [Fact]
    public void AfterASeasonEndAndAPromotionTwoOpeningsShowTwoNoticesAndTheThirdNone() =>
        SeasonEndAndPromotion(Start(Champion), "");

    [WindowFact]
    public void AfterASeasonEndAndAPromotionTheNoticesShowInTheRealWindow() =>
        SeasonEndAndPromotion(Start(Champion, window: true), "window-");

    [Theory]
    [InlineData(-1, "TID_LEAGUE_DEMOTION_MESSAGE")]
    [InlineData(1, "TID_LEAGUE_PROMOTION_MESSAGE")]
    public void ALeagueChangeIsToldOnceWithTheLeaguesBonusAndNoRulesOutsideTheChallengerLeague(int shuffle, string tid)
    {
        var account = Fighter(trophies: 800, inLeague: "Gold I");
        Action<Player> changed = player => player.Avatar.LeagueShuffle = shuffle;
        // Combined delegates run in order: the fighter's part sets LeagueShuffle to 0 and the
        // added part then sets it to -1 or 1. The other way round, the change would be wiped out
        // and no notice would come.
        using var game = Start(account with { With = account.With + changed });
        // Recording has to begin before the dialog opens, so that all it sends from there on is in
        // the list.
        var sent = game.RecordSentCommands();

        OpenTrophies(game);
        game.Until(() => game.Sees(game.Text(tid))).Seconds(8);
        game.CheckScreen($"league-change{shuffle}");
        AssertTrumpetsBelowTheTabs(game);
        Assert.True(game.Sees(game.Text("TID_LEAGUE_GOLD_I_SHORT")));
        Assert.True(game.Sees(game.Text("TID_LEAGUE_BONUS")));
        Assert.False(game.Sees("InfoButton"));
        Assert.Contains(shuffle < 0 ? "sfx/ogg/league_demoted.ogg" : "sfx/ogg/league_promoted.ogg", game.Sounds);
        game.Tap("ConfirmButton").Until(() => game.Sees(game.Text("TID_CURRENT_MEDALS_LABEL")));
        Close(game).Hurry(() => game.Avatar.LeagueShuffle == 0);

        // The whole list is compared, so a season command or a second acknowledgement would fail
        // as well.
        Assert.Equal([LeagueNotificationsSeen.ID], sent);
    }

    private static void EveryTier(Game game, string screens)
    {
        using var _ = game;
        var leagues = OpenTrophies(game).Contents.OfType<LeaguesController>().Single();
        var slots = leagues.View.SlotViews;
        // Single also demands that exactly one league is marked as the player's.
        var own = slots.Single(slot => slot.Model.IsCurrent);

        game.Until(() => game.Sight.Reach(own.Node) is not null).Seconds(1);
        game.CheckScreen(screens + "leagues-own");
        Assert.Equal(game.App.Assets.Rows<LeagueData>().Count, slots.Count);
        // With the own league in view the lowest one must be out of reach, which shows that the
        // list has moved along and not stayed at its start.
        Assert.Null(game.Sight.Reach(slots[0].Node));
        // Leagues up to the player's can be turned over and higher ones cannot. A player in the
        // third league expects true, true, true and then false for the rest.
        Assert.Equal(
            [.. slots.Select(slot => slot.Model.Row.Id <= game.Avatar.League)], slots.Select(slot => slot.Button.Interactable));

        game.Tap(own.Button).Seconds(0.3f);
        game.CheckScreen(screens + "leagues-own-turned");
        Assert.True(own.Model.InfoShowing);
        Assert.True(game.Sees(game.Text("TID_MEDAL_RANGE_LABEL")));
        // Takes the slot after the own one, so the player must not be in the last league, where
        // this index would run past the end.
        var above = slots[slots.ToList().IndexOf(own) + 1];
        game.Tap(above.Button);
        Assert.False(above.Model.InfoShowing);

        // A pull of 4000 to the left, meant to carry the strip to its far end, where the highest
        // league is.
        game.Drag("Strip", new Vector2(-4000, 0)).Seconds(1);
        game.CheckScreen(screens + "leagues-top");
        Assert.True(game.Sees(game.Text("TID_LEAGUE_CHALLENGER_SHORT")));
        game.Tap(game.Text("TID_LEAGUES_TITLE"));
        game.Until(() => game.Sight.Reach(own.Node) is not null, "the own league again");

        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Tap("TrophiesButton").Seconds(1);
        // A card that was left turned over must show its front again at the next opening.
        Assert.False(own.Model.InfoShowing);
    }

    private static void SeasonEndAndPromotion(Game game, string screens)
    {
        using var _ = game;
        // The 32 days away outlast any calendar month and bring the season to its end. The two
        // checks below make sure that both pieces of news are waiting before the dialog is opened.
        game.Relaunch(after: TimeSpan.FromDays(32));
        Assert.False(game.Avatar.PreviousSeasonSeen);
        Assert.True(game.Avatar.LeagueShuffle > 0);
        var sent = game.RecordSentCommands();

        OpenTrophies(game);
        game.Until(() => game.Sees(game.Text("TID_SEASON_TITLE"))).Seconds(3);
        game.CheckScreen(screens + "season-end");
        AssertTrumpetsBelowTheTabs(game);
        AssertTrumpetsClearOf(
            game.Find(game.Text("TID_TORIA_CROWN_LABEL")), game.Find(game.Text("TID_CHALLENGER_MEDALS_LABEL")));
        Assert.True(game.Sees(game.Text("TID_TORIA_CROWN_LABEL")));
        Assert.True(game.Sees(game.Text("TID_AVATAR_LAST_SEASON_STANDING_TITLE")));
        game.Tap("ConfirmButton").Until(() => game.Sees(game.Text("TID_CURRENT_MEDALS_LABEL")));
        Close(game).Hurry(() => game.Avatar.PreviousSeasonSeen);
        // Closing the first notice acknowledges the season alone. The promotion must still be
        // pending, or the second opening would have nothing to tell.
        Assert.True(game.Avatar.LeagueShuffle > 0);
        Assert.Equal([LastSeasonSeenCommand.ID], sent);

        OpenTrophies(game);
        game.Until(() => game.Sees(game.Text("TID_LEAGUE_PROMOTION_MESSAGE"))).Seconds(3);
        game.CheckScreen(screens + "promotion");

        // Mirrored by their nodes, the left pair swings in as the right pair's reflection and rests along it.
        var trumpets = SceneTree.Root.AllInChildren<LeagueTrumpetView>();
        Assert.Equal(4, trumpets.Length);
        // At rest each trumpet may lean at most 5 to either side; one stopped in mid-swing would
        // fall outside.
        Assert.All(trumpets, trumpet => Assert.InRange(trumpet.Image.Node.Rotation, -5, 5));
        AssertTrumpetsBelowTheTabs(game);
        game.Tap("InfoButton").Until(() => game.Sees(game.Text("TID_CHALLENGER_RULES"))).Seconds(0.5f);
        game.CheckScreen(screens + "promotion-rules");
        game.Tap("ConfirmButton").Until(() => game.Sees(game.Text("TID_CURRENT_MEDALS_LABEL")));
        Close(game).Hurry(() => game.Avatar.LeagueShuffle == 0);

        OpenTrophies(game);
        game.Seconds(1);
        game.CheckScreen(screens + "no-notice");
        Assert.True(game.Sees(game.Text("TID_CURRENT_MEDALS_LABEL")));
        Assert.False(game.Sees(game.Text("TID_LEAGUE_PROMOTION_MESSAGE")));
        // The order counts too: season first, promotion second, and nothing more from the third
        // opening.
        Assert.Equal([LastSeasonSeenCommand.ID, LeagueNotificationsSeen.ID], sent);
        game.UntilStored(player => player.Avatar is { PreviousSeasonSeen: true, LeagueShuffle: 0 });
    }

    /// <summary>The tabs are drawn over the page: whatever of a notice reaches up past the page is cut off.</summary>
    private static void AssertTrumpetsBelowTheTabs(Game game)
    {
        var top = ((DialogController)game.Scene.Windows.Top!).View.Bottom.WorldRect.Max.Y;
        var trumpets = SceneTree.Root.AllInChildren<LeagueTrumpetView>().Where(it => it.Node.IsActiveInTree).ToArray();
        // Assert.All passes on an empty list, so without this line a notice lacking its trumpets
        // would go unnoticed.
        Assert.NotEmpty(trumpets);
        // Y grows upwards, so the highest point of each trumpet may reach the page's upper edge
        // but not pass it. There is no lower limit.
        Assert.All(trumpets, trumpet => Assert.InRange(trumpet.Image.Node.WorldRect.Max.Y, float.MinValue, top));
    }

    /// <summary>
    /// Compares every active trumpet with every text, so four trumpets and two texts make eight
    /// checks. It passes when no trumpet is active; call AssertTrumpetsBelowTheTabs first to be
    /// sure there are some.
    /// </summary>
    private static void AssertTrumpetsClearOf(params Node[] texts)
    {
        var trumpets = SceneTree.Root.AllInChildren<LeagueTrumpetView>().Where(it => it.Node.IsActiveInTree);
        foreach (var (trumpet, text) in trumpets.SelectMany(trumpet => texts.Select(text => (trumpet, text))))
        {
            Assert.False(trumpet.Image.Node.WorldRect.Overlaps(text.WorldRect), $"A trumpet lies over {text.Path}.");
        }
    }

    /// <summary>At home, on the headless backend or in the real window.</summary>
    internal static Game Start(Account account, bool window = false)
    {
        var game = window ? new Game(() => new WindowBackend("Veyra")) : new Game();
        // Until this returns, the caller has no game to dispose of, so a failed login has to clean
        // up here. The bare throw keeps the original stack trace.
        try
        {
            return game.LogInAs(account).UntilHome();
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A player who has won in multiplayer, and so has the trophies button, with news seen.</summary>
    internal static Account Fighter(int trophies, string? inLeague = null, bool ranked = false) => new()
    {
        With = player =>
        {
            var avatar = player.Avatar;
            avatar.MultiplayerAttacksWon = 3;
            avatar.Trophies = trophies;
            // Without a name the league follows from the trophies, which must therefore be set
            // already. A name can place the player elsewhere on purpose, as with 3000 trophies in
            // Master III.
            if (inLeague is null)
            {
                Seasons.MoveToLeague(avatar);
            }
            else
            {
                avatar.League = avatar.Assets.Row<LeagueData>(inLeague).Id;
            }

            // Comes after the league is settled, so a change noted by the move itself does not
            // remain as unseen news.
            avatar.LeagueShuffle = 0;
            avatar.CurrentSeason = avatar.CurrentSeason with
            {
                Enabled = ranked,
                Trophies = trophies,
                League = avatar.League,
            };
        },
    };

    internal static DialogController OpenTrophies(Game game)
    {
        // Waits until the top window is a dialog and fully shown, which is also what makes the
        // cast below hold.
        game.Tap("TrophiesButton").Until(() => game.Scene.Windows.Top is DialogController { IsShown: true });
        return (DialogController)game.Scene.Windows.Top!;
    }

    private static Game Close(Game game)
    {
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);
        return game;
    }
}
