/*
 * Lays out the replay screen and keeps it in step with the battle. Init hands the child views
 * their models, OnEnter fills them and subscribes to the attacker's score and stars and to the
 * phase in ReplayModel, and OnExit drops the subscriptions and releases the children.
 * ReplayModel.OnEnter has to run before OnEnter here, because the sides and the food view read the
 * levels stored there. The buttons get their handlers from ReplayController.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The interface of a replay: both players, the clock, the score, the army and the playback controls.</summary>
public sealed class ReplayView : GameView
{
    private readonly Subscriptions _subscriptions = new();
    /// <summary>
    /// Parent of everything the replay shows, so that one Active flag hides it all for the result
    /// dialog.
    /// </summary>
    private readonly Node _hud = Panel("Hud");

    public SimpleButton ReturnHomeButton { get; } =
        Kit.Button("ReturnHome", ButtonColor.Orange, icon: "gui_home_icon").Size(BattleHud.ButtonSize);

    /// <summary>Kept for the layout's sake but never shown: a replay ends only by itself or by going home.</summary>
    public SimpleButton EndReplayButton { get; } =
        Kit.Button("EndReplay", ButtonColor.Red).Size(BattleHud.ButtonSize).Inactive();

    public ReplayTimeView ReplayTimeView { get; } = Embed<ReplayTimeView>(CountdownView.Build);

    public OverallDamageView OverallDamageView { get; } = Embed<OverallDamageView>(OverallDamageView.Build);

    public StarGroupView OverallStarsView { get; } = BattleHud.Stars();

    public ReplaySideView Defender { get; } = ReplaySideView.Defender();

    public ReplaySideView Attacker { get; } = ReplaySideView.Attacker();

    public ReplayControlsView ReplayControlsView { get; } = Embed<ReplayControlsView>(ReplayControlsView.Build);

    public EquippedArmyReplayView EquippedArmy { get; } = Embed<EquippedArmyReplayView>(EquippedArmyReplayView.Build);

    public BattleFoodView BattleFoodView { get; } = BattleHud.Food();

    /// <summary>
    /// The cast holds only while Init is given a ReplayModel; another kind of GameModel would throw
    /// here at first use.
    /// </summary>
    public override ReplayModel ToolsModel => (ReplayModel)base.ToolsModel;

    /// <summary>
    /// The shortcuts from here down reach into the two sides: loot still to be taken belongs to the
    /// defender, loot already won to the attacker.
    /// </summary>
    public LevelLootViews LevelAvailableLootViews => Defender.LootViews;

    public LevelLootViews LevelGainLootViews => Attacker.LootViews;

    public Label DefenderTitleText => Defender.TitleText;

    public Label AttackerTitleText => Attacker.TitleText;

    public ExperienceLevelsView DefExpLevelsView => Defender.ExpLevelsView;

    public ExperienceLevelsView AtkExpLevelsView => Attacker.ExpLevelsView;

    public AvatarNameView DefNameView => Defender.NameView;

    public AvatarNameView AtkNameView => Attacker.NameView;

    public AvatarSeasonBadgeView DefAvatarSeasonBadgeView => Defender.SeasonBadgeView;

    public AvatarSeasonBadgeView AtkAvatarSeasonBadgeView => Attacker.SeasonBadgeView;

    /// <summary>
    /// The home and end buttons share one anchor, which works because the end button is created
    /// inactive. Anchors on the right or at the top take negative offsets to move inwards, as with
    /// the attacker at -Gap, -Gap.
    /// </summary>
    public static Node Build(ReplayView view) =>
        Panel("ReplayView", view._hud.Containing(
            view.Defender.Anchor(Edge.TopLeft, Theme.Padding, -Theme.Gap),
            view.Attacker.Anchor(Edge.TopRight, -Theme.Gap, -Theme.Gap),
            view.ReplayTimeView.Anchor(Edge.Top, 0, -Theme.Gap),
            view.EquippedArmy,
            view.BattleFoodView,
            view.ReturnHomeButton.Anchor(Edge.BottomLeft, Theme.Gap, BattleHud.AboveBar),
            view.EndReplayButton.Anchor(Edge.BottomLeft, Theme.Gap, BattleHud.AboveBar),
            view.ReplayControlsView.Anchor(Edge.BottomRight, -Theme.Gap, BattleHud.AboveBar),
            BattleHud.Score(view.OverallStarsView, view.OverallDamageView, BattleHud.AboveBar + 140)));

    public override void Init(GameModel model, GameSceneView scene)
    {
        // The base call comes first because ToolsModel, used below for the children's models,
        // reads what the base holds.
        base.Init(model, scene);
        ReturnHomeButton.SetTitle(scene.Locales.GetTextTID("TID_BUTTON_HOME"));
        ReplayTimeView.Init(scene);
        OverallStarsView.Init(scene);
        ReplayControlsView.Init(ToolsModel.ReplayControls, this);
        Defender.Init(ToolsModel.Defender, scene);
        Attacker.Init(ToolsModel.Attacker, scene);
        EquippedArmy.Constructor(ToolsModel.EquippedArmy, this);
        BattleFoodView.Init(scene.App);
    }

    public override void OnEnter()
    {
        var model = ToolsModel;
        // The model sets its first phase with notifications off, so the phase is applied here by
        // hand; this also shows the interface again if an earlier replay hid it.
        ApplyState();
        DefenderTitleText.Text = model.DefTitleLabelText;
        AttackerTitleText.Text = model.AtkTitleLabelText;
        OverallDamageView.OnEnter();
        OverallDamageView.SetTitleText(model.DamageDoneLabelText);
        OverallStarsView.OnEnter();
        ReplayTimeView.OnEnter();
        ReplayControlsView.OnEnter();
        EquippedArmy.Init();
        Defender.OnEnter();
        Attacker.OnEnter();
        BattleFoodView.SetAvatarInternal(ToolsModel.Attacker.Level.Avatar);

        var statistics = ToolsModel.Statistics;
        // The handlers capture this battle's statistics, so OnExit has to clear them, or they
        // would go on writing an old battle's figures into the view.
        _subscriptions.OnChange(statistics, KJProperty.Score, () => OverallDamageView.SetOverallDamage(statistics.Pkg.Score));
        _subscriptions.OnChange(statistics, KJProperty.Stars, () => OverallStarsView.SetStars(statistics.Pkg.Stars, animate: true));
        _subscriptions.Add(ToolsModel, (_, args) =>
        {
            if (args.PropertyName == nameof(ReplayModel.State))
            {
                ApplyState();
            }
        });
    }

    public override void OnExit()
    {
        _subscriptions.Clear();
        Defender.OnExit();
        Attacker.OnExit();
        BattleFoodView.OnExit();
        OverallStarsView.OnExit();
    }

    public override void UpdateView(float dt)
    {
        ReplayTimeView.UpdateView();
        Defender.UpdateView(dt);
        Attacker.UpdateView(dt);
        EquippedArmy.UpdateView(dt);
        // The stars must be driven each frame: the controller waits for StarsDoneAnimating before
        // it counts down to the result dialog.
        OverallStarsView.UpdateView(dt);
    }

    /// <summary>The result dialog takes the interface's place at the end.</summary>
    private void ApplyState()
    {
        // AttackReplay and PostAttackReplay change nothing: the interface shown in PreAttackReplay
        // stays up while the battle runs and the last star lands.
        switch (ToolsModel.State)
        {
            case ReplayModelState.PreAttackReplay:
                _hud.Active = true;
                break;
            case ReplayModelState.PostAttackWithEndReplay:
                _hud.Active = false;
                break;
        }
    }
}
