/*
 * Lifts the selected walls if they are placed, rotates them and blocks input until the turn is
 * registered. SimUpdate waits for the first wall to report a changed RotateCount, then reports the
 * click and unblocks input.
 */
namespace KJGame.Client.Editing;

/// <summary>Turns the selected row of walls by a quarter turn around its first wall.</summary>
public sealed class WallRotateRowButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsHomeOrEditor && Group.Count > 1
        && FirstVillageObject is BuildingPkg { IsWall: true, IsConstructing: false, UpgradeLevel: >= 0 };

    public override void SimUpdate(float ratio)
    {
        if (FirstVillageObject.ReportsChangeOf(KJProperty.RotateCount))
        {
            ReportClick();
            SetInputEnabled(true);
        }
    }

    protected override void Click()
    {
        if (Group.IsPlaced)
        {
            Group.UnPlace();
        }

        Group.Rotate();
        SetInputEnabled(false);
    }

    /// <summary>
    /// Hiding the button before that report arrives would otherwise leave touch and the ring's
    /// buttons blocked.
    /// </summary>
    protected override void OnHide() => SetInputEnabled(true);

    private void SetInputEnabled(bool enabled)
    {
        BattleField.IsTouchEnabled = enabled;
        Ring.SetButtonsInteractuable(enabled);
    }
}
