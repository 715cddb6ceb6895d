/*
 * Answers a tap on a laboratory card with either a refusal message or the unit's research page.
 * OnClick goes on to the page only when Refusal is null, and subclasses create that page.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens a unit's research page, or says why it cannot be researched.</summary>
public abstract class ArmyUpgradeSlotController : VillageObjectSlotController
{
    public override ArmyUpgradeSlot ArmySlot => (ArmyUpgradeSlot)base.ArmySlot;

    protected BuildingPkg Laboratory => ArmySlot.BaseModel.BuildingLab;

    /// <summary>
    /// The order picks the message: a locked unit at its last level gets the maximum level text.
    /// </summary>
    private string? Refusal => ArmySlot switch
    {
        { IsMaxed: true } => ArmySlot.MaxLevelMessageText,
        { IsLocked: true } => ArmySlot.LockedText,
        { IsUpgradable: false } => ArmySlot.UpgradableRequiredText,
        _ => null,
    };

    protected abstract ContentController CreateUpgradePage();

    protected override void OnClick()
    {
        if (Refusal is { } refusal)
        {
            Scene.Msgs.NegativeMsg(refusal);
            return;
        }

        base.OnClick();
        int nextLevel = ArmySlot.UpgradeLevel + 1;
        // Levels count from 0 but are shown from 1: UpgradeLevel 2 makes nextLevel 3, and the
        // title says 4.
        string title = Scene.Locales.BuildTID("TID_POPUP_UPGRADE_TITLE").Number(nextLevel + 1).Text();
        DialogUtils.ShowPage(Scene, title, CreateUpgradePage());
    }
}
