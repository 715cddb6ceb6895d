/*
 * Snapshots a resource's amount, capacity and hourly production as separate kinds, each with its
 * integer in the inherited StoredValue.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="ResourceAmountSlot"/>.</summary>
public sealed class ResourceAmountSlotPkg : ValueSlotPkg<ResourceAmountSlotPkg>
{
    public const int PkgID = 15;

    public override int PkgId => PkgID;

    /// <summary>
    /// Nothing here holds it within the capacity, which is a slot kind of its own.
    /// </summary>
    public int Amount { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="ResourceCapacitySlot"/>.</summary>
public sealed class ResourceCapacitySlotPkg : ValueSlotPkg<ResourceCapacitySlotPkg>
{
    public const int PkgID = 16;

    public override int PkgId => PkgID;

    public int Capacity { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="ResourceProductionSlot"/>.</summary>
public sealed class ResourceProductionSlotPkg : ValueSlotPkg<ResourceProductionSlotPkg>
{
    public const int PkgID = 17;

    public override int PkgId => PkgID;

    /// <summary>
    /// Only carried and written here; no amount is derived from it while snapshots are stepped.
    /// </summary>
    public int ProductionPerHour { get => StoredValue; set => StoredValue = value; }
}
