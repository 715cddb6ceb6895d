namespace KJGame.Server;

/// <summary>The server's own copy of a battle, stepped from the same data and commands as the attacker's.</summary>
/// <remarks>Unless it is a replay that is watched, no view ever sees it, and its objects queue no events for one.</remarks>
public sealed class Battle
{
    /// <summary>A campaign battle has no time limit to speak of.</summary>
    private const int CampaignSeconds = 21600;

    private readonly List<Command> _commands = [];
    private readonly byte[] _start;
    private Action<Battle>? _ticked;
    private int _nextTick;

    // Where a replay must stop: before the world ticks for this tick.
    private int? _endTick;

    /// <summary>Sets the battle up, step for step, as a client does on receiving this message.</summary>
    public Battle(AssetManager assets, TimeProvider clock, EnemyHomeDataMessage start)
        : this(assets, clock, start.ToBytes(), viewed: false)
    {
        EnemyHomeDataMessage own = new EnemyHomeDataMessage().FromBytes(_start);
        Defender.EnemyHomeData = own;
        own.OwnAvatarData?.Overwrite(Attacker);
        Attacker.State = LevelState.PreAttack;
        PrepareLoot(assets);
        Field.TrophiesReward.CalculateAtkWinLoseMaxInGame();
        int preparation = Defender.IsNpc ? CampaignSeconds : assets.Global("ATTACK_PREPARATION_LENGTH_SEC").NumberValue;
        int fighting = Defender.IsNpc ? CampaignSeconds : assets.Global("ATTACK_LENGTH_SEC").NumberValue;
        Field.SetPreMatchSec(preparation, fighting);
        TimeUpTick = TimeUtils.ToTick(preparation) + TimeUtils.ToTick(fighting);
        MostMoves = MoveLimit.Of(Attacker);
    }

    private Battle(AssetManager assets, TimeProvider clock, byte[] start, bool viewed)
    {
        _start = start;
        Simulation = new Simulation(clock, viewed);
        Field.NewPlayers(assets);
    }

    public Simulation Simulation { get; }

    public BattleField Field => Simulation.BattleField;

    public Level Attacker => Field.Attacker;

    public Level Defender => Field.Defender;

    /// <summary>The tick at which the battle's own clock runs out: after a preparation and a fight each used up.</summary>
    public int TimeUpTick { get; private set; }

    /// <summary>How many moves the attacker's army, spells and heroes allow in this battle; none in a replay.</summary>
    public int MostMoves { get; }

    /// <summary>The last tick that has run.</summary>
    public int Tick => _nextTick - 1;

    public bool IsOver => Field.IsMatchOver;

    public IReadOnlyList<Command> Commands => _commands;

    /// <summary>The attacker's troops, heroes and spells on the field, fallen or not yet removed.</summary>
    private int Deployed
    {
        get
        {
            VillageObjectCollection army = Attacker.Village.VillageObjects;
            return army.CountKind(VillageObjectKind.Character) + army.CountKind(VillageObjectKind.Hero)
                + army.CountKind(VillageObjectKind.Spell);
        }
    }

    /// <summary>The whole seconds of fighting so far, counted as a result counts them.</summary>
    private TimeSpan Duration => TimeSpan.FromSeconds((int)TimeUtils.FromTick(Field.BattleTicksElapsed));

    /// <summary>The message that starts an attack by one player on another's village.</summary>
    public static EnemyHomeDataMessage Between(Player attacker, Player defender)
    {
        EnemyHomeDataMessage start = defender.Level.EnemyHomeData;
        start.OwnAvatarData = new AvatarMessageComponent(attacker.Level, scrambleSensitiveData: false);
        return start;
    }

    /// <summary>Plays a recording to its end, as a client that watches it does.</summary>
    /// <param name="ticked">Runs after every tick.</param>
    /// <param name="viewed">Whether <paramref name="ticked"/> packs snapshots of the battle for views.</param>
    public static Battle Replay(
        AssetManager assets,
        TimeProvider clock,
        ReplayHomeDataMessage recording,
        Action<Battle>? ticked = null,
        bool viewed = false)
    {
        var battle = new Battle(assets, clock, [], viewed) { _ticked = ticked };
        recording = new ReplayHomeDataMessage().FromBytes(recording.ToBytes());
        battle.Defender.ReplayHomeData = recording;
        recording.OwnAvatarData?.Overwrite(battle.Attacker);
        battle.PrepareLoot(assets);
        battle.Field.SetPreMatchTicks(0, recording.BattleTicks);
        battle.TimeUpTick = recording.BattleTicks;
        foreach (Command command in recording.Commands)
        {
            battle.Execute(command, command.Tick);
        }

        battle.RunTo(int.MaxValue);
        return battle;
    }

    /// <summary>Stops early when the battle ends.</summary>
    public void RunTo(int tick)
    {
        while (!IsOver && _nextTick <= tick)
        {
            Step();
        }
    }

    /// <summary>
    /// Runs and records one of the attacker's commands. One that comes after the end is dropped, and so is a deploy
    /// that finds no room left for what it sends: neither changes anything.
    /// </summary>
    /// <returns>Whether the command is one of the battle's now.</returns>
    public bool Execute(Command command, int tick)
    {
        RunTo(tick);
        if (IsOver)
        {
            return false;
        }

        command.Tick = Tick;
        (int deployed, bool started) = (Deployed, Field.AttackStarted);
        Simulation.Execute(command, Attacker.Avatar.Id);
        if (command is DeployCommand && Deployed == deployed && Field.AttackStarted == started)
        {
            return false;
        }

        _commands.Add(command);
        return true;
    }

    /// <summary>Why the attacker could not have sent this move now, playing fair; none if it could.</summary>
    /// <remarks>It changes nothing, so that it may be asked of any move before it is run.</remarks>
    public string? Refusal(Command move) => move switch
    {
        PlaceCharacterCommand { Amount: < 1 } or PlaceBeastCommand { Amount: < 1 } => $"{move} deploys nothing.",
        _ when _commands.Count >= MostMoves =>
            $"{move} comes after the {MostMoves} moves that the attacker's army allows in this battle.",
        _ => null,
    };

    /// <summary>Runs on until the fighting has lasted this long. If that does not end it, the attacker gave up there.</summary>
    public void Finish(int battleTicks)
    {
        while (!IsOver && Field.BattleTicksElapsed < battleTicks)
        {
            Step();
        }

        _endTick ??= _nextTick;
        Field.EndBattle();
    }

    /// <summary>
    /// A campaign result gives its length in whole seconds only. Within the last of them, the battle stops where it
    /// stands as the player saw it.
    /// </summary>
    public void Finish(NpcResultsClientMessage result)
    {
        while (!IsOver && Duration <= result.BattleDuration && !StandsAt(result))
        {
            Step();
        }

        Finish(Field.BattleTicksElapsed);
    }

    /// <summary>The tick at which the fighting will have lasted this long, unless the battle ends first.</summary>
    public long TickWhenFought(long battleTicks) => Tick + Math.Max(0, battleTicks - Field.BattleTicksElapsed);

    /// <summary>What the attacker has taken of a resource, whether or not it had room for all of it.</summary>
    public int Loot(string resource) =>
        Attacker.BattleStatistics.Loot.GetSlot(LogicUtils.ResourceName2Id(Attacker.Assets, resource))?.Amount ?? 0;

    /// <summary>A replay has no preparation, so its length covers the time the attacker spent looking.</summary>
    public ReplayHomeDataMessage ToRecording()
    {
        EnemyHomeDataMessage start = new EnemyHomeDataMessage().FromBytes(_start);
        if (start.OwnAvatarData is { } attacker)
        {
            // The defender watches this too.
            attacker.Gems = attacker.FreeGems = attacker.GemsSpent = attacker.USDSpent = 0;
        }

        return new ReplayHomeDataMessage
        {
            BattleDuration = TimeSpan.FromSeconds(Field.BattleSecondsElapsed),
            BattleTicks = Math.Max(1, _endTick ?? _nextTick),
            LastTickDate = start.LastTickDate,
            ReplayCreated = Field.Clock.UtcNow(),
            EnemyVillageData = start.EnemyVillageData,
            EnemyAvatarData = start.EnemyAvatarData,
            OwnAvatarData = start.OwnAvatarData,
            Commands = [.. _commands],
        };
    }

    private bool StandsAt(NpcResultsClientMessage result) =>
        Duration == result.BattleDuration
        && Field.MatchOverallDamage == result.OverallDamage
        && LogicUtils.GetResourceLootGain(Defender, ResourceNames.Gold, avatarOnly: true) == result.DefAvatarGoldStolen
        && LogicUtils.GetResourceLootGain(Defender, ResourceNames.Stones, avatarOnly: true) == result.DefAvatarStonesStolen;

    private void Step()
    {
        Simulation.Tick(_nextTick++);
        _endTick = IsOver ? Tick : null;
        _ticked?.Invoke(this);
    }

    private void PrepareLoot(AssetManager assets)
    {
        Village village = Defender.Village;
        village.DibuteResourcesAmongStorages();
        if (Defender.IsNpc)
        {
            village.UpdateNpcLoot();
        }
        else
        {
            village.UpdateAttackLoot(ResourceUtils.CalculateLootMultiplierByCastleDiffPercentage(
                assets, Attacker.Avatar.CastleLevel, Defender.Avatar.CastleLevel));
            village.StopResourceProductionComponents();
        }

        Attacker.BattleStatistics.SetStartingLoot();
        Defender.BattleStatistics.SetStartingLoot();
        Attacker.Avatar.ResetAvatarForBattle();
        Attacker.Village.FoodCollector.IsProductionEnabled = false;
        village.FoodCollector.IsProductionEnabled = false;
    }
}
