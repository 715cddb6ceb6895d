namespace KJGame.Client.Battlefield;

/// <summary>The countdown of a builder's job. It belongs to one object view for good.</summary>
public abstract class WorkerBarView : CountdownBarView
{
    private VillageObjectView? _parentView;

    protected override VillageObjectView ParentView => _parentView.Bound();

    public void Constructor(VillageObjectView parentView)
    {
        _parentView = parentView;
        Construct(parentView.Locales);
    }

    public void Init(TickTimerPkg timer) => TickTimerView.Init(timer);

    protected override void OnShownChanged() => ParentView.RepositionTopElementsUI();
}

/// <summary>The countdown above something that is being built or upgraded.</summary>
public sealed class BuildableConstructingBarView : WorkerBarView
{
    protected override float HeightFactor => 0.5f;

    public static Node Build(BuildableConstructingBarView view) =>
        view.Assemble("gui_builder_icon", "gui_green_bar_fill");

    public void BeginConstruction(int totalConstructionTime) => TickTimerView.Start_(totalConstructionTime);
}

/// <summary>The countdown above an obstacle that is being cleared.</summary>
public sealed class ObstacleClearingBarView : WorkerBarView
{
    protected override float HeightFactor => 0.75f;

    public static Node Build(ObstacleClearingBarView view) => view.Assemble("gui_remove_icon", "gui_yellow_bar_fill");

    public void BeginClearing(int totalClearTime) => TickTimerView.Start_(totalClearTime);
}
