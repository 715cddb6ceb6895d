/*
 * Creates the models behind the interface over the own village and drives them as one. OnEnter
 * binds them to the defender's level, the shown avatar's season or the application's help before
 * they are used, and OnExit leaves them all. HomeModel calls Update and SimUpdate only in normal
 * mode. The controllers and views of the same interface take their models from here.
 */
namespace KJGame.Client.Scenes;

/// <summary>The models of the widgets and badges over the player's own village.</summary>
public sealed class HomeStandardModel(HomeModel home)
{
    public HomeModel HomeToolsModel { get; } = home;

    public AvatarNameModel AvatarName { get; } = new(home.Scene);

    public ExperienceLevelsModel ExperienceLevelsModel { get; } = new(home.Scene);

    public AvatarSeasonBadgeModel AvatarSeasonBadgeModel { get; } = new(home.Scene);

    public TrophiesModel TrophiesModel { get; } = new(home.Scene);

    public VillageWorkersModel VillageWorkersModel { get; } = new(home.Scene);

    public FoodModel FoodModel { get; } = new(home.Scene);

    public ShieldModel ShieldModel { get; } = new(home.Scene);

    public VipModel VipModel { get; } = new(home.Scene);

    public EditButtonModel EditModeButton { get; } = new(home.Scene);

    public BuildableShopBadgeModel BuildableShopBadgeModel { get; } = new(home.Assets);

    public BattleLogBadgeModel BattleLogBadgeModel { get; } = new(home.Assets);

    public AchievementsBadgeModel AchievementsBadgeModel { get; } = new(home.Assets);

    public StorylineCompleteBadgeModel StorylineCompleteBadgeModel { get; } = new(home.Assets);

    public SupportBadgeModel SupportBadgeModel { get; } = new(home.Assets);

    public LeagueChangeBadgeModel LeagueChangeBadgeModel { get; } = new(home.Assets);

    public PreviousSeasonSeenBadgeModel PreviousSeasonSeenBadgeModel { get; } = new(home.Assets);

    public MissionsModel MissionsModdel { get; } = new(home);

    /// <summary>
    /// The view's column names the same three resources in the same order; keep the two lists in
    /// step.
    /// </summary>
    public AvatarResourceBarCollectionModel AvatarResourceBarCollection { get; } =
        new(home.Scene, ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Gems);

    /// <summary>
    /// Built at first use and then kept, since Update walks through it each frame. An initializer
    /// could not do this, because it may not read other instance properties.
    /// </summary>
    private WidgetModel[] Widgets => field ??=
    [
        AvatarName, ExperienceLevelsModel, TrophiesModel, VillageWorkersModel, FoodModel, ShieldModel, VipModel,
        AvatarResourceBarCollection, EditModeButton,
    ];

    /// <summary>
    /// Built anew at each reading, which happens only on entering and leaving. The season and
    /// support badges are not in it, as they are not filled from the level.
    /// </summary>
    private LevelBadgeModel[] LevelBadges =>
    [
        BuildableShopBadgeModel, BattleLogBadgeModel, AchievementsBadgeModel, StorylineCompleteBadgeModel,
        LeagueChangeBadgeModel, PreviousSeasonSeenBadgeModel,
    ];

    public void OnEnter()
    {
        var level = HomeToolsModel.BattleFieldModel.Defender;
        foreach (var widget in Widgets)
        {
            // The level must come before OnEnter, because a widget may read it at once:
            // EditButtonModel compares the avatar's castle level there.
            widget.InitFromLevel(level);
            widget.OnEnter();
        }

        foreach (var badge in LevelBadges)
        {
            badge.InitFromLevel(level);
            badge.OnEnter();
        }

        AvatarSeasonBadgeModel.SetBadgeData(level.Avatar.Pkg.PreviousSeason);
        SupportBadgeModel.InitFromHelp(HomeToolsModel.Scene.App.Help);
        SupportBadgeModel.OnEnter();
        MissionsModdel.InitFromLevel(level);
        MissionsModdel.OnEnter();
    }

    public void OnExit()
    {
        Array.ForEach(Widgets, static widget => widget.OnExit());
        Array.ForEach(LevelBadges, static badge => badge.OnExit());
        AvatarSeasonBadgeModel.OnExit();
        SupportBadgeModel.OnExit();
        MissionsModdel.OnExit();
    }

    public void Update(float dt)
    {
        foreach (var widget in Widgets)
        {
            widget.Update(dt);
        }

        // Badges have no part in the frame update; only the widgets and the missions do.
        MissionsModdel.Update(dt);
    }

    public void SimUpdate(float ratio) => VipModel.SimUpdate(ratio);
}
