using System.Diagnostics.CodeAnalysis;

namespace KJGame.Client.Dialogs;

/// <summary>The slot views of a grid.</summary>
public sealed class VillageObjectSlotViewCollection(SlotFamily family) : SlotTable<VillageObjectSlotView>(family.Views);
