namespace KJGame.Client.Editing;

/// <summary>Calls off an upgrade or a clearing.</summary>
public sealed class CancelButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaying && IsPlaced && IsOneSelected
        && FirstVillageObject
            is IBuildablePkg { IsConstructing: true, UpgradeLevel: >= 0 } and not DecorationPkg
            or ObstaclePkg { IsClearing: true };

    private readonly OpenQuestion _question = new();
    private VillageObjectPkg? _askedAbout;

    public override void SimUpdate(float ratio)
    {
        WithdrawWhenJobEnds();
        RefreshWhenJobEnds();
    }

    // The ring hides when the job ends, before this button hears of it; it also hides while the tutorial points at
    // the answer, and the question then stays.
    protected override void OnHide()
    {
        WithdrawWhenJobEnds();
        base.OnHide();
    }

    protected override void Click()
    {
        VillageObjectPkg target = FirstVillageObject;
        if (target is ObstaclePkg obstacle)
        {
            _question.Ask(
                DialogUtils.ShowStopClearingQuestionDialog(Scene, obstacle.Data?.TID, () => CancelIfRunning(target)));
        }
        else
        {
            int refund = Scene.Assets.Global("BUILD_CANCEL_MULTIPLIER").NumberValue;
            _question.Ask(DialogUtils.ShowStopUpgradeQuestionDialog(
                Scene, target.Row?.TID, refund, () => CancelIfRunning(target)));
        }

        _askedAbout = target;
        ReportClick();
    }

    /// <summary>A job that ends by itself leaves nothing to call off.</summary>
    private void WithdrawWhenJobEnds()
    {
        if (_question.IsOpen && _askedAbout is { } asked && !IsRunning(asked))
        {
            _question.Withdraw();
        }
    }

    private static bool IsRunning(VillageObjectPkg target) =>
        target is ObstaclePkg { IsNullFlag: false, IsClearing: true }
            or IBuildablePkg { IsConstructing: true } and VillageObjectPkg { IsNullFlag: false };

    private void CancelIfRunning(VillageObjectPkg target)
    {
        if (!IsRunning(target))
        {
            return;
        }

        if (target is ObstaclePkg)
        {
            Send<CancelClearingCommand>(command => command.ObstacleId = target.Id);
        }
        else
        {
            Send<CancelConsturctionCommand>(command => command.VillageObjectID = target.Id);
        }
    }
}
