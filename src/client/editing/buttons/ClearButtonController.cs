namespace KJGame.Client.Editing;

/// <summary>Sends a builder to remove an obstacle.</summary>
public sealed class ClearButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaced && State == LevelState.Home && IsOneSelected
        && FirstVillageObject is ObstaclePkg { IsClearing: false };

    private ObstaclePkg Obstacle => (ObstaclePkg)FirstVillageObject;

    private ObstacleData Row => (ObstacleData)Obstacle.AnyRow;

    public override void SimUpdate(float ratio)
    {
        // The castle that the obstacle waits for, and the stores, change while it is on show.
        OnShow();
        if (FirstVillageObject.Reports(KJEventId.ClearingBegan))
        {
            Ring.Refresh();
        }
    }

    protected override void OnShow()
    {
        Model.Enabled = Obstacle.IsClearable;
        ShowCost(Row.ClearResource, Row.ClearCost);
    }

    protected override void Click()
    {
        Procedure.ClearObstacle(Scene, HomeLevel, Obstacle.Id, Obstacle.IsClearable, Row, () =>
        {
            Interactable = false;
            Scene.Windows.RemoveAll();
        });
        ReportClick();
    }
}
