namespace KJGame.Client.Dialogs;

/// <summary>A unit that the deck could hold. Its level and its lock stay as they were when the page opened.</summary>
public abstract class ArmyAvailableSlot(ArmySlotKind kind) : VillageObjectSlot(kind)
{
    public const string IsLock = nameof(IsLock);

    public bool IsLocked { get; private set => Announce(out field, value, IsLock); }

    public bool IsEquipped => Kind.IsEquipped(AvatarModel, SlotId);

    public string LockText => Kind.GetLockedText(Locales, Data);

    public override void FromSlot(int slotId)
    {
        SlotId = slotId;
        UpdateData(slotId);
        UpdateIsLocked();
    }

    public override void ResetSlot()
    {
        base.ResetSlot();
        IsLocked = false;
    }

    private void UpdateIsLocked()
    {
        IsLocked = Kind.IsLocked(AvatarModel, Data);
        Enabled = !IsLocked;
    }
}
