/*
 * Builds and lays out the interface over the own village. The initializers and the constructor
 * create the parts, Build places them in one panel, and Init then gives each view its model and
 * the two big buttons their titles. OnEnter, UpdateView and OnExit pass the mode's life on to the
 * views. HomeView owns this view, updates it only in normal mode and hides its node while the
 * layout is edited.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>What the player sees over the own village: widgets along the top, buttons down the sides.</summary>
public sealed class HomeStandardView : NodeComponent
{
    private const float Margin = Theme.Margin;
    /// <summary>
    /// Offsets count from the anchored edge with up and right as positive, so parts at the top take
    /// negative heights and parts at the bottom positive ones.
    /// </summary>
    private const float TopRow = -44;
    /// <summary>
    /// Also decides where the side columns begin: they start at Margin + 200 + Theme.Padding, just
    /// above a big button that starts at Margin and is 200 high. A change of size moves them along.
    /// </summary>
    private const float BigButton = 200;
    private const float SideButton = 108;
    /// <summary>
    /// Used as it is for the left column and negated for the right one, so 100 and -100 keep both
    /// equally far from their edges.
    /// </summary>
    private const float SideInset = 100;

    /// <summary>
    /// Made in the constructor because it wraps AvatarNameView, which an initializer could not
    /// read. Initializers run before this body, so the name view exists by now. Build therefore
    /// places only this button, and the name comes with it.
    /// </summary>
    public HomeStandardView() => AvatarNameButton = HitArea("Profile", AvatarNameView).Size(250, 52).AsButton();

    public SimpleButton AvatarNameButton { get; }

    public SimpleButton VisitButton { get; } = Side("Visit", "gui_map_icon");

    public SimpleButton BattleLogButton { get; } = Side("BattleLog", "gui_mail_icon");

    public SimpleButton SettingsButton { get; } = Side("Settings", "gui_settings_icon");

    public SimpleButton ShopButton { get; } = Big("Shop", "gui_shop_icon", ButtonColor.Green);

    public SimpleButton BattleButton { get; } = Big("Battle", "kit_attack_icon", ButtonColor.Orange);

    public SimpleButton AchievementsButton { get; } = Side("Achievements", "gui_tasklist_icon");

    public SimpleButton ChatButton { get; } = Side("Chat", "gui_chat_icon");

    public SimpleButton LeaderboardButton { get; } = Side("Leaderboard", "gui_leaderboard_icon");

    public SimpleButton CommunityButton { get; } = Side("Community", "gui_globe_icon");

    public AvatarNameView AvatarNameView { get; } = Embed<AvatarNameView>(AvatarNameView.Build);

    public ExperienceLevelsView ExpLevelsView { get; } = Embed<ExperienceLevelsView>(ExperienceLevelsView.BuildWithBar);

    public AvatarSeasonBadgeView AvatarSeasonBadgeView { get; } =
        Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);

    public TrophiesView TrophiesView { get; } = Embed<TrophiesView>(TrophiesView.Build);

    public VillageWorkersView VillageWorkersView { get; } = Embed<VillageWorkersView>(VillageWorkersView.Build);

    public FoodView FoodView { get; } = Embed<FoodView>(FoodView.Build);

    public ShieldView ShieldView { get; } = Embed<ShieldView>(ShieldView.Build);

    public VipView VipView { get; } = Embed<VipView>(VipView.Build);

    public AvatarResourceBarCollectionView ResourceBars { get; } = AvatarResourceBarCollectionView.InColumn(
        hasButtons: true, ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Gems);

    /// <summary>
    /// The view is put on the button's own node, which is where EditButtonView looks for its
    /// SimpleButton.
    /// </summary>
    public EditButtonView EditModeButton { get; } = Side("EditLayout", "gui_edit_icon").As<EditButtonView>();

    public BadgeView BuildableShopBadgeView { get; } = Badge();

    public BadgeView BattleLogBadgeView { get; } = Badge();

    public BadgeView AchievementsBadgeView { get; } = Badge();

    /// <summary>
    /// Shares the achievements button with AchievementsBadgeView, so it is anchored to the lower
    /// right corner to keep the two apart.
    /// </summary>
    public BadgeView StorylineCompleteBadgeView { get; } = Badge().Anchor(Edge.BottomRight, 14, -6);

    public BadgeView SupportBadgeView { get; } = Badge();

    public BadgeView LeagueChangeBadgeView { get; } = Badge().Offset(20, 8);

    public BadgeView PreviousSeasonSeenBadgeView { get; } = Badge().Offset(20, 8);

    public MissionsView MissionsView { get; } = Embed<MissionsView>(MissionsView.Build);

    /// <summary>
    /// Gets its value in Init, so it is not to be read before that.
    /// </summary>
    public HomeView HomeToolsView { get => field.Bound(); private set; }

    /// <summary>
    /// Kept after the first use because UpdateView walks through it each frame.
    /// AvatarSeasonBadgeView and MissionsView are not in it and get their own calls in OnEnter and
    /// OnExit.
    /// </summary>
    private WidgetView[] Widgets => field ??=
    [
        AvatarNameView, ExpLevelsView, TrophiesView, VillageWorkersView, FoodView, ShieldView, VipView, ResourceBars,
        EditModeButton,
    ];

    private BadgeView[] Badges =>
    [
        BuildableShopBadgeView, BattleLogBadgeView, AchievementsBadgeView, StorylineCompleteBadgeView, SupportBadgeView,
        LeagueChangeBadgeView, PreviousSeasonSeenBadgeView,
    ];

    /// <summary>
    /// Only places parts that the view has already created, so it needs neither models nor a scene.
    /// Containing puts a badge inside the button or widget it belongs to, so that it moves and
    /// hides with it. A part that is created above but not placed here would not be in the panel.
    /// </summary>
    public static Node Build(HomeStandardView view) =>
        Panel("HomeStandard",
            view.ExpLevelsView.Anchor(Edge.TopLeft, Margin - 8, -16),
            view.AvatarNameButton.Anchor(Edge.TopLeft, 154, -20),
            view.AvatarSeasonBadgeView.Anchor(Edge.TopLeft, 408, -54),
            view.TrophiesView.Anchor(Edge.TopLeft, Margin + 10, -166)
                .Containing(view.LeagueChangeBadgeView, view.PreviousSeasonSeenBadgeView),
            view.VillageWorkersView.Anchor(Edge.Top, -320, TopRow),
            view.FoodView.Anchor(Edge.Top, -5, TopRow),
            view.ShieldView.Anchor(Edge.Top, 345, TopRow),
            view.ResourceBars.Anchor(Edge.TopRight, -Margin - 36, TopRow),
            view.VipView.Anchor(Edge.TopRight, -Margin + 16, -330),
            SideColumn(Edge.BottomLeft,
                view.AchievementsButton.Containing(view.AchievementsBadgeView, view.StorylineCompleteBadgeView),
                view.BattleLogButton.Containing(view.BattleLogBadgeView),
                view.VisitButton),
            SideColumn(Edge.BottomRight,
                view.EditModeButton,
                view.CommunityButton,
                view.SettingsButton.Containing(view.SupportBadgeView)),
            view.BattleButton.Anchor(Edge.BottomLeft, Margin, Margin),
            view.ShopButton.Anchor(Edge.BottomRight, -Margin, Margin).PivotAtMiddle().Containing(view.BuildableShopBadgeView),
            // No screen lies behind these two, so they stay out of sight.
            Group("Unused", view.ChatButton, view.LeaderboardButton).Inactive(),
            view.MissionsView);

    /// <summary>
    /// Must run before OnEnter, since the views get their models here. Each model has to be the one
    /// that the controller of the same widget also gets, or taps and display would work on
    /// different states.
    /// </summary>
    public void Init(HomeStandardModel model, HomeView home)
    {
        HomeToolsView = home;
        var scene = home.Scene;
        // Replaces the plain name that the button was built with by the text in the player's
        // language.
        ShopButton.SetTitle(scene.Locales.GetTextTID("TID_HOME_BUTTON_SHOP"));
        BattleButton.SetTitle(scene.Locales.GetTextTID("TID_HOME_BUTTON_ATTACK"));
        AvatarNameView.Init(model.AvatarName, scene);
        ExpLevelsView.Init(model.ExperienceLevelsModel, scene);
        AvatarSeasonBadgeView.Constructor(model.AvatarSeasonBadgeModel, scene);
        TrophiesView.Init(model.TrophiesModel, scene);
        VillageWorkersView.Init(model.VillageWorkersModel, scene);
        FoodView.Init(model.FoodModel, scene);
        ShieldView.Init(model.ShieldModel, scene);
        VipView.Init(model.VipModel, scene);
        ResourceBars.Init(model.AvatarResourceBarCollection, scene);
        EditModeButton.Init(model.EditModeButton, scene);
        // Despite their names, these are ordinary methods that hand an existing badge its model.
        BuildableShopBadgeView.BadgeViewConstructor(model.BuildableShopBadgeModel);
        BattleLogBadgeView.BadgeViewConstructor(model.BattleLogBadgeModel);
        AchievementsBadgeView.BadgeViewConstructor(model.AchievementsBadgeModel);
        StorylineCompleteBadgeView.BadgeViewConstructor(model.StorylineCompleteBadgeModel);
        SupportBadgeView.BadgeViewConstructor(model.SupportBadgeModel);
        LeagueChangeBadgeView.BadgeViewConstructor(model.LeagueChangeBadgeModel);
        PreviousSeasonSeenBadgeView.BadgeViewConstructor(model.PreviousSeasonSeenBadgeModel);
        MissionsView.MissionsViewContructor(model.MissionsModdel, home);
    }

    public void OnEnter()
    {
        Array.ForEach(Widgets, static widget => widget.OnEnter());
        Array.ForEach(Badges, static badge => badge.OnEnter());
        // The season badge is set up with Init on each entry and undone with ResetBadge on each
        // exit, in place of the OnEnter and OnExit of the widgets.
        AvatarSeasonBadgeView.Init();
        MissionsView.OnEnter();
    }

    public void OnExit()
    {
        Array.ForEach(Widgets, static widget => widget.OnExit());
        AvatarSeasonBadgeView.ResetBadge();
        MissionsView.OnExit();
    }

    /// <summary>
    /// Badges and missions get no call per frame from here.
    /// </summary>
    public void UpdateView(float dt)
    {
        foreach (var widget in Widgets)
        {
            widget.UpdateView(dt);
        }
    }

    private static SimpleButton Side(string name, string icon) =>
        Kit.IconButton(name, icon).Size(SideButton, SideButton);

    /// <summary>
    /// The name is passed twice, as the button's name and as a first title, which Init overwrites
    /// with the localized one.
    /// </summary>
    private static SimpleButton Big(string name, string icon, ButtonColor color) =>
        Kit.TileButton(name, icon, name, color).Size(BigButton, BigButton);

    /// <summary>
    /// Each call creates a new badge, so the properties above never share one.
    /// </summary>
    private static BadgeView Badge() => Embed<BadgeView>(BadgeView.Build);

    /// <summary>
    /// Small buttons, stacked above the big one in a bottom corner, as far from the edge of the display as the
    /// tutorial's arrow needs to show whole as it sways, coming at the tasks button from above and outside.
    /// </summary>
    private static LineLayout SideColumn(Edge corner, params INodeHolder[] buttons) =>
        Column($"{corner}Buttons", Theme.Gap, buttons)
            .Size(SideButton, 0)
            .Anchor(corner, corner == Edge.BottomLeft ? SideInset : -SideInset, Margin + BigButton + Theme.Padding);
}
