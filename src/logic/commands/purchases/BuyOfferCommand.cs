/*
 * Sells one offer package to the avatar. Apply finds the offer's row, checks that the avatar may
 * buy it, takes the gems, counts the purchase, starts the VIP pass if the offer has one, and last
 * emits the event. The count kept in the avatar's purchase slots is what a later run checks
 * against the offer's limit.
 */
namespace KJGame.Logic.Commands;

/// <summary>Buys an offer package for gems, starting or extending its VIP pass.</summary>
public sealed class BuyOfferCommand : Command
{
    public const int ID = 1042;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int OfferPackageDataID { get; set; }

    protected override void Transfer(CommandWire wire) => OfferPackageDataID = wire.Int32(OfferPackageDataID);

    protected override void Apply(Level level)
    {
        OfferPackageData offer = level.Assets.Rows<OfferPackageData>().Find(OfferPackageDataID)?.First
            ?? throw new NullReferenceException($"Unable to find OfferPackageData for data ID {OfferPackageDataID}");
        Avatar avatar = level.Avatar;
        // Has to come before the payment, so that a refused offer costs nothing and is not
        // counted.
        ThrowIfNotOnSale(avatar, offer);

        avatar.UseResource(ResourceData.GetPremiumCurrencyData(level.Assets), offer.GemCost);
        CountPurchase(avatar);
        if (offer.VipPass)
        {
            avatar.BuyVip(offer);
        }

        avatar.GlobalEvents.Emit(
            Channel.OfferPackageBought,
            new OfferPackageBoughtEventArgs { DataId = offer.Id, GemsCost = offer.GemCost });
    }

    private static void ThrowIfNotOnSale(Avatar avatar, OfferPackageData offer)
    {
        // The stored level is one lower than the level the offer's bounds use: a stored 4 is
        // compared as 5 and fits a range of 5 to 7.
        int castleLevel = avatar.CastleLevel + 1;
        if (castleLevel < offer.MinCastleLevel || castleLevel > offer.MaxCastleLevel)
        {
            throw new InvalidOperationException(
                $"Avatar castle level is not in a valid range to purchase offer with Id '{offer.Id}'");
        }

        int purchases = avatar.OfferPurchases.GetSlot(offer.Id)?.PurchaseCount ?? 0;
        // A maximum of 0 means no limit. With a maximum of 2, counts of 0 and 1 pass and 2 is
        // refused.
        if (offer.MaxPurchases != 0 && purchases >= offer.MaxPurchases)
        {
            throw new InvalidOperationException(
                $"Maximum number of purchases exceeded for offer package with ID '{offer.Id}'");
        }
    }

    private void CountPurchase(Avatar avatar)
    {
        if (avatar.OfferPurchases.GetSlot(OfferPackageDataID) is { } slot)
        {
            slot.PurchaseCount++;
        }
        else
        {
            avatar.OfferPurchases.Add(new OfferPurchaseSlot(OfferPackageDataID, 1));
        }
    }
}
