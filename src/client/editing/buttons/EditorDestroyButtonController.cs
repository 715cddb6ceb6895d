/*
 * Deletes the selected objects while the editor's add and remove mode is on, then hides the wall
 * buttons and renews the blocking for troop placement.
 */
namespace KJGame.Client.Editing;

/// <summary>Deletes the selection in the level editor.</summary>
public sealed class EditorDestroyButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        State == LevelState.Editor && FirstVillageObject.VillagePkg.EditorAddRemoveModeEnabled;

    protected override void Click()
    {
        DestroySelection();
        Group.WallEditButtons.Hide();
        BattleField.PlaceTroops.ReBlock();
        ReportClick();
    }
}
