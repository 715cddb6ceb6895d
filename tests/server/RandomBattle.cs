namespace KJGame.Server.Tests;

/// <summary>
/// A battle made of nothing but a seed: any village, a player's or the campaign's, any deck, dropped anywhere, the
/// map's edges included.
/// </summary>
public sealed class RandomBattle
{
    private const int LongestFightTicks = 90 * TimeUtils.TicksPerSecond;

    // One battle in so many is against a village of the campaign, the only place where its bandits stand.
    private const int CampaignOdds = 6;

    private readonly AssetManager _assets;
    private readonly Random _random;
    private readonly Battle _battle;
    private readonly ISet<string>? _seen;
    private readonly byte[] _start;

    private RandomBattle(IPackagedFiles content, AssetManager assets, int seed, ISet<string>? seen)
    {
        _assets = assets;
        _seen = seen;
        _random = new Random(seed);
        int castleLevels = assets.Rows<CastleLevelData>().Count;
        Player Anyone(long id) => ComputerPlayers.Create(assets, TimeProvider.System, id, _random.Next(castleLevels), _random.NextDouble());
        Player attacker = Anyone((2 * seed) + 1);
        NpcData[] campaign = [.. assets.Rows<NpcData>().Select(row => row.First).Where(node => node.LevelFile is not null)];
        EnemyHomeDataMessage start = _random.Next(CampaignOdds) == 0 && campaign.Length > 0
            ? Campaign.Open(attacker, campaign[_random.Next(campaign.Length)], content, TimeProvider.System)
            : Battle.Between(attacker, Anyone((2 * seed) + 2));
        _start = start.ToBytes();
        _battle = new Battle(assets, TimeProvider.System, start);
    }

    private Avatar Army => _battle.Attacker.Avatar;

    /// <summary>Fights the battle, replays it on the pools it has just used, and describes how each ended.</summary>
    /// <param name="seen">
    /// Gathers, tick by tick, the kinds of object and component and the table rows that took part in the fight, and
    /// the abilities that ran.
    /// </param>
    public static (string Fought, string Replayed) Run(
        IPackagedFiles content, AssetManager assets, int seed, ISet<string>? seen = null)
    {
        var generated = new RandomBattle(content, assets, seed, seen);
        Battle fought = generated.Fight();
        ReplayHomeDataMessage recording = new ReplayHomeDataMessage().FromBytes(fought.ToRecording().ToBytes());
        bool campaign = fought.Defender.IsNpc;
        int lasted = fought.Field.BattleTicksElapsed;
        string outcome = Conclude(fought);
        return (outcome, Conclude(campaign
            ? generated.Refight(recording.Commands, lasted)
            : Battle.Replay(assets, TimeProvider.System, recording)));
    }

    /// <summary>
    /// A campaign battle has no replay: the server checks it by fighting its own copy, from the same start and
    /// commands, alongside the player's.
    /// </summary>
    /// <param name="lasted">How long the fighting lasted, in ticks: the player may have given up at any moment.</param>
    private Battle Refight(IEnumerable<Command> commands, int lasted)
    {
        var battle = new Battle(_assets, TimeProvider.System, new EnemyHomeDataMessage().FromBytes(_start));
        foreach (Command command in commands)
        {
            battle.Execute(command, command.Tick);
        }

        battle.Finish(lasted);
        return battle;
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
            RunTo(tick += _random.Next(40));
            if (AnyMove() is { } command)
            {
                // Every move that the rules let through is one that the server takes from a game.
                if (_battle.Refusal(command) is { } unfair)
                {
                    throw new InvalidOperationException(unfair);
                }

                _battle.Execute(command, tick);
                Observe();
            }
        }

        int length = _random.Next(LongestFightTicks / 4, LongestFightTicks);
        while (_seen is not null && !_battle.IsOver && _battle.Field.BattleTicksElapsed < length)
        {
            RunTo(_battle.Tick + 1);
        }

        _battle.Finish(length);
        return _battle;
    }

    // Watching steps the battle one tick at a time, which ends it exactly where running straight on would.
    private void RunTo(int tick)
    {
        while (_seen is not null && !_battle.IsOver && _battle.Tick < tick)
        {
            _battle.RunTo(_battle.Tick + 1);
            Observe();
        }

        _battle.RunTo(tick);
    }

    private void Observe()
    {
        if (_seen is null)
        {
            return;
        }

        foreach (Level level in (Level[])[_battle.Attacker, _battle.Defender])
        {
            foreach (VillageObject obj in level.Village.VillageObjects)
            {
                _seen.Add($"object {obj.GetType().Name}");
                _seen.Add($"row {obj.DataId}");
                foreach (Logic.Model.Component component in obj.Components)
                {
                    _seen.Add($"component {component.GetType().Name}");
                    if (component is Logic.Components.AbilityComponent { CompoundAbility: { Rows: { } rows } abilities })
                    {
                        _seen.Add($"row {rows.First.Id}");
                        if (abilities.IsRunning)
                        {
                            _seen.Add($"fired {rows.First.Id}");
                        }
                    }
                }
            }
        }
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
