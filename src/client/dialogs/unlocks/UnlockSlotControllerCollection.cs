namespace KJGame.Client.Dialogs;

/// <summary>The slot controllers of one component of the strip.</summary>
public sealed class UnlockSlotControllerCollection(int capacity)
    : UnlockCollection<UnlockSlotController>(capacity, nameof(UnlockSlotController));
