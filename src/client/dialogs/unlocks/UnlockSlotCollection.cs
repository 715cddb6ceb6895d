namespace KJGame.Client.Dialogs;

/// <summary>The slots of one component of the strip.</summary>
public sealed class UnlockSlotCollection(int capacity) : UnlockCollection<UnlockSlot>(capacity, nameof(UnlockSlot))
{
    public int Capacity => Length;
}
