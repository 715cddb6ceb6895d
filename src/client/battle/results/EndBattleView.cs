/*
 * Shows the outcome of an attack: ribbon and title, stars, light and trumpets above the loot,
 * damage, trophies and league bonus. Constructor binds the child views to the model's parts and to
 * the scene; InitEndBattleView then fills them for one battle, once InitEndBattleModel has run.
 * UpdateView advances the animations and restarts the trumpets, and ResetContentArea stops and
 * releases what was shown.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Victory or defeat, with stars and fanfare, over the spoils.</summary>
public sealed class EndBattleView : KJGameDialogContentView<EndBattleModel>
{
    /// <summary>
    /// Vertical offset of the ribbon, from which light, trumpets and stars are placed too, so they
    /// move together. The stars stand at 130 + 220 = 350.
    /// </summary>
    private const float RibbonY = 130;

    private readonly VictoryLightView _light = Embed<VictoryLightView>(VictoryLightView.Build);
    private readonly Image _ribbon = SlicedImage("Ribbon", "gui_big_red_ribbon").Size(820, 170).PassThrough();
    private readonly LineLayout _spoils = Row("Spoils", Theme.WideGap);
    private readonly Node _league = Panel("League", new Vector2(540, 128));

    public Label VictoryTitleText { get; } = Label("Victory", Theme.Banner).OneLine();

    public Label DefeatTitleText { get; } = Label("Defeat", Theme.Banner).OneLine();

    public OverallDamageView OverallDamageView { get; } = Embed<OverallDamageView>(OverallDamageView.Build);

    public StarGroupView OverallStarsView { get; } = StarGroupView.InArch(240);

    public LevelLootViews GainLootviews { get; } = LevelLootViews.Gained();

    public TrophyResultView AtkTrophyResultView { get; } = Embed<TrophyResultView>(TrophyResultView.Build);

    public AvatarResourceBarCollectionView AtkAvatarResourceBarsView { get; } =
        AvatarResourceBarCollectionView.InColumn(hasButtons: false, ResourceNames.Gold, ResourceNames.Stones);

    public LeagueIconView LeagueIconView { get; } = Embed<LeagueIconView>(LeagueIconView.Build);

    public LeagueBonusView LeagueBonusView { get; } = Embed<LeagueBonusView>(LeagueBonusView.Build);

    public SimpleButton ReturnHomeButton { get; } =
        Kit.Button("ResultHome", ButtonColor.Green, icon: "gui_home_icon").Size(Theme.WideButtonSize);

    /// <summary>
    /// Two pairs mirrored about the ribbon. With side -1 a top trumpet sits at x -270, turned by
    /// -27 and flipped by a scale of -1; its partner has 270, 27 and 1.
    /// </summary>
    public EndBattleTrumpetView[] TrumpetViews { get; } =
        [Trumpet(isTop: true, -1), Trumpet(isTop: true, 1), Trumpet(isTop: false, -1), Trumpet(isTop: false, 1)];

    /// <summary>
    /// Both titles fill the same area of the ribbon, and ShowOutcome leaves one of them active. The
    /// back panel of the spoils ignores the row layout, so it takes no place beside the three
    /// results.
    /// </summary>
    public static Node Build(EndBattleView view) =>
        Panel("EndBattleView",
            view._light.Offset(0, RibbonY + 150),
            Group("Trumpets", view.TrumpetViews).Offset(0, RibbonY),
            view.OverallStarsView.Offset(0, RibbonY + 220),
            view._ribbon.Offset(0, RibbonY).Containing(
                view.VictoryTitleText.Stretch(110, 10, 110, 42),
                view.DefeatTitleText.Stretch(110, 10, 110, 42)),
            view._spoils.Size(0, 200).Padding(48, 24).Align(Edge.Top).Offset(0, -90).Containing(
                Kit.DarkPanel("Back").PassThrough().IgnoreLayout(),
                view.OverallDamageView,
                view.GainLootviews,
                view.AtkTrophyResultView),
            view._league.Offset(0, -270).Containing(
                Kit.DarkPanel("Back").PassThrough(),
                view.LeagueIconView.Size(112, 112).Anchor(Edge.Left, Theme.Gap),
                view.LeagueBonusView.Anchor(Edge.Right)),
            view.AtkAvatarResourceBarsView.Anchor(Edge.TopRight, -Theme.Margin - 36, -44),
            view.ReturnHomeButton.Anchor(Edge.Bottom, 0, 60));

    public override void Constructor(EndBattleModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        EndBattleViewConstructor(model, scene);
    }

    /// <summary>Readies the dialog for one battle's result, after the base has readied the page.</summary>
    public void InitEndBattleView()
    {
        OverallDamageView.OnEnter();
        OverallDamageView.SetOverallDamage(Model.OverallDamage);
        OverallDamageView.SetTitleText(Model.DamageDoneLabelText);
        OverallStarsView.OnEnter();
        ShowSpoils();
        AtkAvatarResourceBarsView.OnEnter();
        ReturnHomeButton.SetTitle(Model.HomeButtonLabelText);
        ShowOutcome();
        LeagueIconView.Init();
        LeagueBonusView.Init();
        // Without a gold or stones bonus, as after a fight with an NPC, the whole panel is hidden,
        // icon included.
        _league.Active = Model.LeagueBonus.Active;
        Scene.Director.ActionManager.SlideIn(_league);
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        AtkAvatarResourceBarsView.UpdateView(dt);
        GainLootviews.UpdateView(dt);
        AtkTrophyResultView.UpdateView(dt);
        OverallStarsView.UpdateView(dt);
        LeagueIconView.UpdateView(dt);
        // Until the stars have landed the trumpets play only the fanfare started by ShowOutcome;
        // afterwards each one that is no longer showing is started again, for as long as the page
        // is updated.
        if (OverallStarsView.StarsDoneAnimating)
        {
            foreach (var trumpet in TrumpetViews)
            {
                if (!trumpet.IsShowing)
                {
                    trumpet.ShowAnim();
                }
            }
        }
    }

    /// <summary>
    /// Only child models and the scene are handed over here; the values of a battle wait for
    /// InitEndBattleView.
    /// </summary>
    private void EndBattleViewConstructor(EndBattleModel model, GameSceneView scene)
    {
        _light.Init(scene);
        OverallStarsView.Init(scene);
        GainLootviews.Init(scene);
        AtkTrophyResultView.Init(scene);
        AtkAvatarResourceBarsView.Init(model.AvatarResourceBars, scene);
        LeagueIconView.Constructor(model.LeagueIcon);
        LeagueBonusView.Constructor(model.LeagueBonus);
    }

    /// <summary>
    /// The trophy view gets OnExit even when ShowSpoils skipped its OnEnter for an NPC, so its
    /// OnExit has to bear a view that was not entered.
    /// </summary>
    public override void ResetContentArea()
    {
        base.ResetContentArea();
        _light.Stop();
        OverallStarsView.OnExit();
        GainLootviews.OnExit();
        AtkTrophyResultView.OnExit();
        AtkAvatarResourceBarsView.OnExit();
        LeagueIconView.Reset();
        Array.ForEach(TrumpetViews, static trumpet => trumpet.ResetView());
    }

    /// <param name="side">-1 for the left of the ribbon, 1 for its right.</param>
    private static EndBattleTrumpetView Trumpet(bool isTop, int side) =>
        Embed<EndBattleTrumpetView>(EndBattleTrumpetView.Build)
            .Set(trumpet => trumpet.IsTop = isTop)
            .Offset(side * 270, isTop ? 50 : 10)
            .Rotate(side * (isTop ? 27 : 4))
            .Scale(side, 1);

    private void ShowOutcome()
    {
        var isVictory = Model.IsVictory;
        VictoryTitleText.Node.Active = isVictory;
        DefeatTitleText.Node.Active = !isVictory;
        // Only the title in use gets its text. ResultTitle picks victory from 1 star up, the same
        // limit as IsVictory, so label and words agree.
        var title = isVictory ? VictoryTitleText : DefeatTitleText;
        title.Text = Model.ResultTitle;
        title.WarnIf(!isVictory);
        // A null material takes off the greyscale that an earlier defeat may have left.
        _ribbon.Material = isVictory ? null : Material.Greyscale;
        // A defeat has 0 stars, so the light and the star group are both hidden.
        _light.Node.Active = OverallStarsView.Node.Active = isVictory;
        if (isVictory)
        {
            _light.Play();
        }

        // Runs for a defeat too, with 0 stars, because UpdateView asks the group whether its stars
        // are done in either case.
        OverallStarsView.SetStars(Model.Stars, animate: true);
        foreach (var trumpet in TrumpetViews)
        {
            trumpet.Init(Scene, isVictory);
            trumpet.ShowAnim();
        }
    }

    private void ShowSpoils()
    {
        GainLootviews.SetLevelInternal(Model.Attacker);
        GainLootviews.OnEnter();
        // Against an NPC the trophy result is hidden and gets neither a level nor OnEnter.
        AtkTrophyResultView.Node.Active = !Model.IsNpc;
        if (!Model.IsNpc)
        {
            AtkTrophyResultView.SetLevel(Model.Attacker);
            AtkTrophyResultView.OnEnter();
        }

        Scene.Director.ActionManager.SlideIn(_spoils.Node);
    }
}
