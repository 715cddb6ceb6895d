/*
 * Runs the mode of the player's own village. Entering it sets up dragging and music, may show the
 * page of enemy raids and the one that asks for a rating, and then enters the controller of the
 * standard buttons and widgets. That controller is updated only outside edit mode. Reminders are
 * scheduled both on leaving the mode and when the application pauses, while the session remembers
 * which pages were shown and the castle's level.
 */
using KJGame.Client.Profile;

namespace KJGame.Client.Scenes;

/// <summary>The mode in which the player plays the own village.</summary>
public sealed class HomeController : BuildableController
{
    private static readonly string[] BackgroundMusicNames =
        ["music/music_home1.ogg", "music/music_home2.ogg", "music/music_home3.ogg"];

    private readonly HomeBehaviour _behaviour;
    private readonly NotificationScheduler _notifications;

    public HomeController(HomeModel model, HomeView view, GameSceneController scene)
        : base(model, view, scene)
    {
        HomeNormalModeController = new HomeStandardController(model.Standard, view.Standard, this);
        VillageRestController = new VillageRestController(model.VillageRest, this);
        _behaviour = new HomeBehaviour(BattleField);
        _notifications = new NotificationScheduler(this);
    }

    public HomeStandardController HomeNormalModeController { get; }

    public VillageRestController VillageRestController { get; }

    private AvatarPkg Avatar => Level.Avatar.Pkg;

    public override void OnEnter()
    {
        base.OnEnter();
        // Scales the threshold with the density of the display, so that a drag needs about the
        // same movement of the finger everywhere: at twice the design density it is twice as many
        // pixels. The cast drops a fraction.
        Controls.DragThreshold = (int)(Display.DotsPerInch / VeyraInternalConstants.Screen.DesignDPI
            * VeyraInternalConstants.Input.HomeDragThresholdPx);
        Install(_behaviour);
        PlayMusic();
        if (TakeNewsOfRaids())
        {
            ShowEnemyRaids();
        }

        CheckRateAppDialog();
        HomeNormalModeController.OnEnter();
        Subscriptions.OnChange(Level.Avatar, KJProperty.CastleLevel, RememberCastleLevel);
    }

    public override void OnExit()
    {
        base.OnExit();
        _behaviour.OnExit();
        HomeNormalModeController.OnExit();
        // May follow a pause that has scheduled already; nothing doubles, because the scheduler
        // cancels the earlier reminders first.
        ScheduleNotifications();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (!IsEditMode)
        {
            HomeNormalModeController.Update(dt);
        }
    }

    public override void OnApplicationPausing(bool pause)
    {
        // Coming back from a pause changes nothing here; the reminders stand until the next pause
        // or exit.
        if (pause)
        {
            ScheduleNotifications();
        }
    }

    private void PlayMusic()
    {
        // If the last track was one of the home tracks, it is left alone, so entering the village
        // again does not switch the music.
        if (!BackgroundMusicNames.Contains(App.Sounds.LastMusicPlayed.Name))
        {
            App.Sounds.PlayMusic(BackgroundMusicNames[Random.Shared.Next(BackgroundMusicNames.Length)], loop: true);
        }
    }

    /// <summary>True at most once between two start-ups.</summary>
    private bool TakeNewsOfRaids()
    {
        if (App.Session.EnemyRaidsDialogShownTmp || Avatar.AttackLogAvatar.NewDefenseLogEntriesSinceLastSession <= 0)
        {
            return false;
        }

        // Set only when there is news to show, so a check that finds none does not use up the one
        // showing.
        App.Session.EnemyRaidsDialogShownTmp = true;
        return true;
    }

    /// <summary>Asks for a rating once for every so many wins, until the player has rated the game.</summary>
    public void CheckRateAppDialog()
    {
        if (TakeTurnToAskForRating())
        {
            ShowRateApp();
        }
    }

    /// <summary>True once for every so many wins, until the player has rated the game.</summary>
    private bool TakeTurnToAskForRating()
    {
        var (wins, session) = (Avatar.AttkWon, App.Session);
        var every = App.Assets.ClientGlobal("SHOW_RATE_GAME_EVERY_WIN_NUMBER").NumberValue;
        // With every = 10, 20 wins are due if the session requires no more than 20. Zero wins also
        // divide evenly, but fail the minimum of 1. The test for 0 comes first because the
        // remainder would otherwise divide by zero.
        var isDue = every != 0 && wins % every == 0 && wins >= Math.Max(1, session.ShowRateTheAppMinAttacksWonRequired);
        if (Avatar.RateApp != 0 || !isDue)
        {
            return false;
        }

        // Raises the bar to the next turn: after asking at 20 wins it stands at 30, so entering
        // the village again with 20 wins does not ask twice.
        session.ShowRateTheAppMinAttacksWonRequired = wins + every;
        session.Save();
        return true;
    }

    private void ShowEnemyRaids()
    {
        var title = Scene.Locales.GetTextTID("TID_ENEMY_RAIDS_TITLE");
        DialogUtils.ShowPage(Scene, title, EnemyRaidsController.GetInstance(Level, Scene));
    }

    private void ShowRateApp()
    {
        DialogUtils.ShowPage(
            Scene,
            Scene.Locales.GetTextTID("TID_RATE_APP_TITLE"),
            RateAppController.GetInstance(Scene, Level),
            VeyraInternalConstants.Dialog.AlertWinSize);
    }

    /// <summary>The next start chooses its hints by it.</summary>
    private void RememberCastleLevel()
    {
        App.Session.CastleLevel = Avatar.CastleLevel;
        App.Session.Save();
    }

    private void ScheduleNotifications()
    {
        if (App.Configuration.Notifications)
        {
            _notifications.ScheduleNotifications();
        }
    }
}
