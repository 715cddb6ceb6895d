/*
 * Prices the food production that is under way, takes the gems and finishes it, refusing when
 * nothing is being produced.
 */
namespace KJGame.Logic.Commands;

/// <summary>Finishes the running food production at once, for gems.</summary>
public sealed class SpeedUpFoodCommand : Command
{
    public const int ID = 1010;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    protected override void Apply(Level level)
    {
        FoodCollector collector = level.Village.FoodCollector;
        if (!collector.IsProducing)
        {
            throw new InvalidOperationException("Tried to speed the food but was full.");
        }

        // Worked out before the speed-up, while the collector still holds the duration of the
        // running production.
        int price = ResourceUtils.CalculateSpeedUpCost(level.Assets, (int)collector.Duration);
        level.Avatar.UseResource(ResourceData.GetPremiumCurrencyData(level.Assets), price);
        collector.SpeedUpProduction(Tick);
    }
}
