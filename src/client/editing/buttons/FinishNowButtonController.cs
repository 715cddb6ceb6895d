/*
 * Offers to end a running construction or clearing for gems while one object with such a job is
 * selected. OnShow and each Update recompute the price. Click locks the ring and opens a question;
 * the answer goes to Finish, which checks the job and the gems again before a command is sent.
 * Each way out that sends nothing unlocks the ring, and OnHide unlocks it too.
 */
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
        // Kept in a local so that the confirmation acts on the object asked about, whatever is
        // selected by then.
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

    /// <summary>
    /// The job may have ended by itself while the question was open, or may end before the tick at which the command
    /// would run, though the screens still show it running: then nothing is charged and nothing is sent.
    /// </summary>
    private void Finish(VillageObjectPkg target)
    {
        // Zero stands for "nothing left to finish", so an ended job and a price of zero take the
        // same way out. The price is worked out anew and may differ from the one in the question.
        int cost = target is IPlaceablePkg { Timer: var job } && !target.IsNullFlag && IsWorkedOn(target)
            && RunsAtNextTick(job)
            ? CostOf(target)
            : 0;
        if (cost <= 0)
        {
            ReleaseRing();
        }
        else if (HomeLevel.Pkg.Avatar.Gems < cost)
        {
            ReleaseRing();
            DialogUtils.ShowNotEnoughtGemsDialog(Scene, HomeLevel);
        }
        else if (!SendSpeedUp(target))
        {
            ReleaseRing();
        }
    }

    private bool SendSpeedUp(VillageObjectPkg target)
    {
        // The cast holds because Finish gets a cost above zero only for a target that matched
        // IPlaceablePkg.
        TickTimerPkg job = ((IPlaceablePkg)target).Timer;
        return target is ObstaclePkg
            ? SendWhileRunning<SpeedUpClearingCommand>(job, command => command.ObstacleId = target.Id)
            : SendWhileRunning<SpeedUpConstructionCommand>(job, command => command.BuildableGameID = target.Id);
    }
}
