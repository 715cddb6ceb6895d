namespace KJGame.Server;

/// <summary>
/// How many moves a battle can hold, by the rules: what the attacker's army, spells and heroes allow. Every deploy
/// that sends something pays at least the food of the cheapest unit of the deck, a spell and a hero go once each, and
/// a click on a hero can start or stop its ability only so often; a move past all that is none that a fair game sends.
/// </summary>
internal static class MoveLimit
{
    /// <summary>No limit: the rules bound nothing where a unit costs no food or an ability starts for ever.</summary>
    private const int Unbounded = int.MaxValue;

    /// <summary>The limit of a battle whose attacker has had its battle food worked out.</summary>
    public static int Of(Level attacker)
    {
        Avatar army = attacker.Avatar;
        long most = Units(attacker) + army.SpellsDeck.Count;
        foreach (HeroDeckSlot slot in army.HeroesDeck)
        {
            // The hero itself, and the clicks on it.
            most += 1 + Clicks(attacker, slot.HeroId);
        }

        return (int)Math.Min(most, Unbounded);
    }

    /// <summary>The deploys that the battle food pays for, one troop or beast of the cheapest kind each.</summary>
    private static long Units(Level attacker)
    {
        Avatar army = attacker.Avatar;
        int?[] costs =
        [
            .. army.UnitsDeck.Select(slot => Cost(slot.UnitId, army.UnitUpgrades.GetSlot(slot.UnitId)?.Level)),
            .. army.BeastsDeck.Select(slot => Cost(slot.UnitId, army.BeastUpgrades.GetSlot(slot.UnitId)?.Level)),
        ];
        if (costs.Min() is not int cheapest)
        {
            return 0;
        }

        return cheapest > 0 ? army.BattleFoodAmount / cheapest : Unbounded;

        int? Cost(int id, int? level) => Unit(attacker, id, level)?.FoodCost;
    }

    /// <summary>
    /// The clicks that can start or stop the hero's ability: each line of it starts at most its start count of times,
    /// and stops no more often than it starts. The game offers one click on a hero with an ability, whatever it hears.
    /// </summary>
    private static long Clicks(Level attacker, int heroId)
    {
        if (Unit(attacker, heroId, attacker.Avatar.HeroUpgrades.GetSlot(heroId)?.Level) is not HeroData hero)
        {
            return 0;
        }

        int equipped = AbilityUnlock.For(hero).GetEquippedAbilityId(attacker.Avatar, hero);
        if (attacker.Assets.Rows<AbilityData>().Find(equipped) is not { } ability)
        {
            return 0;
        }

        long clicks = 0;
        foreach (AbilityData line in ability.Levels)
        {
            int heard = (line.StartsOnClick ? 1 : 0) + (line.StopsOnClick ? 1 : 0);
            if (heard > 0 && line.StartMaxCount <= 0)
            {
                return Unbounded;
            }

            clicks += (long)heard * line.StartMaxCount;
        }

        return Math.Max(1, clicks);
    }

    /// <summary>The unit at its level; none when the tables no longer have it, as its deploy would then fail.</summary>
    private static IUpgradableData? Unit(Level attacker, int id, int? level) =>
        CsvDataRowRef.Get(attacker.Assets.DataTables, id)?.GetDataAtColumnIndex(level ?? 0) as IUpgradableData;
}
