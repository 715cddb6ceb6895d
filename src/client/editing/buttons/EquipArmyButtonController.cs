/*
 * Shows its button for a finished selection rule given by the subclass: a placed building with
 * equip slots that passes the serves test.
 */
namespace KJGame.Client.Editing;

/// <summary>Opens the army dialog on the tab of the selected army building.</summary>
public abstract class EquipArmyButtonController(
    VillageObjectButton model, VillageObjectButtonsController ring, string tabTag, Func<BuildingData, bool> serves)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaying && IsPlaced && FirstVillageObject is BuildingPkg { Data: { EquipSlots: > 0 } data } && serves(data);

    protected override void Click()
    {
        DialogController dialog = EquipArmyButtonUtils.CreateEquipArmyDialog(Scene, HomeLevel);
        // The dialog has no tabs when a single army building is owned, so the lookup may give null
        // and the plain page is shown as it is.
        dialog.ActionBar.GetTabByTag(tabTag)?.Select();
        dialog.Show();
        ReportClick();
    }
}
