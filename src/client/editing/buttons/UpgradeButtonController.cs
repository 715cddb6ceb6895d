/*
 * Shows the price of the next level and opens the upgrade page for the one selected building or
 * trap. OnShow sets both price and enabled state, and SimUpdate repeats it while the button lives.
 * Click only opens the page and sends no command itself.
 */
namespace KJGame.Client.Editing;

/// <summary>Opens the offer of a building's or trap's next level.</summary>
public sealed class UpgradeButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    /// <summary>
    /// Asks only whether a next level exists and the object is idle; whether the upgrade is
    /// possible right now is left to Model.Enabled, so the button can show while disabled.
    /// </summary>
    public override bool IsActive =>
        IsPlaying && IsPlaced && IsOneSelected
        && FirstVillageObject is { Row: not null, NextLevelCost: not null }
            and IBuildablePkg { UpgradeLevel: >= 0, IsConstructing: false }
            and not BuildingPkg { UnitUpgradeComp: { IsNullFlag: false, IsUpgrading: true } };

    private IBuildablePkg Buildable => (IBuildablePkg)FirstVillageObject;

    /// <summary>The castle, the experience level and the stores that the offer waits for change meanwhile.</summary>
    public override void SimUpdate(float ratio) => OnShow();

    protected override void OnShow()
    {
        Model.Enabled = Buildable.IsUpgradeable;
        ShowCost(FirstVillageObject.Row?.BuildResource, FirstVillageObject.NextLevelCost ?? 0);
    }

    protected override void Click()
    {
        string? name = Scene.Locales.GetTextTID(FirstVillageObject.Row?.TID);
        // A stored level 2 is shown as 3, and the title then offers level 4.
        int shownLevel = Buildable.UpgradeLevel + 1;
        string upgrade = Scene.Locales.BuildTID("TID_POPUP_UPGRADE_TITLE").Number(shownLevel + 1).Text();
        DialogController dialog = DialogUtils.CreateDialog(Scene, $"{name} ({upgrade})", CreatePage());
        dialog.SetColor(Theme.Shade);
        dialog.Show();
        ReportClick();
    }

    private ContentController CreatePage() => FirstVillageObject is BuildingPkg building
        ? BuildingUpgradeController.GetInstance(Scene, building)
        : TrapUpgradeController.GetInstance(Scene, (TrapPkg)FirstVillageObject);
}
