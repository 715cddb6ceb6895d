/*
 * Holds a grid's slot models, returns removed ones to the family's pool, and forwards updates to
 * those present.
 */
using System.Diagnostics.CodeAnalysis;

namespace KJGame.Client.Dialogs;

/// <summary>The slot models of a grid.</summary>
public sealed class VillageObjectSlotCollection(SlotFamily family) : SlotTable<VillageObjectSlot>(family.Slots)
{
    public void SimUpdateAll(float ratio) => ForEach(ratio, static (slot, ratio) => slot.SimUpdate(ratio));
}
