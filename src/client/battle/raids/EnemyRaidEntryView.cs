/*
 * Draws one raid as a row of the summary's list and recycles such rows through one static pool.
 * GetInstance pops a row or instantiates the template, places it last and hands it the raid; Init
 * then writes the texts that stay fixed, and UpdateView, called every frame, keeps the age
 * current. When the page closes, ResetEnemyRaidEntryView must come before PushToPool, so that the
 * next raid shown in the row starts without the old age.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>One raid of the summary: the raider's level, league and name, the outcome and its age.</summary>
public sealed class EnemyRaidEntryView : NodeComponent, IPoolable
{
    /// <summary>
    /// Build names the row with this and GetInstance looks the template up by it, so the two must
    /// stay the same; it is not the class's name.
    /// </summary>
    public const string TemplateName = "EnemyRaidsEntryView";

    public const float Height = 104;

    private const int PoolCapacity = 20;
    private const int AgeRefreshSeconds = 60;

    private static PoolView<EnemyRaidEntryView>? s_pool;

    private EnemyRaidEntry _entry;
    private EnemyRaidsView? _enemyRaidsView;
    /// <summary>
    /// A point on FrameClock.RealTime, not a remaining duration: the age is written again once the
    /// clock has passed it, and 0 makes it due at once.
    /// </summary>
    private float _cooldownSeconds;

    public Label ExpLevelsText { get; } = Label("Level", Theme.Text).OneLine();

    public LeagueIconView LeagueIcon { get; } = Embed<LeagueIconView>(LeagueIconView.Build);

    public Label NameText { get; } = Label("Name", Theme.Text).OneLine().AlignLeft();

    public Label WinLoseTitleText { get; } = Label("Result", Theme.Text).OneLine().AlignLeft();

    public Label TimeAgoText { get; } = Label("Time", Theme.Caption).OneLine().AlignLeft();

    public EnemyRaidsView EnemyRaidsView => _enemyRaidsView.Bound();

    /// <summary>
    /// Places the cells by the column constants of EnemyRaidsView, which its headings use too, so a
    /// column moved there moves in both. The outcome and the age share the status column, one at 18
    /// and the other at -24.
    /// </summary>
    public static Image Build(EnemyRaidEntryView view) =>
        Kit.ListRow(TemplateName,
                Image("LevelBadge", "gui_exp_icon", view.ExpLevelsText.Stretch(0, 0, 0, 4))
                    .PassThrough().Size(72, 72).Anchor(Edge.Left, EnemyRaidsView.LevelColumn + 20, 0),
                view.LeagueIcon.Size(84, 84).Anchor(Edge.Left, EnemyRaidsView.RankColumn + 14, 0),
                view.NameText.Size(350, 50).Anchor(Edge.Left, EnemyRaidsView.NameColumn, 0),
                view.WinLoseTitleText.Size(300, 46).Anchor(Edge.Left, EnemyRaidsView.StatusColumn, 18),
                view.TimeAgoText.Size(300, 36).Anchor(Edge.Left, EnemyRaidsView.StatusColumn, -24))
            .Size(0, Height);

    public static EnemyRaidEntryView GetInstance(EnemyRaidEntry entry, EnemyRaidsView enemyRaidsView)
    {
        s_pool ??= new PoolView<EnemyRaidEntryView>(PoolCapacity, enemyRaidsView.Rows);
        // An empty pool yields null, and only then is a new row instantiated from the template.
        var view = s_pool.Pop()
            ?? Templates.Get(UiTemplates.Bundle, TemplateName).Instantiate<EnemyRaidEntryView>(enemyRaidsView.Rows);
        // A recycled row may still stand where it was last used; moving it to the end makes the
        // rows follow the order of the calls, and so of the raids.
        view.Node.MoveToLast();
        view.Constructor(entry, enemyRaidsView);
        return view;
    }

    /// <summary>
    /// Reads the raid that GetInstance stored, so it must run after it. A missing name is shown as
    /// empty text, and the age is left to UpdateView.
    /// </summary>
    public void Init()
    {
        LeagueIcon.Init();
        NameText.Text = _entry.Name ?? "";
        ExpLevelsText.Text = KJGameVeyraUtils.NumberString(_entry.ExpLevels);
        WinLoseTitleText.Text = _entry.Status;
        WinLoseTitleText.Color = _entry.StatusColor;
    }

    /// <summary>Writes the age at once, and then once a minute.</summary>
    public void UpdateView(float dt)
    {
        LeagueIcon.UpdateView(dt);
        if (_cooldownSeconds < FrameClock.RealTime)
        {
            TimeAgoText.Text = _entry.TimeAgo;
            // The cast drops the fraction: written at 125.7, the next time is 185, so the wait is
            // 59.3 seconds rather than a full 60.
            _cooldownSeconds = (int)FrameClock.RealTime + AgeRefreshSeconds;
        }
    }

    public void ResetEnemyRaidEntryView()
    {
        LeagueIcon.Reset();
        // Without this a row reused within the minute would keep its age text blank until the old
        // time had passed.
        _cooldownSeconds = 0;
        TimeAgoText.Text = "";
    }

    public void PushToPool() => s_pool.Bound().Push(this);

    public void ClearedFromPool() => Node.Destroy();

    private void Constructor(EnemyRaidEntry entry, EnemyRaidsView enemyRaidsView)
    {
        _entry = entry;
        _enemyRaidsView = enemyRaidsView;
        LeagueIcon.Constructor(entry.LeagueIcon);
    }
}
