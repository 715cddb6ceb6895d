/*
 * Snapshots purchase counts and shield cooldown ends as single integers that the base class writes
 * after the key.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="OfferPurchaseSlot"/>.</summary>
public sealed class OfferPurchaseSlotPkg : ValueSlotPkg<OfferPurchaseSlotPkg>
{
    public const int PkgID = 105;

    public override int PkgId => PkgID;

    public int PurchaseCount { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="ShieldCooldownSlot"/>.</summary>
public sealed class ShieldCooldownSlotPkg : ValueSlotPkg<ShieldCooldownSlotPkg>
{
    public const int PkgID = 18;

    public override int PkgId => PkgID;

    /// <summary>
    /// Taken whole from the newer tick, so views see no time between two ticks' values.
    /// </summary>
    public int CooldownEndUnixTime { get => StoredValue; set => StoredValue = value; }
}
