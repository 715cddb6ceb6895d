namespace KJGame.Client.Dialogs;

/// <summary>The slot views of one component of the strip.</summary>
public sealed class UnlockSlotViewCollection(int capacity)
    : UnlockCollection<UnlockSlotView>(capacity, nameof(UnlockSlotView));
