namespace KJGame.Data;

/// <summary>How often an offer package was bought.</summary>
public sealed class OfferPurchaseSlot : ValueSlot<OfferPurchaseSlot, OfferPurchaseSlotPkg>
{
    public OfferPurchaseSlot()
    {
    }

    public OfferPurchaseSlot(int id, int purchaseCount) => Init(id, purchaseCount);

    public int PurchaseCount { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.PurchaseCount;
}

/// <summary>The unix time before which a shield cannot be bought again.</summary>
public sealed class ShieldCooldownSlot : ValueSlot<ShieldCooldownSlot, ShieldCooldownSlotPkg>
{
    public ShieldCooldownSlot()
    {
    }

    public ShieldCooldownSlot(int id, int shieldEndTimeUnix) => Init(id, shieldEndTimeUnix);

    public int CooldownEndUnixTime { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Cooldown;
}
