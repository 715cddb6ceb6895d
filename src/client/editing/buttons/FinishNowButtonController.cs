namespace KJGame.Client.Editing;

/// <summary>Finishes a construction, an upgrade or a clearing for gems.</summary>
public sealed class FinishNowButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive => IsPlaying && IsPlaced && IsOneSelected && IsWorkedOn(FirstVillageObject);

    public override void Update(float dt) => OnShow();

    private readonly OpenQuestion _question = new();
    private VillageObjectPkg? _askedAbout;

    public override void SimUpdate(float ratio)
    {
        WithdrawWhenJobEnds();
        RefreshWhenJobEnds();
    }

    protected override void OnShow() => ShowCost(ResourceNames.Gems, CostOf(FirstVillageObject));

    // The ring hides when the job ends, before this button hears of it; it also hides while the tutorial points at
    // the answer, and the question then stays.
    protected override void OnHide()
    {
        WithdrawWhenJobEnds();
        ReleaseRing();
    }

    protected override void Click()
    {
        Ring.SetButtonsInteractuable(false);
        VillageObjectPkg target = FirstVillageObject;
        if (target is ObstaclePkg obstacle)
        {
            _question.Ask(DialogUtils.ShowSpeedUpClearingDialog(
                Scene, obstacle.Data?.TID, () => CostNow(target), () => Finish(target), ReleaseRing));
        }
        else if (target is IBuildablePkg buildable)
        {
            _question.Ask(DialogUtils.ShowSpeedUpUpgradeDialog(
                Scene, target.Row?.TID, buildable.UpgradeLevel, () => CostNow(target), () => Finish(target), ReleaseRing));
        }

        _askedAbout = target;
        ReportClick();
    }

    /// <summary>A job that ends by itself takes its question with it: there is nothing left to pay for.</summary>
    private void WithdrawWhenJobEnds()
    {
        if (_question.IsOpen && _askedAbout is { } asked && (asked.IsNullFlag || !IsWorkedOn(asked)))
        {
            _question.Withdraw();
            ReleaseRing();
        }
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
