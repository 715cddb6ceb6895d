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
                Scene, obstacle.Data?.TID, () => CostNow(target), () => Finish(target), ReleaseRing);
        }
        else if (target is IBuildablePkg buildable)
        {
            DialogUtils.ShowSpeedUpUpgradeDialog(
                Scene, target.Row?.TID, buildable.UpgradeLevel, () => CostNow(target), () => Finish(target), ReleaseRing);
        }

        ReportClick();
    }

    private static bool IsWorkedOn(VillageObjectPkg obj) =>
        obj is BuildingPkg { IsConstructing: true } or TrapPkg { IsConstructing: true }
            or ObstaclePkg { IsClearing: true };

    private int CostOf(VillageObjectPkg obj) => PkgLogicUtils.GetSpeedUpCost(Scene.Assets, obj);

    /// <summary>What finishing costs at this moment; nothing once the job has ended by itself.</summary>
    private int CostNow(VillageObjectPkg target) => !target.IsNullFlag && IsWorkedOn(target) ? CostOf(target) : 0;

    private void ReleaseRing() => Ring.SetButtonsInteractuable(true);

    private void Finish(VillageObjectPkg target)
    {
        int cost = CostNow(target);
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
