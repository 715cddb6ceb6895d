/*
 * Answers one question for BattleField.IsEndBattle, where a false result starts the final
 * countdown that a later true cannot stop. The checks run from living characters to food to what
 * is still acting on the field, and the first one that applies settles the answer. Nothing is
 * stored or changed here.
 */
namespace KJGame.Logic.Simulation;

/// <summary>Decides whether an attacker has anything left that is worth keeping the battle open for.</summary>
internal static class AttackerReserves
{
    /// <summary>Heroes and beasts that wait in their decks do not count.</summary>
    public static bool CanStillFight(Level attacker, Level defender)
    {
        if (attacker.BattleStatistics.CurrentCharactersAlive != 0)
        {
            return true;
        }

        // Any food left makes the slot prices the whole answer; spells, projectiles and buffs are
        // looked at only once the food is gone.
        if (attacker.Avatar.BattleFoodAmount > 0)
        {
            return CanAffordAnySlot(attacker.Avatar, attacker.Assets);
        }

        return AnyAlive(attacker.Village.GetSpells())
            || AnyAlive(attacker.Village.GetProjectiles())
            || AnyBuffed(defender.Village.GetBuildings());
    }

    private static bool CanAffordAnySlot(Avatar avatar, AssetManager assets)
    {
        foreach (UnitDeckSlot slot in avatar.UnitsDeck)
        {
            if (CanAfford(avatar, assets.Data<CharacterData>(slot.UnitId).FoodCost))
            {
                return true;
            }
        }

        foreach (SpellDeckSlot slot in avatar.SpellsDeck)
        {
            if (CanAfford(avatar, assets.Data<SpellData>(slot.SpellId).FoodCost))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A cost of 0 or less does not count: with 5 food, costs 1 to 5 pass while 0 and 6 fail.
    /// </summary>
    private static bool CanAfford(Avatar avatar, int foodCost) => foodCost > 0 && foodCost <= avatar.BattleFoodAmount;

    private static bool AnyAlive(ReadOnlySpan<VillageObject?> row)
    {
        foreach (VillageObject? villageObject in row)
        {
            if (villageObject is { IsAlive: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A building without the component yields null, and null &gt; 0 is false.
    /// </summary>
    private static bool AnyBuffed(Building?[] buildings) => Array.Exists(
        buildings,
        static building => building is { IsAlive: true } && building.GetComponent<BuffComponent>()?.Buffs.Count > 0);
}
