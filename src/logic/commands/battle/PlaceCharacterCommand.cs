/*
 * Turns a unit deck slot into character data at the player's upgrade level, checks the food for
 * the full request, then pays for and deploys the troops that fit. The base class calls Deploy and
 * supplies the shared steps.
 */
namespace KJGame.Logic.Commands;

/// <summary>Deploys troops from a slot of the unit deck.</summary>
public sealed class PlaceCharacterCommand : DeployCommand
{
    public const int ID = 1001;

    public override int Id => ID;

    public int SlotId { get; set; }

    public int Amount { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        SlotId = wire.Int32(SlotId);
        Amount = wire.Int32(Amount);
    }

    protected override void Deploy(Level level)
    {
        // A negative amount would pass the food check and make TakeFood add food.
        ThrowIfNegative(Amount, nameof(Amount));
        Avatar avatar = level.Avatar;
        int unitId = avatar.UnitsDeck.RequireSlot(SlotId, "Unable to find UnitDeckSlot with ID ").UnitId;
        var data = level.RequireData<CharacterData>(unitId, avatar.UnitUpgrades.GetSlot(unitId)?.Level ?? 0);
        // Multiplied as long, since a large Amount could overflow int and slip under the check.
        long total = (long)Amount * data.FoodCost;
        if (avatar.BattleFoodAmount < total)
        {
            throw new InvalidOperationException(
                $"PlaceCharacterCommand. Not enough food to spawn character with data Id '{unitId}'. "
                + $"TotalFoodCost: {total}; Avatar battle Food: {avatar.BattleFoodAmount}");
        }

        int amount = LimitToRoom(level, VillageObjectKind.Character, Amount);
        TakeFood(level, amount * data.FoodCost);
        DeployTroopers(level, data, amount);
    }
}
