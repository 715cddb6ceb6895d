/*
 * Buys one character with the avatar's food and deploys it. Deploy finds the unit's data at the
 * avatar's upgrade level, checks the food, limits the amount to the room left, and only then
 * charges and spawns through the base class.
 */
namespace KJGame.Logic.Commands;

/// <summary>Deploys one unit of any kind, whether or not it is in the deck.</summary>
public sealed class PlaceDefenderCommand : DeployCommand
{
    public const int ID = 2005;

    public override int Id => ID;

    public int UnitDataId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        UnitDataId = wire.Int32(UnitDataId);
    }

    protected override void Deploy(Level level)
    {
        // A unit without an upgrade slot counts as level 0.
        int unitLevel = level.Avatar.UnitUpgrades.GetSlot(UnitDataId)?.Level ?? 0;
        var data = level.RequireData<CharacterData>(UnitDataId, unitLevel);
        if (!level.Avatar.HasResource(ResourceNames.Food, data.FoodCost))
        {
            throw new InvalidOperationException(
                "Unit spawn transaction caused balance of avatar food to switch to negative");
        }

        // The charge below uses this limited amount, so a result of 0 would cost 0 * FoodCost = 0.
        int amount = LimitToRoom(level, VillageObjectKind.Character, 1);
        TakeFood(level, amount * data.FoodCost);
        DeployTroopers(level, data, amount);
    }
}
