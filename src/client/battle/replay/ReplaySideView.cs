/*
 * Shows one player with title, name, badge, experience level and loot, both during a replay and in
 * its result dialog. The factories Defender and Attacker choose the title and the kind of loot;
 * Init then binds the parts to a ReplaySideModel, OnEnter fills them and OnExit releases them.
 * Init must come first, and the model must be entered before the view.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>One side of a replayed battle: the player, and the loot that this side has left or has gained.</summary>
public sealed class ReplaySideView(string titleTID, LevelLootViews loot) : NodeComponent
{
    public Label TitleText { get; } = BattleHud.SideTitle();

    public ExperienceLevelsView ExpLevelsView { get; } = Embed<ExperienceLevelsView>(ExperienceLevelsView.Build);

    public AvatarNameView NameView { get; } = Embed<AvatarNameView>(AvatarNameView.Build);

    public AvatarSeasonBadgeView SeasonBadgeView { get; } = Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);

    public LevelLootViews LootViews => loot;

    private ReplaySideModel Model { get => field.Bound(); set; }

    public static ReplaySideView Defender() => Build("Defender", new("TID_HUD_DEFENDER", LevelLootViews.Available()));

    public static ReplaySideView Attacker() => Build("Attacker", new("TID_HUD_ATTACKER", LevelLootViews.Gained()));

    public void Init(ReplaySideModel model, GameSceneView scene)
    {
        Model = model;
        TitleText.Text = scene.Locales.GetTextTID(titleTID);
        ExpLevelsView.Init(model.ExpLevels, scene);
        NameView.Init(model.Name, scene);
        SeasonBadgeView.Constructor(model.SeasonBadge, scene);
        loot.Init(scene);
    }

    public void OnEnter()
    {
        ExpLevelsView.OnEnter();
        NameView.OnEnter();
        SeasonBadgeView.Init();
        // Level comes from the side's name model, which ReplaySideModel.OnEnter fills; the loot is
        // given it before its own OnEnter.
        loot.SetLevelInternal(Model.Level);
        loot.OnEnter();
    }

    public void UpdateView(float dt) => loot.UpdateView(dt);

    public void OnExit()
    {
        ExpLevelsView.OnExit();
        NameView.OnExit();
        SeasonBadgeView.ResetBadge();
        loot.OnExit();
    }

    /// <summary>
    /// The view exists before its panel, because the panel is composed from the view's children.
    /// The loot hangs under the player block, lowered by BelowPlayer less one gap.
    /// </summary>
    private static ReplaySideView Build(string name, ReplaySideView view) =>
        Panel(name, new Vector2(450, 280),
                BattleHud.Player("Player", view.ExpLevelsView, view.NameView, view.SeasonBadgeView)
                    .Containing(view.TitleText)
                    .Anchor(Edge.TopLeft),
                view.LootViews.Anchor(Edge.TopLeft, Theme.TightGap, Theme.Gap - BattleHud.BelowPlayer))
            .As(view);
}
