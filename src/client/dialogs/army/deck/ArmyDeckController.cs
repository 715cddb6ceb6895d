namespace KJGame.Client.Dialogs;

/// <summary>Offers the deck's slots as targets for a picked unit, and remembers which one was tapped.</summary>
public sealed class ArmyDeckController(ArmyDeckModel model, ArmyDeckView view, GameSceneController gameScene)
    : BaseController(model, view, gameScene)
{
    public const int NoKind = -1;

    private int _slotUsed = NoSelection;

    /// <summary>The slot that was tapped for the present pick, if any.</summary>
    public ArmyDeckSlotController? Used => (ArmyDeckSlotController?)Find(_slotUsed);

    private IEnumerable<ArmyDeckSlotController> Slots => Collection.Cast<ArmyDeckSlotController>();

    public void SetSlotUsed(int slotId) => _slotUsed = slotId;

    public void UpdateIsInUseKind(int kindId)
    {
        _slotUsed = NoSelection;
        foreach (ArmyDeckSlotController slot in Slots)
        {
            slot.UpdateIsChangeable(kindId);
        }
    }

    public bool IsEquipped(int dataId) => Slots.Any(slot => slot.IsDataId(dataId));
}
