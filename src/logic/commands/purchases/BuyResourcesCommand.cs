/*
 * Lets a player who is short of a resource buy it and act in one command. Apply validates, takes
 * the gems, delivers the resource, emits the event and then runs the embedded command. If that one
 * throws, the delivery and the payment are reversed while the bought amount is still there, and
 * the exception goes on to the caller either way.
 */
namespace KJGame.Logic.Commands;

/// <summary>
/// Buys a resource for gems, then runs the command that needed it. If that is refused, the purchase is undone.
/// </summary>
public sealed class BuyResourcesCommand : CarrierCommand
{
    public const int ID = 518;

    public override int Id => ID;

    public int ResourceAmount { get; set; }

    public int ResourceDataID { get; set; }

    public int Unknown1 { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ResourceAmount = wire.Int32(ResourceAmount);
        ResourceDataID = wire.Int32(ResourceDataID);
        Unknown1 = wire.Int32(Unknown1);
        TransferEmbedded(wire);
    }

    protected override void Apply(Level level)
    {
        // Deliver flips the sign of the amount, so a negative one would take the resource away
        // instead of adding it.
        ThrowIfNegative(ResourceAmount, nameof(ResourceAmount));
        var resource = level.RequireData<ResourceData>(ResourceDataID);
        if (resource.PremiumCurrency)
        {
            throw new InvalidOperationException("Buying premium currency resource not allowed.");
        }

        Avatar avatar = level.Avatar;
        ResourceData gems = ResourceData.GetPremiumCurrencyData(level.Assets);
        int price = ResourceUtils.CalculateResourceCost(level.Assets, resource.Name, ResourceAmount);
        avatar.ThrowIfNotEnoughResource(gems.Name, price);
        // The last check before the avatar changes; a failure up to here needs no undoing.
        avatar.ThrowIfAddResourceWillOverflow(resource.Name, ResourceAmount);

        avatar.UseResource(gems, price);
        Deliver(level, resource, ResourceAmount);
        Announce(avatar, price);
        try
        {
            ExecuteEmbedded(level);
        }
        catch
        {
            // A row of upgrades may have spent some of it before it failed; then the purchase stands.
            if (avatar.HasResource(resource.Name, ResourceAmount))
            {
                Deliver(level, resource, -ResourceAmount);
                avatar.UndoUseResource(gems.Name, price);
            }

            throw;
        }
    }

    private void Deliver(Level level, ResourceData resource, int amount)
    {
        // Spending a negative amount adds it: buying 500 spends -500, and the undo, called with
        // -500, spends 500.
        level.Avatar.UseResource(resource, -amount);
        // Runs for the undo as well, since the stock changes in both directions.
        if (resource.IsDeployResource)
        {
            level.Village.FoodCollector.RestartProduction(Tick);
        }
    }

    private void Announce(Avatar avatar, int price)
    {
        ResourcesBoughtEventArgs args = avatar.GarbageFriendlyEventArgs.ResourcesBoughtEventArgs;
        args.ResourceId = ResourceDataID;
        args.ResourceAmount = ResourceAmount;
        args.GemsCost = price;
        avatar.GlobalEvents.Emit(Channel.ResourcesBought, args);
    }
}
