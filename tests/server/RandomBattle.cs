namespace KJGame.Server.Tests;

/// <summary>A battle made of nothing but a seed: any village, any deck, dropped anywhere, the map's edges included.</summary>
public sealed class RandomBattle
{
    private const int LongestFightTicks = 90 * TimeUtils.TicksPerSecond;

    private readonly AssetManager _assets;
    private readonly Random _random;
    private readonly Battle _battle;

    private RandomBattle(AssetManager assets, int seed)
    {
        _assets = assets;
        _random = new Random(seed);
        int castleLevels = assets.Rows<CastleLevelData>().Count;
        Player Anyone(long id) => ComputerPlayers.Create(assets, TimeProvider.System, id, _random.Next(castleLevels), _random.NextDouble());
        _battle = new Battle(assets, TimeProvider.System, Battle.Between(Anyone((2 * seed) + 1), Anyone((2 * seed) + 2)));
    }

    private Avatar Army => _battle.Attacker.Avatar;

    /// <summary>Fights the battle, replays it on the pools it has just used, and describes how each ended.</summary>
    public static (string Fought, string Replayed) Run(AssetManager assets, int seed)
    {
        Battle fought = new RandomBattle(assets, seed).Fight();
        ReplayHomeDataMessage recording = fought.ToRecording();
        string outcome = Conclude(fought);
        return (outcome, Conclude(Battle.Replay(assets, TimeProvider.System, recording)));
    }

    /// <summary>Describes the end, and gives the battle's objects back to the pools.</summary>
    private static string Conclude(Battle battle)
    {
        IEnumerable<int> hitpoints = battle.Defender.Village.GetBuildings().OfType<Building>()
            .Select(building => building.StatsComp.Get(Logic.Components.Stat.Hitpoints_now));
        string outcome = $"{battle.Field.MatchStars} stars, {battle.Field.MatchOverallDamage} %, "
            + $"{battle.Loot(ResourceNames.Gold)} gold, {battle.Loot(ResourceNames.Stones)} stones, "
            + $"hit points {string.Join(' ', hitpoints)}";
        battle.Field.Reset();
        return outcome;
    }

    private Battle Fight()
    {
        int tick = _random.Next(3, 600);
        for (int move = 0; move < 80 && !_battle.IsOver; move++)
        {
            _battle.RunTo(tick += _random.Next(40));
            if (AnyMove() is { } command)
            {
                _battle.Execute(command, tick);
            }
        }

        _battle.Finish(_random.Next(LongestFightTicks / 4, LongestFightTicks));
        return _battle;
    }

    private Command? AnyMove()
    {
        int amount = _random.Next(1, 4);
        return _random.Next(8) switch
        {
            0 when Any(Army.HeroesDeck) is { } slot && Army.HeroesSpawn.GetSlot(slot.HeroId) is null && Affords<HeroData>(slot.HeroId) =>
                Anywhere(new PlaceHeroCommand { SlotId = slot.Id }),
            1 when Any(Army.SpellsDeck) is { } slot && Army.SpellsSpawn.GetSlot(slot.SpellId) is null && Affords<SpellData>(slot.SpellId) =>
                Anywhere(new CastSpellCommand { SlotId = slot.Id }),
            2 when Any(Army.BeastsDeck) is { } slot && Affords<CharacterData>(slot.UnitId, 1, Army.BeastBattleFoodAmount) =>
                Anywhere(new PlaceBeastCommand { SlotId = slot.Id, Amount = 1 }),
            3 when Any(_battle.Attacker.Village.GetHeroes().OfType<Hero>()) is { } hero =>
                new ActivateHeroAbilityCommand { HeroDataId = hero.DataId },
            > 3 when Any(Army.UnitsDeck) is { } slot && Affords<CharacterData>(slot.UnitId, amount) =>
                Anywhere(new PlaceCharacterCommand { SlotId = slot.Id, Amount = amount }),
            _ => null,
        };
    }

    private T? Any<T>(IEnumerable<T> choices) => choices.MinBy(_ => _random.Next());

    private bool Affords<T>(int id, int amount = 1, int limit = int.MaxValue) where T : CsvData, IUpgradableData =>
        _assets.Row<T>(id).GetLevel(Army.GetUnitUpgradeLevel(id)).FoodCost * amount <= Math.Min(limit, Army.BattleFoodAmount);

    private DeployCommand Anywhere(DeployCommand command)
    {
        (command.X, command.Y) = (Coordinate(), Coordinate());
        return command;

        // A tap just outside the map still counts as its first tile.
        int Coordinate() => _random.Next(8) switch
        {
            0 => _random.Next(-99, 30),
            1 => Map.SIZE_X - _random.Next(1, 30),
            _ => _random.Next(Map.SIZE_X),
        };
    }
}
