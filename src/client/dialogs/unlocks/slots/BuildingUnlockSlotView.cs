/*
 * Extends the common card set-up with the defender figures, drawn on the same icon.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The card of a building, with the figures that man it when it is a defence.</summary>
public sealed class BuildingUnlockSlotView : BuildableUnlockSlotView<BuildingData>
{
    public override int KindId => BuildingUnlockSlot.Kind;

    public static BuildingUnlockSlotView GetInstance(UnlockSlot slot, UnlocksComponentView compView) =>
        GetInstance<BuildingUnlockSlotView>(BuildingUnlockSlot.Kind, slot, compView);

    protected override void InitUnlockSlot(UnlockSlot unlockSlot, UnlocksComponentView parent)
    {
        // Comes first because InitDefenderImages works from the UnlockSlot property and the icon,
        // not from the parameter.
        base.InitUnlockSlot(unlockSlot, parent);
        if (unlockSlot.IsActive)
        {
            InitDefenderImages();
        }
    }

    private void InitDefenderImages()
    {
        // The cast holds because BuildingUnlocksComponent makes only BuildingUnlockSlot entries
        // for this card's component view.
        var slot = (BuildingUnlockSlot)UnlockSlot;
        Icon.InitDefenderImages(slot.Data, slot.DefendersExportSprites, attackMode: false);
    }
}
