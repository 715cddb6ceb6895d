/*
 * Plays one whole attack by issuing commands to the battle at ever later ticks. Fight picks a
 * landing point, sends beasts, heroes and troops there, casts spells, sets off hero abilities,
 * spends the food held back for spells on more troops and lets the battle finish. The steps share
 * the advancing tick and the attacker's remaining food, so their order decides what each can
 * afford. An instance serves one fight, because its bearing and first tick are set at
 * construction.
 */
namespace KJGame.Server;

/// <summary>Fights a battle plainly: everything from one side, the sturdiest first, with spells ahead of the army.</summary>
public sealed class ScriptedAttacker(Battle battle, Random random)
{
    private const int Second = TimeUtils.TicksPerSecond;
    private const int TicksBetweenGroups = Second / 3;
    private const int GroupSize = 4;
    private const int LongestFight = 240 * Second;

    /// <summary>How far outside the outermost building the army lands, and how wide it spreads, in world units.</summary>
    private const int Standoff = 350;

    private readonly double _bearing = random.NextDouble() * Math.Tau;
    private int _tick = Second;

    private Avatar Army => battle.Attacker.Avatar;

    private AssetManager Assets => Army.Assets;

    private IEnumerable<Building> Targets =>
        battle.Defender.Village.GetBuildings().OfType<Building>().Where(building => building.IsAlive);

    public void Fight()
    {
        FixVec2 landing = Landing();
        int spellFood = Army.SpellsDeck.Sum(slot => Cost<SpellData>(slot.SpellId));
        // The first wave of troops leaves this much unspent, at most a quarter of the food: spells
        // costing 50 in all against 120 food reserve 30.
        spellFood = Math.Min(spellFood, Army.BattleFoodAmount / 4);
        SendBeasts(landing);
        SendHeroes(landing);
        SendTroops(landing, keepFood: spellFood);
        CastSpells(landing);
        UseHeroAbilities();
        SendTroops(landing, keepFood: 0);
        battle.Finish(LongestFight);
    }

    private void SendBeasts(FixVec2 landing)
    {
        foreach (BeastDeckSlot slot in Army.BeastsDeck)
        {
            int share = Math.Min(Army.BeastBattleFoodAmount, Army.BattleFoodAmount / 3);
            if (share / Cost<CharacterData>(slot.UnitId) is int count and > 0)
            {
                Deploy(new PlaceBeastCommand { SlotId = slot.Id, Amount = count }, landing);
            }
        }
    }

    private void SendHeroes(FixVec2 landing)
    {
        // The filter runs lazily, hero by hero, so each cost is compared with the food left after
        // the heroes before it.
        foreach (HeroDeckSlot slot in Army.HeroesDeck.Where(slot => Cost<HeroData>(slot.HeroId) <= Army.BattleFoodAmount))
        {
            Deploy(new PlaceHeroCommand { SlotId = slot.Id }, landing);
        }
    }

    /// <summary>Shares the food evenly among the deck; what one kind cannot use goes to the next.</summary>
    private void SendTroops(FixVec2 landing, int keepFood)
    {
        List<UnitDeckSlot> deck = [.. Army.UnitsDeck.OrderByDescending(slot => Assets.Data<CharacterData>(slot.UnitId).Hitpoints)];
        for (int i = 0; i < deck.Count; i++)
        {
            // With 100 food, 20 kept, two kinds left and a cost of 8, this gives 80 / 2 / 8 = 5,
            // sent as groups of 4 and 1.
            int count = (Army.BattleFoodAmount - keepFood) / (deck.Count - i) / Cost<CharacterData>(deck[i].UnitId);
            for (; count > 0; count -= GroupSize)
            {
                Deploy(new PlaceCharacterCommand { SlotId = deck[i].Id, Amount = Math.Min(count, GroupSize) }, landing);
            }
        }
    }

    private void CastSpells(FixVec2 landing)
    {
        foreach (SpellDeckSlot slot in Army.SpellsDeck)
        {
            // The battle runs up to the cast before a target is chosen, so that a defence
            // destroyed meanwhile is not picked. The tick moves on even when no spell is cast.
            battle.RunTo(_tick += 3 * Second);
            Building? defence = Targets.Where(building => building.CurrentData.AttackRange > 0)
                .MinBy(building => (building.Transform.Pos - landing).GetMagnitude().Raw);
            if (defence is not null && Cost<SpellData>(slot.SpellId) <= Army.BattleFoodAmount)
            {
                FixVec2 at = defence.Transform.Pos;
                battle.Execute(new CastSpellCommand { SlotId = slot.Id, X = (int)at.X, Y = (int)at.Y }, _tick);
            }
        }
    }

    private void UseHeroAbilities()
    {
        battle.RunTo(_tick += 4 * Second);
        foreach (Hero hero in battle.Attacker.Village.GetHeroes().OfType<Hero>().Where(hero => hero.IsAlive))
        {
            battle.Execute(new ActivateHeroAbilityCommand { HeroDataId = hero.DataId }, _tick);
        }
    }

    private void Deploy(DeployCommand command, FixVec2 landing)
    {
        // Scattered along the front, never towards the village.
        int along = random.Next(-Standoff, Standoff);
        FixVec2 point = Map.ClampPosInsideMap(
            landing + new FixVec2((int)(-Math.Sin(_bearing) * along), (int)(Math.Cos(_bearing) * along)));
        (command.X, command.Y) = ((int)point.X, (int)point.Y);
        battle.Execute(command, _tick += TicksBetweenGroups);
    }

    private FixVec2 Landing()
    {
        const int Middle = Map.SIZE_X / 2;
        (double y, double x) = Math.SinCos(_bearing);
        // Each building is projected onto the bearing and the farthest sets the reach: at bearing
        // 0, a building 500 beyond the middle along X gives 850. With no buildings, the default of
        // 0 leaves just the standoff.
        double reach = Standoff + Targets
            .Select(building => (((int)building.Transform.Pos.X - Middle) * x) + (((int)building.Transform.Pos.Y - Middle) * y))
            .DefaultIfEmpty()
            .Max();
        return Map.ClampPosInsideMap(new FixVec2(Middle + (int)(x * reach), Middle + (int)(y * reach)));
    }

    /// <summary>
    /// The floor of 1 keeps the divisions by cost from failing on a free unit.
    /// </summary>
    private int Cost<T>(int id) where T : CsvData, IUpgradableData =>
        Math.Max(1, Assets.Row<T>(id).GetLevel(Army.GetUnitUpgradeLevel(id)).FoodCost);
}
