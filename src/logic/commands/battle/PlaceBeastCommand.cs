/*
 * Checks the whole requested amount against both food pools, then charges and deploys only as many
 * beasts as the village has room for. Deploy is reached through DeployCommand.Apply, and the base
 * class does the room, food and landing work.
 */
namespace KJGame.Logic.Commands;

/// <summary>Deploys beasts, which eat from the battle food and from a smaller ration of their own.</summary>
public sealed class PlaceBeastCommand : DeployCommand
{
    public const int ID = 1054;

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
        ThrowIfNegative(Amount, nameof(Amount));
        Avatar avatar = level.Avatar;
        int beastId = avatar.BeastsDeck.RequireSlot(SlotId, "Unable to find BeastDeckSlot with ID ").UnitId;
        var data = level.RequireData<CharacterData>(beastId, avatar.BeastUpgrades.GetSlot(beastId)?.Level ?? 0);
        long total = (long)Amount * data.FoodCost;
        // Each beast is paid from both pools, so the smaller one sets the limit.
        int available = Math.Min(avatar.BeastBattleFoodAmount, avatar.BattleFoodAmount);
        if (available < total)
        {
            throw new InvalidOperationException(
                $"PlaceBeastCommand. Not enough beast battle food to spawn beast with data Id '{beastId}'. "
                + $"TotalFoodCost: {total}; Avatar beast battle Food: {available}");
        }

        // For 5 beasts at 2 food with room for 3, the check above asks for 10 food, but 6 leaves
        // each pool.
        int amount = LimitToRoom(level, VillageObjectKind.Character, Amount);
        TakeFood(level, amount * data.FoodCost);
        avatar.BeastBattleFoodAmount -= amount * data.FoodCost;
        DeployTroopers(level, data, amount);
    }
}
