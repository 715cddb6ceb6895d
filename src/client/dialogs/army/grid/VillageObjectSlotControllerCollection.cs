using System.Diagnostics.CodeAnalysis;

namespace KJGame.Client.Dialogs;

/// <summary>The slot controllers of a grid.</summary>
public sealed class VillageObjectSlotControllerCollection(SlotFamily family)
    : SlotTable<VillageObjectSlotController>(family.Controllers);
