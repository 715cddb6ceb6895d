/*
 * Binds the building row type and kind number to the shared GetInstance of the base, so
 * BuildingUnlocksComponentController can ask for one by slot and card.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on the card of a building.</summary>
public sealed class BuildingUnlockSlotController : BuildableUnlockSlotController<BuildingData>
{
    public override int KindId => BuildingUnlockSlot.Kind;

    public static BuildingUnlockSlotController GetInstance(
        UnlockSlot slot, UnlockSlotView slotView, UnlocksComponentController compController) =>
        GetInstance<BuildingUnlockSlotController>(BuildingUnlockSlot.Kind, slot, slotView, compController);
}
