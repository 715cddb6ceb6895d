/*
 * Puts the trophies dialog together and lays a pending notice over its leagues page.
 * ShowTrophiesDialog fills and selects the tabs, then calls PushNotice, which reads the avatar's
 * season and league flags, pushes a matching page and schedules the command that reports it. Close
 * later takes such a page off again.
 */
namespace KJGame.Client.Profile;

/// <summary>
/// The trophies dialog: the leagues and top players tabs, and over the leagues at most one notice of what has
/// happened to the player's standing, which the server then learns has been seen.
/// </summary>
public static class LeagueNotices
{
    private static readonly Vector2 TabSizePercentage = new(75, 25);

    public static DialogController ShowTrophiesDialog(GameSceneController gameScene, LevelModel level)
    {
        var avatar = level.Avatar;
        var dialog = DialogController.GetInstance(gameScene.Windows);
        dialog.SetSize(VeyraInternalConstants.Dialog.DefaultWinSize);
        var bar = dialog.ActionBar;
        var leagues = LeaguesController.GetInstance(gameScene, avatar);
        var leaguesTab = bar.NewTab(gameScene.Locales.GetTextTID("TID_LEAGUES_TITLE"));
        leaguesTab.SetContent(leagues);
        leaguesTab.SetOnClick(leagues.ScrollToCurrent);
        bar.AddTab(leaguesTab);
        var topPlayers = TopPlayersController.GetInstance(gameScene, avatar.Id, isPreviousSeason: false);
        var topPlayersTab = bar.NewTab(gameScene.Locales.GetTextTID("TID_TOP_PLAYERS_TITLE"));
        topPlayersTab.SetContent(topPlayers);
        // Downloading hangs on this tab's click; this method does not itself start it.
        topPlayersTab.SetOnClick(topPlayers.DownloadPlayers);
        bar.AddTab(topPlayersTab);
        bar.SelectTab(leaguesTab);
        PushNotice(gameScene, dialog, avatar);
        dialog.Center();
        bar.SetTabSizePercentage(TabSizePercentage);
        dialog.RemoveOnCloseAndBackgroundClick();
        dialog.Show();
        return dialog;
    }

    /// <summary>A notice leaves with a tap and returns to the page it covered.</summary>
    internal static void Close(GameSceneController gameScene, ContentController notice)
    {
        gameScene.PlayTapSound();
        // With no dialog as its window, or with CanPopContent false, the notice stays where it is
        // and the tap has made a sound and nothing more.
        if (notice.Window is DialogController { CanPopContent: true } dialog)
        {
            dialog.PopContent();
        }
    }

    /// <summary>
    /// The season's end goes first: with both news pending, its page alone is pushed and
    /// LeagueNotificationsSeen is not scheduled by this call. Otherwise the sign of LeagueShuffle
    /// decides, so 1 gives the promotion page, -1 the demotion page and 0 none. The command is
    /// scheduled when the page is pushed, without waiting for the player's tap.
    /// </summary>
    private static void PushNotice(GameSceneController gameScene, DialogController dialog, AvatarModel avatar)
    {
        if (!avatar.PreviousSeasonSeen)
        {
            dialog.PushContent(LeagueSeasonEndController.GetInstance(gameScene, avatar));
            gameScene.Scheduler.ScheduleNextTick(Command.GetInstance<LastSeasonSeenCommand>(), sendMsgOverNetwork: true);
        }
        else if (avatar.LeagueShuffle != 0)
        {
            dialog.PushContent(avatar.LeagueShuffle >= 1
                ? LeaguePromotionController.GetInstance(gameScene, avatar)
                : LeagueDemotionController.GetInstance(gameScene, avatar));
            gameScene.Scheduler.ScheduleNextTick(
                Command.GetInstance<LeagueNotificationsSeen>(), sendMsgOverNetwork: true);
        }
    }
}
