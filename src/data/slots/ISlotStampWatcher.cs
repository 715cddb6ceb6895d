namespace KJGame.Data;

/// <summary>
/// Hears at once whenever the stamp of a collection of slots, or of a lone slot, moves on or stops following its
/// slots, so that an owner who skips packing while nothing changes need not ask the stamp each time.
/// </summary>
public interface ISlotStampWatcher
{
    void OnSlotStampMoved();
}
