/*
 * Groups the gold and stones lines under one title and passes each call on to them. The calls
 * build on each other: Init, SetLevelInternal, OnEnter, then UpdateView repeatedly, and OnExit at
 * the end. The flag given at creation picks the title and tells the lines where their count
 * starts.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A titled list of the loot that a village still holds, or that the attacker has gained.</summary>
public sealed class LevelLootViews(bool isAvailableLoot) : NodeComponent
{
    public const float TitleHeight = 38;

    /// <summary>
    /// The order here is the order on screen, and the height set in Create follows the length of
    /// this list.
    /// </summary>
    private readonly LevelLootView[] _lootViews =
        [LevelLootView.Create(ResourceNames.Gold), LevelLootView.Create(ResourceNames.Stones)];

    private LevelModel? _level;

    public Label LootTitle { get; } = Label("Title", Theme.Small).Tint(Theme.Gold).AlignLeft().OneLine();

    public IReadOnlyList<LevelLootView> LootViews => _lootViews;

    public static LevelLootViews Available() => Create("AvailableLoot", isAvailableLoot: true);

    public static LevelLootViews Gained() => Create("GainedLoot", isAvailableLoot: false);

    public void Init(GameSceneView gameScene)
    {
        LootTitle.Text = gameScene.Locales.GetTextTID(isAvailableLoot ? "TID_AVAILABLE_LOOT" : "TID_LOOT_GAINED");
        foreach (var view in _lootViews)
        {
            // Must be set before SetLevelInternal, where the line takes its starting amount from
            // it.
            view.SetIsAvailableLoot(isAvailableLoot);
            view.Init(gameScene);
        }
    }

    public void SetLevelInternal(LevelModel level)
    {
        _level = level;
        Array.ForEach(_lootViews, view => view.SetLevelInternal(level));
    }

    public void OnEnter()
    {
        // SetLevelInternal has by now shown or hidden each line, so OnEnter must follow it. With
        // no line left, the title goes too.
        LootTitle.Node.Active = Array.Exists(_lootViews, static view => view.Node.Active);
        // Hides the whole list, whatever its lines hold, if the level says so.
        Node.Active = _level.Bound().IsNotTutorialNpcOrAttacked;
    }

    public void UpdateView(float dt)
    {
        foreach (var view in _lootViews)
        {
            view.UpdateView(dt);
        }
    }

    public void OnExit() => Array.ForEach(_lootViews, static view => view.OnExit());

    private static LevelLootViews Create(string name, bool isAvailableLoot)
    {
        var view = new LevelLootViews(isAvailableLoot);
        var line = LevelLootView.Size;
        // Two lines give 38 + 2 * 56 = 150. The size is fixed here, so a line hidden later does
        // not reduce it.
        return Column(name, 0, [view.LootTitle.Size(line.X, TitleHeight), .. view._lootViews])
            .Align(Edge.TopLeft)
            .Size(line.X, TitleHeight + view._lootViews.Length * line.Y)
            .As(view);
    }
}
