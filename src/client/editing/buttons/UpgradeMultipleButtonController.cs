/*
 * Upgrades the upgradable walls of a selected group with one command. Click asks, Upgrade gathers
 * the ids and hands them to Procedure.UpgradeBuildables, and on success AwaitUpgrade locks the
 * ring and raises a flag. From then on SimUpdate looks for walls reporting a finished construction
 * and refreshes the ring. OnHide drops the flag and unlocks the ring.
 */
namespace KJGame.Client.Editing;

/// <summary>Upgrades every wall of the selected row that can be upgraded.</summary>
public sealed class UpgradeMultipleButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    /// <summary>
    /// True from a successful purchase until the button hides; without it SimUpdate only renews the
    /// price.
    /// </summary>
    private bool _checkForUpgrade;

    public override bool IsActive =>
        IsPlaying && Group is { Count: > 1, IsPlaced: false, MovedSinceUnplace: false }
        && Group.Model.GetUpgradableCount(breakMin2: true) > 0;

    private string? Resource => FirstVillageObject.Row?.BuildResource;

    public override void SimUpdate(float ratio)
    {
        // The stores change while the offer is on show.
        OnShow();
        // The flag is read again at each step, so the loop stops as soon as a refresh leads to
        // OnHide.
        for (int i = 0; i < Group.Count && _checkForUpgrade; i++)
        {
            if (Group[i].Reports(KJEventId.ConstructionFinished))
            {
                Ring.Refresh();
            }
        }
    }

    protected override void OnShow() => ShowCost(Resource, Group.Model.CalculateUpgradableCost());

    protected override void OnHide()
    {
        _checkForUpgrade = false;
        Ring.SetButtonsInteractuable(true);
    }

    protected override void Click()
    {
        int cost = Group.Model.CalculateUpgradableCost();
        DialogUtils.ShowBeginUpgradeMultipleWallsQuestionDialog(
            Scene, Resource, cost, ForTheSameSelection(() => Upgrade(cost)));
        ReportClick();
    }

    private void Upgrade(int cost)
    {
        List<VillageObjectPkg> walls = [];
        Group.Model.AddUpgradablesToList(walls);
        int[] ids = [.. walls.Select(wall => wall.Id)];
        Procedure.UpgradeBuildables(
            Scene, HomeLevel, ids, Resource, cost, AwaitUpgrade, onFail: _ => Scene.Windows.RemoveAll());
    }

    private void AwaitUpgrade()
    {
        Scene.Windows.RemoveAll();
        Ring.SetButtonsInteractuable(false);
        _checkForUpgrade = true;
    }
}
