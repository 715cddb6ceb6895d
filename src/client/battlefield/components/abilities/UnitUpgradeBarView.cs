/*
 * Shows the research countdown only while the building's state allows it. Init ties the bar to its
 * component view, listens to the village and hands over the timer; UpdateStatus then decides
 * whether the bar shows. Reset ends the listening, so it must run before the bar is pooled with
 * its owner.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The countdown above a building that is researching.</summary>
public sealed class UnitUpgradeBarView : CountdownBarView
{
    /// <summary>
    /// Kept in a field so that binding and unbinding reuse one delegate instead of making a new one
    /// each time.
    /// </summary>
    private readonly KJEventHandler _villageEvent;
    private UnitUpgradeComponentView? _owner;
    private VillageModel? _village;

    public UnitUpgradeBarView() => _villageEvent = VillageModel_Event;

    protected override float HeightFactor => 0.5f;

    protected override VillageObjectView ParentView => _owner.Bound().VillageObjectView;

    public static Node Build(UnitUpgradeBarView view) => view.Assemble("gui_research_icon", "gui_purple_bar_fill");

    public void UnitUpgradeBarConstructor(GameSceneView gameScene) => Construct(gameScene.Locales);

    public void Init(UnitUpgradeComponentView owner)
    {
        _owner = owner;
        // Needs the owner set above, since the village is found through ParentView.
        ListenForLevelChanges(true);
        TickTimerView.Init(owner.Component.Timer);
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        var research = _owner.Bound().Component;
        // Research alone is not enough: the building must be active and not under construction,
        // and its village in the home state with layout editing off.
        var isWanted = research.IsUpgrading && ParentView.VillageObject is BuildingPkg
        {
            Active: true,
            IsConstructing: false,
            VillagePkg: { EditLayoutEnabled: false, LevelPkg.IsHomeState: true },
        };
        if (isWanted)
        {
            var unit = research.CsvData as IUpgradableData ?? throw new NotImplementedException();
            // Takes the whole research time, not the time left, and the cast drops fractions: 90.7
            // seconds becomes 90.
            TickTimerView.Start_((int)unit.UpgradeTime.TotalSeconds);
        }

        SetActive(isWanted);
    }

    public override void Reset()
    {
        base.Reset();
        ListenForLevelChanges(false);
    }

    /// <summary>Layout editing hides the bar, so the bar follows the village while it is bound.</summary>
    public void ListenForLevelChanges(bool listen)
    {
        // Leaving the former village first means that repeated calls never subscribe twice.
        _village?.OnEvent -= _villageEvent;
        _village = listen ? ParentView.VillageView.VillageModel : null;
        _village?.OnEvent += _villageEvent;
    }

    private void VillageModel_Event(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.EditLayoutEnabled)
        {
            UpdateStatus();
        }
    }
}
