namespace KJGame.UI;

/// <summary>The slots of a strip, in order.</summary>
public class VeyraSlotCollection<TSlot>(IEnumerable<TSlot> enumerable) : SlotList<TSlot>(enumerable)
    where TSlot : VeyraSlot
{
    public VeyraSlotCollection()
        : this([])
    {
    }

    /// <summary>The first slot with a data id.</summary>
    public TSlot? GetSlot(int dataId)
    {
        foreach (var slot in this)
        {
            if (slot.Id == dataId)
            {
                return slot;
            }
        }

        return null;
    }
}
