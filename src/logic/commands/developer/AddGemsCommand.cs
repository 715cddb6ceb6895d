/*
 * Credits gems by charging a negative amount of the premium currency, after a range check.
 */
namespace KJGame.Logic.Commands;

/// <summary>Gives the player gems.</summary>
public sealed class AddGemsCommand : Command
{
    public const int ID = 2000;

    public override int Id => ID;

    public int GemsAmount { get; set; }

    protected override void Transfer(CommandWire wire) => GemsAmount = wire.Int32(GemsAmount);

    protected override void Apply(Level level)
    {
        // Written as a subtraction so the test itself cannot overflow: at int.MaxValue - 10 gems,
        // 10 more are accepted and 11 refused.
        if (GemsAmount < 0 || GemsAmount > int.MaxValue - level.Avatar.Gems)
        {
            throw new InvalidOperationException($"{this}: Invalid amount of gems. Read: '{GemsAmount}'");
        }

        level.Avatar.UseResource(ResourceData.GetPremiumCurrencyData(level.Assets), -GemsAmount);
    }
}
