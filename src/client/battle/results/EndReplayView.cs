/*
 * Shows the result of a replay: stars and damage on top, each player with loot and trophies in a
 * panel below, and buttons for home and another viewing. The instance constructor composes the two
 * panels, Constructor binds the child views to the model's sides and the scene, and
 * InitEndReplayView fills them for one battle. InitEndReplayModel has to run before
 * InitEndReplayView, which reads its battle. ResetContentArea releases the stars, sides and
 * trophies again.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The stars and the damage of a replayed battle, over both players side by side.</summary>
public sealed class EndReplayView : KJGameDialogContentView<EndReplayModel>
{
    /// <summary>
    /// The panels are composed here and not in property initializers, because an instance
    /// initializer cannot refer to other instance members. Initializers run before this body, so
    /// the sides and trophy views already exist.
    /// </summary>
    public EndReplayView()
    {
        DefenderInfoRect = Side("DefenderInfo", Defender, DefTrophyResultView);
        AttackerInfoRect = Side("AttackerInfo", Attacker, AtkTrophyResultView);
    }

    public SimpleButton ReturnHomeButton { get; } =
        Kit.Button("ResultHome", ButtonColor.Green, icon: "gui_home_icon").Size(Theme.WideButtonSize);

    public SimpleButton ReplayAgainButton { get; } =
        Kit.Button("ReplayAgain", ButtonColor.Blue, icon: "kit_replay_icon").Size(Theme.WideButtonSize);

    public OverallDamageView OverallDamageView { get; } = Embed<OverallDamageView>(OverallDamageView.Build);

    public StarGroupView OverallStarsView { get; } = StarGroupView.InArch(220);

    public ReplaySideView Defender { get; } = ReplaySideView.Defender();

    public ReplaySideView Attacker { get; } = ReplaySideView.Attacker();

    public TrophyResultView DefTrophyResultView { get; } = Embed<TrophyResultView>(TrophyResultView.Build);

    public TrophyResultView AtkTrophyResultView { get; } = Embed<TrophyResultView>(TrophyResultView.Build);

    public Node DefenderInfoRect { get; }

    public Node AttackerInfoRect { get; }

    public Label DefAvatarTitleText => Defender.TitleText;

    public Label AtkAvatarTitleText => Attacker.TitleText;

    public Label DefExpLevelsText => Defender.ExpLevelsView.ExpLevelsText;

    public Label AtkExpLevelsText => Attacker.ExpLevelsView.ExpLevelsText;

    public LevelLootViews AvailableLootViews => Defender.LootViews;

    public LevelLootViews GainLootviews => Attacker.LootViews;

    public AvatarNameView DefNameView => Defender.NameView;

    public AvatarNameView AtkNameView => Attacker.NameView;

    public AvatarSeasonBadgeView DefAvatarSeasonBadgeView => Defender.SeasonBadgeView;

    public AvatarSeasonBadgeView AtkAvatarSeasonBadgeView => Attacker.SeasonBadgeView;

    /// <summary>
    /// The info panels are 640 wide and stand at -350 and 350, so their inner edges lie at -30 and
    /// 30 and a gap of 60 stays between them.
    /// </summary>
    public static Node Build(EndReplayView view) =>
        Panel("EndReplayView",
            view.OverallStarsView.Offset(0, 350),
            view.OverallDamageView.Scale(1.25f).Offset(0, 150),
            view.DefenderInfoRect.Offset(-350, -130),
            view.AttackerInfoRect.Offset(350, -130),
            view.ReplayAgainButton.Anchor(Edge.Bottom, -210, 80),
            view.ReturnHomeButton.Anchor(Edge.Bottom, 210, 80));

    public override void Constructor(EndReplayModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        EndReplayViewConstructor(model, scene);
    }

    /// <summary>Readies the dialog for one replay's result, after the base has readied the page.</summary>
    public void InitEndReplayView()
    {
        OverallDamageView.OnEnter();
        OverallDamageView.SetOverallDamage(Model.OverallDamage);
        OverallDamageView.SetTitleText(Model.DamageDoneLabel);
        OverallStarsView.OnEnter();
        // Unlike EndBattleView, the page keeps the star group visible at 0 stars.
        OverallStarsView.SetStars(Model.Stars, animate: true);
        Defender.OnEnter();
        Attacker.OnEnter();
        // Written after the sides' OnEnter, which enters the same experience views, so that the
        // number set here is the one that stays.
        DefExpLevelsText.Text = KJGameVeyraUtils.NumberString(Model.Defender.Avatar.Pkg.ExpLevels);
        AtkExpLevelsText.Text = KJGameVeyraUtils.NumberString(Model.Attacker.Avatar.Pkg.ExpLevels);
        // Both players get a trophy result, with no exception for an NPC defender as in
        // EndBattleView.
        DefTrophyResultView.SetLevel(Model.Defender);
        DefTrophyResultView.OnEnter();
        AtkTrophyResultView.SetLevel(Model.Attacker);
        AtkTrophyResultView.OnEnter();
        // These are the same text keys as in ReplaySideView.Init, so the titles keep their
        // wording.
        DefAvatarTitleText.Text = Model.DefTitleLabelText;
        AtkAvatarTitleText.Text = Model.AtkTitleLabelText;
        ReturnHomeButton.SetTitle(Model.HomeButtonLabelText);
        ReplayAgainButton.SetTitle(Model.ReplayAgainButtonLabelText);
        Scene.Director.ActionManager.SlideIn(DefenderInfoRect);
        Scene.Director.ActionManager.SlideIn(AttackerInfoRect);
    }

    private void EndReplayViewConstructor(EndReplayModel model, GameSceneView scene)
    {
        OverallStarsView.Init(scene);
        // The sides are bound to the result page's own models, not to those of ReplayModel, so
        // releasing one set leaves the other filled.
        Defender.Init(model.DefenderSide, scene);
        Attacker.Init(model.AttackerSide, scene);
        DefTrophyResultView.Init(scene);
        AtkTrophyResultView.Init(scene);
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        Defender.UpdateView(dt);
        Attacker.UpdateView(dt);
        DefTrophyResultView.UpdateView(dt);
        AtkTrophyResultView.UpdateView(dt);
        OverallStarsView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        OverallStarsView.OnExit();
        Defender.OnExit();
        Attacker.OnExit();
        DefTrophyResultView.OnExit();
        AtkTrophyResultView.OnExit();
    }

    /// <summary>
    /// The side takes the top left and the trophies the top right, lowered past the player block by
    /// BelowPlayer plus a tight gap, so that they stand clear of the name and badge.
    /// </summary>
    private static Node Side(string name, ReplaySideView side, TrophyResultView trophies) =>
        Kit.DarkPanel(name,
                side.Anchor(Edge.TopLeft, Theme.WideGap, -Theme.Padding),
                trophies.Anchor(Edge.TopRight, -Theme.WideGap, -BattleHud.BelowPlayer - Theme.TightGap))
            .PassThrough()
            .Size(640, 330)
            .Node;
}
