/*
 * Lays out the attack's interface and keeps it in step with AttackModel. Build places the parts
 * inside one HUD panel, and Init hands each part its model. OnEnter then draws the current state
 * and subscribes to the model and to the attacker's battle statistics, and OnExit drops those
 * subscriptions before it clears the parts. In between, ApplyState reacts to the stage of the
 * attack, ShowButtons to deployment and stars, and UpdateView moves the parts that change with
 * time.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The interface of an attack: the opponent, the clock, the score and the deploy bar.</summary>
public sealed class AttackView : GameView
{
    private const float Margin = Theme.Margin;

    /// <summary>
    /// Filled at the end of OnEnter and emptied at the start of OnExit, so the handlers run only
    /// while the view is entered.
    /// </summary>
    private readonly Subscriptions _subscriptions = new();
    /// <summary>
    /// Parent of all the parts, so that ApplyState can hide or show the whole interface with one
    /// switch.
    /// </summary>
    private readonly Node _hud = Panel("Hud");

    /// <summary>
    /// Set in the constructor because it is built from two other properties of this instance, which
    /// an initializer may not refer to. Their own initializers have run by then.
    /// </summary>
    public AttackView() => Score = BattleHud.Score(OverallStarsView, OverallDamageView, BattleHud.AboveBar);

    public SimpleButton EndBattleButton { get; } = Kit.Button("Surrender", ButtonColor.Red).Size(BattleHud.ButtonSize);

    public SimpleButton ReturnHomeButton { get; } =
        Kit.Button("ReturnHome", ButtonColor.Orange, icon: "gui_home_icon").Size(BattleHud.ButtonSize);

    public AvatarResourceBarCollectionView AtkAvatarResourceBarsView { get; } =
        AvatarResourceBarCollectionView.InColumn(hasButtons: false, ResourceNames.Gold, ResourceNames.Stones);

    public BattleTimeView BattleTimeView { get; } = Embed<BattleTimeView>(CountdownView.Build);

    public OverallDamageView OverallDamageView { get; } = Embed<OverallDamageView>(OverallDamageView.Build);

    public StarGroupView OverallStarsView { get; } = BattleHud.Stars();

    public NextPvpButtonView NextPvpButtonView { get; } = Embed<NextPvpButtonView>(NextPvpButtonView.Build);

    public ExperienceLevelsView DefExpLevelsView { get; } = Embed<ExperienceLevelsView>(ExperienceLevelsView.Build);

    public AvatarNameView DefNameView { get; } = Embed<AvatarNameView>(AvatarNameView.Build);

    public AvatarSeasonBadgeView DefAvatarSeasonBadgeView { get; } =
        Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);

    public AtkTrophyWinLoseMaxView AtkTrophiesWinLoseView { get; } =
        Embed<AtkTrophyWinLoseMaxView>(AtkTrophyWinLoseMaxView.Build);

    public LevelLootViews LevelAvailableLootViews { get; } = LevelLootViews.Available();

    public EquippedArmyAttackView EquippedArmyView { get; } = Embed<EquippedArmyAttackView>(EquippedArmyAttackView.Build);

    public BattleFoodView BattleFoodView { get; } = BattleHud.Food();

    public AttackHintView HintTextView { get; } = Embed<AttackHintView>(AttackHintView.Build);

    /// <summary>Kept inactive: an attack runs in real time.</summary>
    public StepStateInterpolatorView StepStateInterpolatorView { get; } =
        Embed<StepStateInterpolatorView>(StepStateInterpolatorView.Build);

    public override AttackModel ToolsModel => (AttackModel)base.ToolsModel;

    private Node Score { get; }

    /// <summary>
    /// The widgets that are entered and left by the same calls without arguments, in this order.
    /// The array is made on first use and then kept.
    /// </summary>
    private WidgetView[] Widgets => field ??=
        [NextPvpButtonView, DefExpLevelsView, AtkTrophiesWinLoseView, AtkAvatarResourceBarsView, DefNameView];

    /// <summary>
    /// ReturnHomeButton and EndBattleButton share one place in the bottom left corner. That works
    /// because ShowButtons never shows both: one needs ArmySpawn to be false, the other needs it to
    /// be true.
    /// </summary>
    public static Node Build(AttackView view) =>
        Panel("AttackView", view._hud.Containing(
            BattleHud.Player("Defender", view.DefExpLevelsView, view.DefNameView, view.DefAvatarSeasonBadgeView)
                .Anchor(Edge.TopLeft, Margin - 8, -Theme.Gap),
            view.LevelAvailableLootViews.Anchor(Edge.TopLeft, Margin, -BattleHud.BelowPlayer),
            view.AtkTrophiesWinLoseView.Anchor(Edge.TopLeft, Margin, -BattleHud.BelowPlayer - 162),
            view.BattleTimeView.Anchor(Edge.Top, 0, -Theme.Gap),
            view.AtkAvatarResourceBarsView.Anchor(Edge.TopRight, -Margin - 36, -44),
            view.EquippedArmyView,
            view.BattleFoodView,
            view.HintTextView.Anchor(Edge.Bottom, 0, BattleHud.AboveBar + Theme.Padding),
            view.ReturnHomeButton.Anchor(Edge.BottomLeft, Theme.Gap, BattleHud.AboveBar),
            view.EndBattleButton.Anchor(Edge.BottomLeft, Theme.Gap, BattleHud.AboveBar),
            view.NextPvpButtonView.Anchor(Edge.BottomRight, -Theme.Gap, BattleHud.AboveBar),
            view.StepStateInterpolatorView.Anchor(Edge.BottomRight, -Theme.Gap, BattleHud.AboveBar + 210),
            view.Score));

    /// <summary>
    /// The base goes first, since the lines after it read ToolsModel, which is the base's model
    /// cast to AttackModel. The child models exist already, as AttackModel creates them in its
    /// constructor.
    /// </summary>
    public override void Init(GameModel model, GameSceneView scene)
    {
        base.Init(model, scene);
        BattleTimeView.Init(scene);
        OverallStarsView.Init(scene);
        NextPvpButtonView.Init(ToolsModel.PVPButtonModel, scene);
        DefExpLevelsView.Init(ToolsModel.ExperienceLevelsModel, scene);
        LevelAvailableLootViews.Init(scene);
        AtkTrophiesWinLoseView.Init(ToolsModel.AtkTrophyWinLoseMaxModel, scene);
        EquippedArmyView.Constructor(ToolsModel.EquippedArmy, this);
        BattleFoodView.Init(scene.App);
        AtkAvatarResourceBarsView.Init(ToolsModel.AvatarResourceBars, scene);
        DefNameView.Init(ToolsModel.DefAvatarName, scene);
        DefAvatarSeasonBadgeView.Constructor(ToolsModel.DefAvatarSeasonBadge, scene);
        HintTextView.HintTextViewConstructor(ToolsModel.HintTextModel, this);
        StepStateInterpolatorView.Init(ToolsModel.StepStateInterpolator);
        StepStateInterpolatorView.Node.Active = false;
    }

    /// <summary>
    /// Draws everything from the model's present values first and subscribes last, so that the
    /// handlers do not run on parts that are still being set up.
    /// </summary>
    public override void OnEnter()
    {
        var model = ToolsModel;
        ApplyState();
        EndBattleButton.SetTitle(model.SurrenderButtonText);
        ReturnHomeButton.SetTitle(model.ReturnHomeButtonText);
        ShowButtons();
        OverallDamageView.OnEnter();
        OverallDamageView.SetTitleText(model.OverallDamageText);
        OverallStarsView.OnEnter();
        // For a campaign village this hides the clock; otherwise it starts the countdown of the
        // preparation.
        BattleTimeView.OnEnter(model.Defender.IsNpc);
        EquippedArmyView.Init();
        StepStateInterpolatorView.OnEnter();
        LevelAvailableLootViews.SetLevelInternal(model.Defender);
        LevelAvailableLootViews.OnEnter();
        Array.ForEach(Widgets, static widget => widget.OnEnter());
        DefAvatarSeasonBadgeView.Init();
        BattleFoodView.SetAvatarInternal(model.Attacker.Avatar);
        HintTextView.OnEnter();

        var statistics = model.Attacker.BattleStatistics;
        // Score and stars live in the attacker's statistics, so their changes are heard there and
        // not on the attack model.
        _subscriptions.OnChange(statistics, KJProperty.Score, () => OverallDamageView.SetOverallDamage(model.Score));
        _subscriptions.OnChange(statistics, KJProperty.Stars, ShowStars);
        _subscriptions.Add(model, Attack_PropertyChanged);
    }

    /// <summary>
    /// The subscriptions go first, so that nothing that changes during the clean-up can redraw a
    /// part that has just been left.
    /// </summary>
    public override void OnExit()
    {
        _subscriptions.Clear();
        OverallStarsView.OnExit();
        LevelAvailableLootViews.OnExit();
        Array.ForEach(Widgets, static widget => widget.OnExit());
        DefAvatarSeasonBadgeView.ResetBadge();
        BattleFoodView.OnExit();
        EquippedArmyView.ResetView();
        HintTextView.OnExit();
    }

    /// <summary>
    /// Passes the frame time to the parts that move by themselves. The clock is refreshed as well,
    /// but takes no time step.
    /// </summary>
    public override void UpdateView(float dt)
    {
        BattleTimeView.UpdateView();
        LevelAvailableLootViews.UpdateView(dt);
        AtkAvatarResourceBarsView.UpdateView(dt);
        EquippedArmyView.UpdateView(dt);
        OverallStarsView.UpdateView(dt);
    }

    /// <summary>
    /// Only ArmySpawn and State matter here; a change of any other property is ignored.
    /// </summary>
    private void Attack_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(AttackModel.ArmySpawn):
                ShowButtons();
                break;
            case nameof(AttackModel.State):
                ApplyState();
                break;
        }
    }

    /// <summary>Shows what each stage of the attack needs, from the scouting to the result.</summary>
    private void ApplyState()
    {
        // States without a case leave the screen as it is. In PostAttack, for instance, the HUD
        // and the score stay visible until PostAttackWithEndBattle hides them.
        switch (ToolsModel.State)
        {
            case AttackState.PreAttack:
                // Undoes the hiding at the end of an earlier attack; without it the HUD would stay
                // hidden when the view is used again.
                _hud.Active = true;
                Score.Active = false;
                break;
            case AttackState.Attack:
                Score.Active = true;
                // Another opponent can be sought only in PreAttack, so the button goes as soon as
                // the battle starts.
                NextPvpButtonView.Node.Active = false;
                // Changes the countdown's title to that of the battle and lets its last 20 seconds
                // flash.
                BattleTimeView.BeginBattle();
                break;
            case AttackState.PostAttackWithEndBattle:
                _hud.Active = false;
                break;
        }
    }

    /// <summary>
    /// The buttons are refreshed too, because the first star changes the title of EndBattleButton.
    /// </summary>
    private void ShowStars()
    {
        OverallStarsView.SetStars(ToolsModel.Stars, animate: true);
        ShowButtons();
    }

    /// <summary>
    /// Before anything is deployed the player can go home; afterwards the attack can only be ended.
    /// For a defender whose IsNotTutorialNpcOrAttacked is false, neither button shows. The title
    /// follows the stars: with 0 it offers surrender, with 1 or more it offers to end the battle.
    /// </summary>
    private void ShowButtons()
    {
        var model = ToolsModel;
        ReturnHomeButton.SetActive(model.ReturnHomeButtonActive && !model.ArmySpawn);
        EndBattleButton.SetActive(model.EndBattleButtonActive && model.ArmySpawn);
        EndBattleButton.SetTitle(
            Scene.Locales.GetTextTID(model.Stars > 0 ? "TID_BUTTON_END_BATTLE" : "TID_BUTTON_SURRENDER"));
    }
}
