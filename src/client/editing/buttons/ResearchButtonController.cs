/*
 * Opens the unit upgrade page for a selected building whose data allows such upgrades and which is
 * not under construction. Click casts the selection unchecked, relying on the match in IsActive.
 */
namespace KJGame.Client.Editing;

/// <summary>Opens a laboratory's list of upgrades.</summary>
public sealed class ResearchButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaying && IsPlaced && FirstVillageObject is BuildingPkg { Data.UpgradesUnits: true, IsConstructing: false };

    protected override void Click()
    {
        var page = UnitUpgradeController.GetInstance((BuildingPkg)FirstVillageObject, HomeLevel, Scene);
        DialogUtils.ShowPage(Scene, Scene.Locales.GetTextTID("TID_POPUP_TRAIN_TITLE"), page);
        ReportClick();
    }
}
