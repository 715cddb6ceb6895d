/*
 * Runs a number from zero to the change in trophies that a battle brought. SetLevel must come
 * before OnEnter, which works out the change from the level's avatar and battle statistics and
 * starts the counter. UpdateView then writes each step into Amount until the counter is done, and
 * OnExit empties the label for the next use.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Counts up the trophies that one side has won, or down those it has lost.</summary>
public sealed class TrophyResultView : NodeComponent
{
    /// <summary>
    /// A change of 59 trophies takes 1.5 seconds and one of 20 about half a second, so the pace is
    /// the same for each amount.
    /// </summary>
    private const float SecondsPerTrophy = 1.5f / 59;

    private LevelModel? _level;
    private LerpStruct _counter;
    private int _trophies;

    public Label TitleText { get; } = Label("Title", Theme.Small).Tint(Theme.Gold).OneLine();

    public Image Icon { get; } = Image("Icon", "gui_medal_icon").Size(LevelLootView.IconSize).PassThrough();

    public Label Amount { get; } = Label("Amount", Theme.Number).AlignLeft().OneLine();

    public static Node Build(TrophyResultView view) =>
        Panel("TrophyResult", new Vector2(LevelLootView.Size.X, LevelLootViews.TitleHeight + LevelLootView.Size.Y),
            view.TitleText.AlignLeft().Dock(Edge.Top, LevelLootViews.TitleHeight),
            LevelLootView.Line("Trophies", view.Icon, view.Amount).Anchor(Edge.BottomLeft));

    public void Init(GameSceneView gameScene) => TitleText.Text = gameScene.Locales.GetTextTID("TID_MEDALS_GAINED");

    public void SetLevel(LevelModel level) => _level = level;

    public void OnEnter()
    {
        var level = _level ?? throw new NullReferenceException("Level");

        // The battle's avatar holds the trophies from before it; a loss takes no more of them than there are.
        _trophies = BattleTrophiesReward.Moved(level.Avatar.Trophies, level.BattleStatistics.Pkg.TrohpiesResult);
        // The change is negative after a loss, while the duration must not be, hence the absolute
        // value.
        _counter.Start(0, _trophies, Math.Abs(_trophies) * SecondsPerTrophy);
        Amount.WarnIf(_trophies < 0);
    }

    public void UpdateView(float dt)
    {
        if (!_counter.Done)
        {
            // The cast drops the fraction, so 7.9 shows as 7 and -7.9 as -7. A gain gets its plus
            // sign here.
            Amount.SetNumber((int)_counter.Lerp(dt), _trophies > 0 ? "+" : "");
        }
    }

    public void OnExit()
    {
        Amount.Text = "";
        _counter.Reset();
    }
}
