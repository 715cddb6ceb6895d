namespace KJGame.Logic.Commands;

/// <summary>Sells a decoration for a tenth of its price.</summary>
public sealed class SellDecorationCommand : Command
{
    public const int ID = 503;

    private const int RefundDivisor = 10;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int DecorationGameID { get; set; }

    protected override void Transfer(CommandWire wire) => DecorationGameID = wire.Int32(DecorationGameID);

    protected override void Apply(Level level)
    {
        var decoration = level.RequireObject(DecorationGameID).As<Decoration>();
        DecorationData data = decoration.Data
            ?? throw new InvalidOperationException($"Decoration with game ID {DecorationGameID} has not been built.");

        // Rounds half up. Whole numbers, because fixed point cannot divide the dearest prices.
        int refund = (data.BuildCost + RefundDivisor / 2) / RefundDivisor;
        level.Avatar.UseResource(data.BuildResource, -refund);
        level.Logs.Log("Warning: View will not receive the event.");
        decoration.UnplaceFromMap();
        level.Village.VillageObjects.Remove(decoration);
    }
}
