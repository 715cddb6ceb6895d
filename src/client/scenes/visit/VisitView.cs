/*
 * Lays out the visited player's level, name, badge and trophies beside the home button. Init binds
 * each part to its model once, while OnEnter and OnExit run at every visit. The buttons get their
 * taps from VisitController.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>Who the visited player is, and the way home.</summary>
public sealed class VisitView : GameView
{
    /// <summary>
    /// Made in the constructor because it wraps AvatarNameView, and a property initializer cannot
    /// refer to another instance member.
    /// </summary>
    public VisitView() => AvatarNameButton = HitArea("Profile", AvatarNameView).Size(250, 52).AsButton();

    public SimpleButton AvatarNameButton { get; }

    public ExperienceLevelsView ExpLevelsView { get; } = Embed<ExperienceLevelsView>(ExperienceLevelsView.Build);

    public TrophiesView TrophiesView { get; } = Embed<TrophiesView>(TrophiesView.Build);

    public AvatarNameView AvatarNameView { get; } = Embed<AvatarNameView>(AvatarNameView.Build);

    public AvatarSeasonBadgeView AvatarSeasonBadgeView { get; } =
        Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);

    public SimpleButton HomeButton { get; } =
        Kit.TileButton("ReturnHome", "gui_home_icon", "Home", ButtonColor.Orange).Size(200, 200);

    public override VisitModel ToolsModel => (VisitModel)base.ToolsModel;

    /// <summary>
    /// The badge is not among these, since it is started with Init and ended with ResetBadge
    /// instead of the widget hooks.
    /// </summary>
    private WidgetView[] Widgets => [ExpLevelsView, TrophiesView, AvatarNameView];

    /// <summary>
    /// AvatarNameView is not placed by itself: it sits inside AvatarNameButton and moves with it.
    /// </summary>
    public static Node Build(VisitView view) =>
        Panel("VisitView",
            view.ExpLevelsView.Anchor(Edge.TopLeft, Theme.Margin - 8, -16),
            view.AvatarNameButton.Anchor(Edge.TopLeft, 158, -52),
            view.AvatarSeasonBadgeView.Anchor(Edge.TopLeft, 412, -42),
            view.TrophiesView.Anchor(Edge.TopLeft, Theme.Margin + 10, -166),
            view.HomeButton.Anchor(Edge.BottomLeft, Theme.Margin, Theme.Margin));

    public override void Init(GameModel model, GameSceneView scene)
    {
        // Stores the model that ToolsModel reads below, so it has to come first.
        base.Init(model, scene);
        // Replaces the built-in "Home" title with the localized text, which can be looked up only
        // once the scene is given.
        HomeButton.SetTitle(scene.Locales.GetTextTID("TID_VISIT_BUTTON_HOME"));
        ExpLevelsView.Init(ToolsModel.ExperienceLevelsModel, scene);
        TrophiesView.Init(ToolsModel.TrophiesModel, scene);
        AvatarNameView.Init(ToolsModel.AvatarName, scene);
        AvatarSeasonBadgeView.Constructor(ToolsModel.AvatarSeasonBadgeModel, scene);
    }

    public override void OnEnter()
    {
        Array.ForEach(Widgets, static widget => widget.OnEnter());
        // Needs the model that Init passed to the badge's Constructor, and is repeated at each
        // entry because OnExit resets the badge.
        AvatarSeasonBadgeView.Init();
    }

    public override void OnExit()
    {
        Array.ForEach(Widgets, static widget => widget.OnExit());
        AvatarSeasonBadgeView.ResetBadge();
    }
}
