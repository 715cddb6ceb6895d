/*
 * Removes the selection in two stages. Click puts it down, starts its deactivation and locks the
 * map and the buttons; Update then waits for the deactivation to end before it hands the objects
 * to the layout editor. OnHide drops the wait and lifts both locks.
 */
namespace KJGame.Client.Editing;

/// <summary>Takes the selection off the map and into the layout editor's palette.</summary>
public sealed class EditRemoveButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    private WaitForActive? _deactivation;

    public override bool IsActive =>
        IsLayingOut && (IsOneSelected ? Group.IsPlacedOverValidTile : Group.IsOverValidTile)
        && FirstVillageObject is IBuildablePkg;

    public override void Update(float dt)
    {
        // True both when nothing was clicked, as the field is null, and while the deactivation
        // still runs.
        if (_deactivation is not { IsActive: false })
        {
            return;
        }

        // Copied before Clear, which empties the group.
        List<VillageObjectPkg> removed = [];
        Group.CopyTo(removed);
        Group.Clear();
        Group.LayoutEditor.Collect(removed);
        BattleField.PlaceTroops.ReBlock();
        Ring.Hide();
        Group.WallEditButtons.Hide();
        ReportClick();
    }

    protected override void Click()
    {
        Group.UnSelect();
        Group.MoveToMapTile();
        Group.Place();
        _deactivation = Group.Inactivate();
        BattleField.IsTouchEnabled = false;
        Ring.SetButtonsInteractuable(false);
    }

    protected override void OnHide()
    {
        _deactivation = null;
        BattleField.IsTouchEnabled = true;
        Ring.SetButtonsInteractuable(true);
    }
}
