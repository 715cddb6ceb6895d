/*
 * Connects the widgets, badges, missions and buttons over the own village with their models, views
 * and actions. The constructor builds the controllers and connects the taps once, while OnEnter
 * and OnExit bracket each stay in the mode and Update passes each frame on to the widgets and the
 * missions. HomeController makes these calls and leaves out the updates during layout editing. The
 * back key is listened to only between entering and leaving.
 */
using KJGame.Client.Profile;

namespace KJGame.Client.Scenes;

/// <summary>The buttons and widgets over the player's own village.</summary>
public sealed class HomeStandardController
{
    /// <summary>
    /// The same objects as the typed properties, gathered so that entering, leaving and updating
    /// can treat them alike. A widget missing here would get none of those calls.
    /// </summary>
    private readonly WidgetController[] _widgets;
    private readonly Subscriptions _subscriptions = new();

    public HomeStandardController(HomeStandardModel model, HomeStandardView view, HomeController home)
    {
        (Model, View, Home) = (model, view, home);
        // Each element sets its property and joins the array in one step. Model, View and Home
        // must be set before this, because Scene is read through Home. The order in the list is
        // the order in which widgets enter, update and leave.
        _widgets =
        [
            ExperienceLevels = new(model.ExperienceLevelsModel, view.ExpLevelsView, Scene, home: true),
            Trophies = new(model.TrophiesModel, view.TrophiesView, Scene, home: true),
            ResourceBarCollection = new(model.AvatarResourceBarCollection, view.ResourceBars, Scene),
            Workers = new(model.VillageWorkersModel, view.VillageWorkersView, Scene),
            Food = new(model.FoodModel, view.FoodView, Scene),
            Shield = new(model.ShieldModel, view.ShieldView, home),
            Vip = new(model.VipModel, view.VipView, Scene),
            EditModeButton = new(model.EditModeButton, view.EditModeButton, Scene),
        ];
        BattleLogBadge = new(model.BattleLogBadgeModel, view.BattleLogBadgeView);
        BattleLog = new BattleLogDialog(Scene);
        AchievementsBadge = new(model.AchievementsBadgeModel, view.AchievementsBadgeView);

        Missions = new MissionsController(model.MissionsModdel, view.MissionsView, home);
        // Connected once for the life of this object and not in OnEnter, where each return to the
        // village would connect the same taps again.
        ConnectButtons();
    }

    public HomeStandardModel Model { get; }

    public HomeStandardView View { get; }

    public HomeController Home { get; }

    public GameSceneController Scene => Home.Scene;

    public ExperienceLevelsController ExperienceLevels { get; }

    public TrophiesController Trophies { get; }

    public VillageWorkersController Workers { get; }

    public FoodController Food { get; }

    public ShieldController Shield { get; }

    public VipController Vip { get; }

    public AvatarResourceBarCollectionController ResourceBarCollection { get; }

    public EditButtonController EditModeButton { get; }

    public BattleLogBadgeController BattleLogBadge { get; }

    public AchievementsBadgeController AchievementsBadge { get; }

    public BattleLogDialog BattleLog { get; }

    public MissionsController Missions { get; }

    public SimpleButton ShopButton => View.ShopButton;

    public SimpleButton VisitButton => View.VisitButton;

    public SimpleButton MapButton => View.BattleButton;

    public SimpleButton AchievementsButton => View.AchievementsButton;

    public SimpleButton ChatButton => View.ChatButton;

    public SimpleButton LeaderboardButton => View.LeaderboardButton;

    public SimpleButton BattleLogButton => View.BattleLogButton;

    public SimpleButton SettingsButton => View.SettingsButton;

    public SimpleButton CommunityButton => View.CommunityButton;

    private LevelModel Level => Home.Level;

    public void OnEnter()
    {
        // Taken out anew at each entry, since OnExit clears the subscriptions.
        _subscriptions.OnBackKey(Scene.App, OnBackKey);
        Array.ForEach(_widgets, static widget => widget.OnEnter());
        BattleLog.Prepare(Level.Avatar);
        BuildableShopController.Warm(Scene);
        Missions.OnEnter();
    }

    public void OnExit()
    {
        Missions.OnExit();
        // Detaches the back key, which would otherwise still close windows or ask about quitting
        // while another mode runs.
        _subscriptions.Clear();
        Array.ForEach(_widgets, static widget => widget.OnExit());
        BattleLog.Remove();
    }

    public void Update(float dt)
    {
        foreach (var widget in _widgets)
        {
            widget.Update(dt);
        }

        Missions.Update(dt);
    }

    public void OpenAchievements()
    {
        AchievementsDialog.Show(Scene, Level, AchievementsBadge, Missions);
    }

    private void ConnectButtons()
    {
        Scene.OnTap(View.AvatarNameButton, () => Scene.ShowProfile(Level.Avatar.Id, Level.Avatar.Id));
        Scene.OnTap(ShopButton, OpenShop, ButtonID.Shop);
        Scene.OnTap(VisitButton, VisitOwnVillage, ButtonID.Visit);
        Scene.OnTap(MapButton, OpenBattleModes, ButtonID.BattleMode);
        Scene.OnTap(AchievementsButton, OpenAchievements, ButtonID.Achievement);
        Scene.OnTap(ChatButton, () => Console.WriteLine("======Chat_TouchUpInside======"), ButtonID.Chat);
        Scene.OnTap(
            LeaderboardButton, () => Console.WriteLine("======Leaderboard_TouchUpInside======"), ButtonID.Leaderboard);
        Scene.OnTap(BattleLogButton, OpenBattleLog, ButtonID.BattleLog);
        Scene.OnTap(SettingsButton, OpenSettings, ButtonID.Settings);
        Scene.OnTap(CommunityButton, OpenCommunity, ButtonID.Community);
    }

    private void OpenShop()
    {
        ShopDialogs.ShowHomeShop(Scene, Level);
        // The command goes out only while the avatar's new shop items still count as unseen, so
        // later visits to the shop cost no message.
        if (!Level.Avatar.Pkg.NewShopItemsSeen)
        {
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<NewShopItemsSeenCommand>(), sendMsgOverNetwork: true);
        }
    }

    private void VisitOwnVillage()
    {
        // Cancelling the match is only a local command and is not sent to the server; the switch
        // of mode then asks for the home with the player's own id.
        Scene.Scheduler.ScheduleNextTick(Command.GetInstance<CancelMatchCommand>(), sendMsgOverNetwork: false);
        Scene.SwitchMode(new VisitHomeMessage { HomeId = Level.Avatar.Id });
    }

    private void OpenBattleModes() =>
        Scene.ShowFullScreen(BattleModeController.GetInstance(Level, this), FullScreenDialog.Clear);

    private void OpenBattleLog()
    {
        BattleLog.Show(Level.Avatar);
        // Opening the log is what marks its entries as seen, so the badge is told right after the
        // dialog is shown.
        BattleLogBadge.SetSeen(true);
    }

    private void OpenSettings()
    {
        DialogUtils.ShowPage(
            Scene, Scene.Locales.GetTextTID("TID_GAME_SETTINGS_TITLE"), GameSettingsController.GetInstance(Level, Scene));
    }

    private void OpenCommunity()
    {
        DialogUtils.ShowPage(
            Scene, Scene.Locales.GetTextTID("TID_COMMUNITY_TITLE"), CommunityController.GetInstance(Scene));
    }

    private void OnBackKey()
    {
        // One press does one thing. Open windows are all closed together, even during a
        // transition; the question about quitting comes only when none is open and no transition
        // runs. A press during a transition with no window open does nothing.
        if (Scene.Windows.IsAnyActive)
        {
            Scene.Windows.RemoveAll();
        }
        else if (!Scene.IsTransitioning)
        {
            Missions.MakeRoomFor(DialogUtils.ShowAndroidExitQuestionDialog(Scene, Scene.App.Exit, null));
        }
    }
}
