namespace KJGame.Server;

/// <summary>A session's running attack. The outcome is the server's own; of the client's result it takes only the length.</summary>
internal sealed class Match
{
    private readonly World _world;

    /// <summary>How far the attacker's ticks may have come since the battle was sent.</summary>
    private readonly TickLimit _clock;
    private int _chargedFood;
    private bool _hasWornShield;

    public Match(World world, EnemyHomeDataMessage start)
    {
        _world = world;
        _clock = new TickLimit(world.Clock);
        Battle = new Battle(world.Assets, world.Clock, start);
        _chargedFood = Food;
        if (IsRaid)
        {
            int seconds = world.Global("ATTACK_PREPARATION_LENGTH_SEC") + world.Global("ATTACK_LENGTH_SEC");
            world.UnderAttack[DefenderId] = world.Now.AddSeconds(seconds);
        }
    }

    public Battle Battle { get; }

    /// <summary>Whether the attacker has sent anything in, which makes the battle count whatever comes of it.</summary>
    public bool HasBegun => Battle.Field.AttackStarted;

    private bool IsRaid => !Battle.Defender.IsNpc;

    private long DefenderId => Battle.Defender.Avatar.Id;

    private int Food => Battle.Attacker.Avatar.GetResourceAmount(ResourceNames.Food);

    /// <summary>Sets a stored attack up again and plays the moves it had received.</summary>
    public static Match Resume(World world, EnemyHomeDataMessage start, IEnumerable<Command> moves)
    {
        var match = new Match(world, start);
        foreach (Command move in moves)
        {
            match.Battle.Execute(move, move.Tick);
        }

        return match;
    }

    public void Execute(Command command, int tick)
    {
        _clock.Check(tick, command.ToString() ?? "A move");
        Battle.RunTo(tick);
        try
        {
            Battle.Execute(command, tick);
        }
        catch (Exception refusal)
        {
            throw new RefusedException($"{command} was refused: {refusal.Message}", refusal);
        }
    }

    /// <summary>Fights on for as long as the attacker says the raid lasted, but no further than the clock allows.</summary>
    public void Finish(MatchMakingResultsClientMessage result)
    {
        _clock.Check(Battle.TickWhenFought(result.BattleTicks), "The raid's result");
        Battle.Finish(result.BattleTicks);
    }

    /// <summary>The same for a campaign battle, whose result has the length in whole seconds.</summary>
    public void Finish(NpcResultsClientMessage result)
    {
        long seconds = (long)Math.Clamp(result.BattleDuration.TotalSeconds, 0, int.MaxValue);
        _clock.Check(Battle.TickWhenFought(seconds * TimeUtils.TicksPerSecond), "The campaign battle's result");
        Battle.Finish(result);
    }

    /// <summary>Takes from the attacker's village what the battle has cost since the last call.</summary>
    public void Charge(Player attacker)
    {
        attacker.Give(ResourceNames.Food, Food - _chargedFood);
        attacker.RestartFood();
        _chargedFood = Food;

        Avatar avatar = attacker.Avatar;
        if (IsRaid && !_hasWornShield && avatar.ShieldDuration > TimeSpan.Zero)
        {
            _hasWornShield = true;
            double hours = LogicUtils.CalculateShieldReductionHours(_world.Assets, avatar.ShieldDecCount++);
            avatar.ShieldEndTime -= TimeSpan.FromHours(Math.Min(hours, avatar.ShieldDuration.TotalHours));
        }
    }

    /// <summary>
    /// The attacker left with no result, by a lost connection or a killed game: what was sent in fights on, with no
    /// further moves, for as long as an attack may last, and the battle is settled as it then stands.
    /// </summary>
    public void SettleCutOff()
    {
        Battle.Finish(TimeUtils.ToTick(_world.Global("ATTACK_LENGTH_SEC")));
        Settle();
    }

    public void Settle()
    {
        if (IsRaid)
        {
            new RaidSettlement(_world, Battle, _world.Now).Apply();
            return;
        }

        Player attacker = _world.Load(Battle.Attacker.Avatar.Id);
        Campaign.Settle(Battle, attacker);
        _world.Save(attacker);
    }

    /// <summary>Lets a defender who is waiting at the gate in.</summary>
    public void Release()
    {
        if (_world.UnderAttack.Remove(DefenderId, out DateTime end) && end > _world.Now)
        {
            _world.Online.GetValueOrDefault(DefenderId)?.Send(new MatchMakingServerMessage { AttackEndDate = _world.Now });
        }
    }
}
