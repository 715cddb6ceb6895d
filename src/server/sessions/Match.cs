namespace KJGame.Server;

/// <summary>A session's running attack. The outcome is the server's own; of the client's result it takes only the length.</summary>
/// <remarks>How a raid lives from the search to its settlement is told at <see cref="OpenRaids"/>.</remarks>
internal sealed class Match
{
    /// <summary>
    /// How long after the end of the longest attack its result may still come in. The game sends it the moment the
    /// battle ends, so it needs only its way over the network and the moment between the server's sending of the
    /// battle and the start of the game's clock. After that a defender who comes home has the raid settled as it
    /// stands, and waits for nobody.
    /// </summary>
    private static readonly TimeSpan s_resultGrace = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a defender is told to wait for a raid past its deadline that the attacker's session is still working
    /// on. That is one message, which takes moments, and its end tells the defender at once.
    /// </summary>
    private static readonly TimeSpan s_inHandWait = TimeSpan.FromSeconds(5);

    private readonly World _world;

    /// <summary>How far the attacker's ticks may have come since the battle was sent.</summary>
    private readonly TickLimit _clock;
    private int _chargedFood;
    private bool _hasCharged;
    private bool _hasWornShield;

    /// <summary>What holds the defender of a raid at the gate; none for a campaign battle, or a stored attack.</summary>
    private OpenRaid? _raid;

    private Match(World world, EnemyHomeDataMessage start)
    {
        _world = world;
        _clock = new TickLimit(world.Clock);
        Battle = new Battle(world.Assets, world.Clock, start);
        _chargedFood = Food;
    }

    public Battle Battle { get; }

    /// <summary>Whether the attacker has sent anything in, which makes the battle count whatever comes of it.</summary>
    public bool HasBegun => Battle.Field.AttackStarted;

    private bool IsRaid => !Battle.Defender.IsNpc;

    private long DefenderId => Battle.Defender.Avatar.Id;

    /// <summary>Whether the server has not settled it yet without its attacker. Call it under the gate.</summary>
    private bool IsOpen => _raid is null || _world.Raids.IsOpen(_raid);

    private int Food => Battle.Attacker.Avatar.GetResourceAmount(ResourceNames.Food);

    /// <summary>Starts an attack for a session. A raid holds its defender at the gate until it is settled.</summary>
    public static Match Open(World world, EnemyHomeDataMessage start)
    {
        var match = new Match(world, start);
        if (match.IsRaid)
        {
            int seconds = world.Global("ATTACK_PREPARATION_LENGTH_SEC") + world.Global("ATTACK_LENGTH_SEC");
            DateTime deadline = world.Now.AddSeconds(seconds) + s_resultGrace;
            match._raid = world.Raids.Open(new OpenRaid(match.Battle.Attacker.Avatar.Id, match.DefenderId, deadline));
        }

        return match;
    }

    /// <summary>
    /// What a defender at the gate is told: until when, and how long, it must wait; none once every raid on it is
    /// settled. A raid that is overdue is settled first. Call it under the gate.
    /// </summary>
    /// <remarks>
    /// The moment is never before the true end, so that a game that counts down to it does not come back to be held
    /// again. A raid held past its deadline by a message in hand is settled once that message is done, and the defender
    /// is then told to come in.
    /// </remarks>
    public static MatchMakingServerMessage? HeldAtGate(World world, long defender)
    {
        DateTime now = world.Now;
        foreach (OpenRaid overdue in world.Raids.On(defender).Where(raid => raid.IsOverdue(now)).ToList())
        {
            SettleStored(world, overdue.Attacker);
        }

        IReadOnlyList<OpenRaid> held = world.Raids.On(defender);
        if (held.Count == 0)
        {
            return null;
        }

        DateTime end = now;
        foreach (OpenRaid raid in held)
        {
            raid.IsAwaited |= raid.Deadline <= now;
            end = Later(end, raid.IsAwaited ? now + s_inHandWait : raid.Deadline);
        }

        return Notice(end, now);
    }

    /// <summary>
    /// A raid's deadline has come by its alarm. A defender that waits at the gate has it settled now, as its next login
    /// would, and is called in, or is told how long a message in hand may still keep it; with nobody waiting, the raid
    /// stays open for the attacker's late result. Call it under the gate.
    /// </summary>
    public static void AtDeadline(World world, OpenRaid raid)
    {
        if (!world.Raids.IsOpen(raid))
        {
            return;
        }

        if (world.Now < raid.Deadline)
        {
            world.Raids.Rearm(raid);
            return;
        }

        if (world.Online.GetValueOrDefault(raid.Defender) is { IsAtGate: true } waiting
            && HeldAtGate(world, raid.Defender) is { } notice)
        {
            waiting.Send(notice);
        }
    }

    /// <summary>
    /// Settles, as it stands, the attack stored for this attacker, whose session has left it or is late with it, and
    /// lets its defender in. One that cannot be played again is dropped. Call it under the gate.
    /// </summary>
    /// <remarks>Taking it from the store is what makes it settled: whoever comes later finds nothing to settle.</remarks>
    public static void SettleStored(World world, long attacker)
    {
        try
        {
            world.Database.InTransaction(() =>
            {
                if (world.Matches.Take(attacker) is (var start, var moves))
                {
                    Match match = Resume(world, start, moves);
                    if (match.HasBegun)
                    {
                        match.SettleCutOff();
                    }
                }
            });
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            world.Matches.Close(attacker);
            Console.WriteLine($"Server: dropped an attack left open by player {attacker}. {failure.Message}");
        }

        if (world.Raids.Of(attacker) is { } raid)
        {
            LetIn(world, raid);
        }
    }

    /// <summary>Sets a stored attack up again and plays the moves it had received.</summary>
    private static Match Resume(World world, EnemyHomeDataMessage start, IEnumerable<Command> moves)
    {
        var match = new Match(world, start);
        foreach (Command move in moves)
        {
            match.Battle.Execute(move, move.Tick);
        }

        return match;
    }

    /// <summary>
    /// Takes one of the attacker's battle messages in hand, so that the server does not settle the raid under it; false
    /// when the server has settled it already, its time being up when its defender came home. Call it under the gate.
    /// </summary>
    /// <param name="tick">The battle's tick that the message comes at, or that its result runs to.</param>
    /// <remarks>
    /// Until then a late message is taken as any other: a slow or paused game that keeps to the battle's own clock
    /// plays fair, and nobody is waiting for its result. No game sends anything after the battle's own end, and one that
    /// did would keep the defender waiting, so such a message is refused before it is taken.
    /// </remarks>
    public bool Receive(long tick, string what)
    {
        if (tick > Battle.TimeUpTick)
        {
            throw new RefusedException(
                $"{what} came at tick {tick}, after the battle's end at tick {Battle.TimeUpTick}.");
        }

        if (!IsOpen)
        {
            return false;
        }

        if (_raid is { } taken)
        {
            taken.InHand++;
        }

        return true;
    }

    /// <summary>
    /// Has done with the message taken in hand. A raid past its deadline whose defender is waiting is settled now, as
    /// that message has left it. Call it under the gate.
    /// </summary>
    public void Done()
    {
        if (_raid is not { } raid)
        {
            return;
        }

        raid.InHand--;
        if (raid.IsAwaited && IsOpen && raid.IsOverdue(_world.Now))
        {
            SettleStored(_world, raid.Attacker);
        }
    }

    /// <summary>The battle's tick at which the attacker says the raid ended.</summary>
    public long TickOf(MatchMakingResultsClientMessage result) => Battle.TickWhenFought(result.BattleTicks);

    /// <summary>The same for a campaign battle, whose result has the length in whole seconds.</summary>
    public long TickOf(NpcResultsClientMessage result) =>
        Battle.TickWhenFought((long)Math.Clamp(result.BattleDuration.TotalSeconds, 0, int.MaxValue) * TimeUtils.TicksPerSecond);

    /// <summary>Runs one of the attacker's moves, unless no fair game could have sent it.</summary>
    /// <returns>Whether the move is one of the battle's now, and so to be stored.</returns>
    public bool Execute(Command command, int tick)
    {
        _clock.Check(tick, command.ToString() ?? "A move");
        if (Battle.Refusal(command) is { } unfair)
        {
            throw new RefusedException(unfair);
        }

        Battle.RunTo(tick);
        try
        {
            return Battle.Execute(command, tick);
        }
        catch (Exception refusal)
        {
            throw new RefusedException($"{command} was refused: {refusal.Message}", refusal);
        }
    }

    /// <summary>Fights on for as long as the attacker says the raid lasted, but no further than the clock allows.</summary>
    public void Finish(MatchMakingResultsClientMessage result)
    {
        _clock.Check(TickOf(result), "The raid's result");
        Battle.Finish(result.BattleTicks);
    }

    /// <summary>The same for a campaign battle, whose result has the length in whole seconds.</summary>
    public void Finish(NpcResultsClientMessage result)
    {
        _clock.Check(TickOf(result), "The campaign battle's result");
        Battle.Finish(result);
    }

    /// <summary>Whether the battle has cost the attacker's village something since the last charge.</summary>
    /// <remarks>The first move may wear the attacker's shield down; a hero's ability costs nothing.</remarks>
    public bool OwesCharge => !_hasCharged || Food != _chargedFood;

    /// <summary>Takes from the attacker's village what the battle has cost since the last call.</summary>
    public void Charge(Player attacker)
    {
        _hasCharged = true;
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

    /// <summary>Lets the defender in, unless the server has done so already. Call it under the gate.</summary>
    public void Release()
    {
        if (_raid is { } raid && IsOpen)
        {
            LetIn(_world, raid);
        }
    }

    /// <summary>
    /// The under-attack notice for an end. Dates and durations go over the wire in whole seconds, rounded down, so both
    /// are rounded up here. The time left is what a game counts down, whatever its machine's date says.
    /// </summary>
    private static MatchMakingServerMessage Notice(DateTime end, DateTime now) => new()
    {
        AttackEndDate = new DateTime(WholeSecondsUp(end.Ticks), DateTimeKind.Utc),
        TimeLeft = TimeSpan.FromTicks(WholeSecondsUp(Math.Max(0, (end - now).Ticks))),
    };

    private static long WholeSecondsUp(long ticks) =>
        (ticks + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond;

    private static DateTime Later(DateTime one, DateTime other) => one > other ? one : other;

    /// <summary>
    /// Forgets a settled raid. A defender that waits at the gate for its last raid is told to come in now; one that has
    /// not been told to wait is not, as it may be logging in this very moment, and would be sent to wait for nothing.
    /// </summary>
    private static void LetIn(World world, OpenRaid raid)
    {
        if (world.Raids.Close(raid) && world.Online.GetValueOrDefault(raid.Defender) is { IsAtGate: true } waiting)
        {
            waiting.Send(Notice(world.Now, world.Now));
        }
    }
}
