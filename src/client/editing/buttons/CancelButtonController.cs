/*
 * Asks the player before stopping a running upgrade or clearing, and sends the cancel command only
 * if the job still runs when the answer comes. IsActive picks the objects that qualify, Click
 * chooses the question, and CancelIfRunning checks the state anew and sends the command.
 */
namespace KJGame.Client.Editing;

/// <summary>Calls off an upgrade or a clearing.</summary>
public sealed class CancelButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    /// <summary>
    /// A buildable must have reached level 0, so a first construction below that gets no cancel
    /// button. The exclusion of decorations belongs to the buildable case alone, as "and" binds
    /// tighter than "or".
    /// </summary>
    public override bool IsActive =>
        IsPlaying && IsPlaced && IsOneSelected
        && FirstVillageObject
            is IBuildablePkg { IsConstructing: true, UpgradeLevel: >= 0 } and not DecorationPkg
            or ObstaclePkg { IsClearing: true };

    public override void SimUpdate(float ratio) => RefreshWhenJobEnds();

    protected override void Click()
    {
        // Kept in a local because the dialog answers later, when the selection may be another one.
        VillageObjectPkg target = FirstVillageObject;
        if (target is ObstaclePkg obstacle)
        {
            DialogUtils.ShowStopClearingQuestionDialog(Scene, obstacle.Data?.TID, () => CancelIfRunning(target));
        }
        else
        {
            int refund = Scene.Assets.Global("BUILD_CANCEL_MULTIPLIER").NumberValue;
            DialogUtils.ShowStopUpgradeQuestionDialog(Scene, target.Row?.TID, refund, () => CancelIfRunning(target));
        }

        ReportClick();
    }

    /// <summary>Nothing is sent for a job that is over, or will be by the tick at which the command runs.</summary>
    private void CancelIfRunning(VillageObjectPkg target)
    {
        if (target is ObstaclePkg { IsNullFlag: false, IsClearing: true } obstacle)
        {
            SendWhileRunning<CancelClearingCommand>(obstacle.Timer, command => command.ObstacleId = target.Id);
        }
        else if (target is IBuildablePkg { IsConstructing: true } buildable && !target.IsNullFlag)
        {
            SendWhileRunning<CancelConsturctionCommand>(
                buildable.Timer, command => command.VillageObjectID = target.Id);
        }
    }
}
