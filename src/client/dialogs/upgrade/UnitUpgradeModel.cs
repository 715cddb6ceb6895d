/*
 * Answers the research page's questions about a unit from its present row, the avatar and the
 * research building. InitUnitUpgradeModel binds the unit and the building's upgrade component,
 * SimUpdate passes on that component's events, and each start, cancellation or finish refreshes
 * IsUpgradeOngoing, which the page's view watches.
 */
namespace KJGame.Client.Dialogs;

/// <summary>
/// The research page of a troop, beast, hero or spell. The present level's row holds the price, and the page keeps
/// an eye on whether the research building is busy.
/// </summary>
public abstract class UnitUpgradeModel<TCsvData> : VillageObjectUpgradeModel<TCsvData>
    where TCsvData : CsvData, IUpgradableData, new()
{
    private readonly KJEventHandler _component_Event;
    private UnitUpgradeCompPkg? _unitUpgradeComp;

    protected UnitUpgradeModel(GameSceneModel gameScene)
        : base(gameScene) => _component_Event = Component_Event;

    public override ExportSprite? ExportSprite => BigPicture(NextUpgradeData);

    /// <summary>
    /// A unit's level is kept by the avatar, so the package given to the model is not asked.
    /// </summary>
    public override int UpgradeLevel => Avatar.UpgradeLevelOf(CurrentData);

    /// <summary>
    /// The laboratory's level counts from 0 and the requirement from 1: level 2 counts as 3, which
    /// meets a requirement of 3 but not of 4.
    /// </summary>
    public override bool IsUpgradable =>
        Avatar.LaboratoryLevelFor(Assets, CurrentData.UnitOfType) + 1 >= LabLevelRequired;

    public override string? UpgradeResource => CurrentData.UpgradeResource;

    public override int UpgradeCost => CurrentData.UpgradeCost;

    public override TimeSpan UpgradeTime => CurrentData.UpgradeTime;

    public override int UpgradeExp => CurrentData.UpgradeExp;

    public override string? ItemName => Locales.GetTextTID(CurrentData.TID);

    /// <summary>
    /// A research in progress is reported ahead of the unlock level.
    /// </summary>
    public override string NotUpgradableText => IsUpgradeOngoing
        ? Locales.GetTextTID("TID_UPGRADE_ONGOING")
        : Locales.BuildTID("TID_UNIT_LOCKED").Number(UnlockLevel).Text();

    public abstract int UnlockLevel { get; }

    /// <summary>Counts from 1.</summary>
    public abstract int LabLevelRequired { get; }

    public int ResearchLabId => UnitUpgradeComp.VillageObjectPkg.Id;

    private UnitUpgradeCompPkg UnitUpgradeComp => _unitUpgradeComp.Bound();

    public void InitUnitUpgradeModel(VillageObjectPkg<TCsvData> unit, BuildingPkg researchLab)
    {
        InitVillageObjectUpgradeModel(unit);
        _unitUpgradeComp = researchLab.UnitUpgradeComp;
        // Events tell only of changes, so the state at opening is read here, once the component is
        // set.
        UpdateUpgradeOngoing();
    }

    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        Pkg.HandleEvents(UnitUpgradeComp, _component_Event);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // From here until the next InitUnitUpgradeModel there is no component for SimUpdate or
        // ResearchLabId to use.
        _unitUpgradeComp = null;
    }

    private void Component_Event(Pkg sender, KJEvent e)
    {
        if (e.id is KJEventId.UnitUpgradeBegan or KJEventId.UnitUpgradeCanceled or KJEventId.UnitUpgradeFinished)
        {
            UpdateUpgradeOngoing();
        }
    }

    private void UpdateUpgradeOngoing() => IsUpgradeOngoing = UnitUpgradeComp.IsUpgrading;
}
