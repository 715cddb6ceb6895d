/*
 * Puts the selected decoration away once the player agrees. Click only asks, and Stash does the
 * work as the answer, wrapped in ForTheSameSelection.
 */
namespace KJGame.Client.Editing;

/// <summary>Puts a decoration away for later.</summary>
public sealed class StashButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    private const string StashSound = "sfx/ogg/switch_building_mode.ogg";

    public override bool IsActive =>
        IsPlaced && IsPlaying && FirstVillageObject is DecorationPkg { UpgradeLevel: 0, IsConstructing: false };

    protected override void Click() =>
        DialogUtils.ShowStashQuestionDialog(
            Scene, ((DecorationPkg)FirstVillageObject).CurrentData.TID, ForTheSameSelection(Stash));

    private void Stash()
    {
        Group.UnSelect();
        Group.ToggleStash(notifyServer: true);
        // Cleared only after the toggle, which works on the objects the group still holds.
        Group.Clear();
        Ring.HideImmediate();
        Scene.Sounds.PlayOneShoot(StashSound);
        ReportClick();
    }
}
