/*
 * Opens a page of facts on the one selected building or trap, at home or on a visit. Title and
 * page are built from the selection at the click, and the casts there rely on the types matched in
 * IsActive.
 */
namespace KJGame.Client.Editing;

/// <summary>Opens the facts about a building or trap.</summary>
public sealed class InfoButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaced && !IsLayingOut && State is LevelState.Home or LevelState.Visit && IsOneSelected
        && FirstVillageObject is BuildingPkg { UpgradeLevel: >= 0 } or TrapPkg { UpgradeLevel: >= 0 };

    protected override void Click()
    {
        string? name = Scene.Locales.GetTextTID(FirstVillageObject.Row?.TID);
        // Levels are stored from zero and shown from one, so a stored level 0 is titled as level
        // 1.
        int level = ((IBuildablePkg)FirstVillageObject).UpgradeLevel + 1;
        string title = Scene.Locales.BuildTID("TID_ITEM_LEVEL_ALT").Item(name).Level(level).Text();
        DialogUtils.ShowPage(Scene, title, CreatePage());
        ReportClick();
    }

    private ContentController CreatePage() => FirstVillageObject is BuildingPkg building
        ? BuildingInfoController.GetInstance(Scene, building)
        : TrapInfoController.GetInstance(Scene, (TrapPkg)FirstVillageObject);
}
