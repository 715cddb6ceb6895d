namespace KJGame.Client.Dialogs;

/// <summary>Gives every card of the unlocks strip its controller.</summary>
public sealed class UnlocksController(UnlocksView view, GameSceneController gameScene)
{
    private readonly List<UnlockSlotController> _controllers = [];

    public void InitUnlocksController() =>
        _controllers.AddRange(view.SlotViews.Select(slotView => new UnlockSlotController(slotView, gameScene)));

    public void ResetUnlocks()
    {
        _controllers.ForEach(controller => controller.ResetSlot());
        _controllers.Clear();
    }
}
