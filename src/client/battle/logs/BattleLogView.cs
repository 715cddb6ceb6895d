/*
 * Shows a battle log as a scrolling list, with one row view for each entry the model can hold.
 * GetInstance instantiates the shared template, adds the view of the wanted kind and builds the
 * rows once. InitBattleLogView then refreshes them from the model, and rows without a log hide
 * themselves. Frames and resets are passed on to each row, and scrolling is enabled only while the
 * view is active.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A scrolling column of log entries, or a line that says there are none.</summary>
public abstract class BattleLogView : KJGameDialogContentView<BattleLogModel>
{
    public const string TemplateName = "BattleLogView";

    private BattleLogEntryItemView[] _entryViews = [];

    public ScrollArea ScrollRect { get => field.Bound(); private set; }

    public Label EmptyLogsText { get => field.Bound(); private set; }

    public GameSceneView GameScene => Scene;

    public IReadOnlyList<BattleLogEntryItemView> EntryViews => _entryViews;

    /// <summary>Where the entries hang.</summary>
    public Node Content => ScrollRect.Content;

    /// <summary>The template that both logs share; each adds its own view to it.</summary>
    public static Node Build() =>
        Panel(TemplateName,
            Kit.Inset("Well",
                Scroll("ScrollRect", Axis.Vertical,
                        Column("Entries", Theme.Gap).StretchAcross().Padding(Theme.Gap)).Stretch(6)),
            Label("EmptyLogsText", Theme.Subheading).Stretch(Theme.WideGap));

    public static TView GetInstance<TView>(BattleLogModel model, GameSceneView gameScene)
        where TView : BattleLogView, new()
    {
        var view = Templates.Get(UiTemplates.Bundle, TemplateName).Instantiate().Add(new TView());
        view.BattleLogViewConstructor(model, gameScene);
        return view;
    }

    /// <summary>
    /// Fill the model first: both the rows and the empty-list line are read from it here, and
    /// neither is read again on its own.
    /// </summary>
    public void InitBattleLogView()
    {
        InitContentAreaView();
        Array.ForEach(_entryViews, static entry => entry.Init());
        EmptyLogsText.Text = Model.EmptyLogsText ?? "";
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        foreach (var entry in _entryViews)
        {
            entry.UpdateView(dt);
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(_entryViews, static entry => entry.Reset());
    }

    /// <summary>
    /// The list starts from the same place on each showing, with any leftover movement stopped,
    /// rather than where the player left it.
    /// </summary>
    protected override void OnActive()
    {
        base.OnActive();
        ScrollRect.StopMovement();
        ScrollRect.VerticalPosition = 1;
        ScrollRect.Enabled = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        ScrollRect.Enabled = false;
    }

    private void BattleLogViewConstructor(BattleLogModel model, GameSceneView gameScene)
    {
        Constructor(model, gameScene);
        // The path follows the names given in Build, so rename them together.
        ScrollRect = Node.Child<ScrollArea>("Well/ScrollRect");
        EmptyLogsText = Node.Child<Label>("EmptyLogsText");
        ScrollRect.Enabled = false;
        // Needs ScrollRect, as each row is hung under its Content. The rows keep the order of the
        // model's entries, and the model never changes their number.
        _entryViews = [.. model.EntryModels.Select(entry => BattleLogEntryItemView.GetInstance(entry, this))];
    }
}

/// <summary>
/// Adds only its own type to the base, which tells the attack list's component from the defence
/// one.
/// </summary>
public sealed class AttackBattleLogView : BattleLogView
{
    public static AttackBattleLogView GetInstance(BattleLogModel model, GameSceneView gameScene) =>
        GetInstance<AttackBattleLogView>(model, gameScene);
}

public sealed class DefenseBattleLogView : BattleLogView
{
    public static DefenseBattleLogView GetInstance(BattleLogModel model, GameSceneView gameScene) =>
        GetInstance<DefenseBattleLogView>(model, gameScene);
}
