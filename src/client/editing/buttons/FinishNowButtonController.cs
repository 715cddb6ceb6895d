namespace KJGame.Client.Editing;

/// <summary>Finishes a construction, an upgrade or a clearing for gems.</summary>
public sealed class FinishNowButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive => IsPlaying && IsPlaced && IsOneSelected && IsWorkedOn(FirstVillageObject);

    public override void Update(float dt) => OnShow();

    public override void SimUpdate(float ratio) => RefreshWhenJobEnds();

    protected override void OnShow() => ShowCost(ResourceNames.Gems, CostOf(FirstVillageObject));

    protected override void OnHide() => ReleaseRing();

    protected override void Click()
    {
        Ring.SetButtonsInteractuable(false);
        VillageObjectPkg target = FirstVillageObject;
        if (target is ObstaclePkg obstacle)
        {
            DialogUtils.ShowSpeedUpClearingDialog(
                Scene, obstacle.Data?.TID, CostOf(target), () => Finish(target), ReleaseRing);
        }
        else if (target is IBuildablePkg buildable)
        {
            DialogUtils.ShowSpeedUpUpgradeDialog(
                Scene, target.Row?.TID, buildable.UpgradeLevel, CostOf(target), () => Finish(target), ReleaseRing);
        }

        ReportClick();
    }

    private static bool IsWorkedOn(VillageObjectPkg obj) =>
        obj is BuildingPkg { IsConstructing: true } or TrapPkg { IsConstructing: true }
            or ObstaclePkg { IsClearing: true };

    private int CostOf(VillageObjectPkg obj) => PkgLogicUtils.GetSpeedUpCost(Scene.Assets, obj);

    private void ReleaseRing() => Ring.SetButtonsInteractuable(true);

    private void Finish(VillageObjectPkg target)
    {
        // The job may have ended by itself while the question was open.
        int cost = !target.IsNullFlag && IsWorkedOn(target) ? CostOf(target) : 0;
        if (cost <= 0)
        {
            ReleaseRing();
        }
        else if (HomeLevel.Pkg.Avatar.Gems < cost)
        {
            ReleaseRing();
            DialogUtils.ShowNotEnoughtGemsDialog(Scene, HomeLevel);
        }
        else if (target is ObstaclePkg)
        {
            Send<SpeedUpClearingCommand>(command => command.ObstacleId = target.Id);
        }
        else
        {
            Send<SpeedUpConstructionCommand>(command => command.BuildableGameID = target.Id);
        }
    }
}
