namespace KJGame.Logic.Simulation;

/// <summary>The world of one simulation: the map, the two levels and the match between them.</summary>
/// <remarks>Outside battles the defender is the village on show and the attacker is empty.</remarks>
public sealed class BattleField : ModelObject, IDisposable
{
    /// <summary>The ticks that a battle goes on once the attacker has nothing left.</summary>
    public const int EndBattleCountDownTicks = 3;

    private const int PathSearchesPerTick = 5;
    private const int FullyDestroyed = 100;

    private Level? _attacker;
    private Level? _defender;
    private BattleFieldMatchState _battleState;
    private int _battlePreparationTicks;
    private int _oriBattlePreparationTicks;
    private int _oriBattleTicks;
    private int _endBattleCountDown;

    /// <param name="viewed">
    /// Whether snapshots of the field will be packed for views. Without them the field and both its levels queue no
    /// events, nor does anything that joins them later: every event would wait for a snapshot that never comes,
    /// for as long as the battle lasts. Listeners in the logic hear every change either way.
    /// </param>
    public BattleField(TimeProvider clock, bool viewed = true)
    {
        Clock = clock;
        IsTickEventsQueueEnabled = viewed;
        PathManager = new PathManager(PathSearchesPerTick, this);
        TrophiesReward = new BattleTrophiesReward(this);
    }

    public TimeProvider Clock { get; }

    public Map Map { get; } = new();

    public PathManager PathManager { get; }

    public BattleTrophiesReward TrophiesReward { get; }

    public MessageDispatcher Messaging { get; } = new();

    /// <summary>The source of all chance in a battle. The order of its draws is part of the outcome.</summary>
    public FixRandom DeterministicRandom { get; } = new();

    public Level Attacker => _attacker ?? throw NoPlayers();

    public Level Defender => _defender ?? throw NoPlayers();

    public BattleFieldMatchState MatchState => _battleState;

    public bool Prebattle => MatchState == BattleFieldMatchState.PreMatch;

    public bool IsEndMatch => MatchState == BattleFieldMatchState.EndMatch;

    /// <summary>Whether the match has ended or was cancelled.</summary>
    public bool IsMatchOver => MatchState is BattleFieldMatchState.EndMatch or BattleFieldMatchState.CancelMatch;

    public bool AttackStarted { get; private set; }

    public int BattleStartedUnixTime { get; private set; }

    /// <summary>The whole seconds played, known once the match is over.</summary>
    public int BattleSecondsElapsed { get; private set; }

    public Fix BattleSecondsLeft => TimeUtils.FromTick(Prebattle ? _battlePreparationTicks : BattleTicksLeft);

    public int BattleTicksLeft { get; private set; }

    public int BattleTicksElapsed => _oriBattleTicks - BattleTicksLeft;

    public int PrepBattleTicksElapsed => _oriBattlePreparationTicks - _battlePreparationTicks;

    public int MatchStars => Attacker.BattleStatistics.Stars;

    /// <summary>The destroyed percentage of the defender's village.</summary>
    public int MatchOverallDamage => Attacker.BattleStatistics.Score;

    /// <summary>Replaces both levels by fresh ones. The defender's village is left to be loaded.</summary>
    public void NewPlayers(AssetManager assets)
    {
        _defender = NewLevel(assets, attacker: false);
        _attacker = NewLevel(assets, attacker: true);
        _defender.Opponent = _attacker;
        _attacker.Opponent = _defender;
        Messaging.Defender = _defender;
        Messaging.Attacker = _attacker;
        _attacker.Village = new Village(_attacker);
    }

    public void Reset()
    {
        Map.Clear();
        _battleState = BattleFieldMatchState.NoMatch;
        _battlePreparationTicks = 0;
        BattleTicksLeft = 0;
        AttackStarted = false;
        _attacker?.Dispose();
        _defender?.Dispose();
        PathManager.Reset();
        Messaging.Reset();
        _endBattleCountDown = 0;
        ClearTickEvents();
    }

    public void SetPreMatchSec(int preBattleDuration, int battleDuration) =>
        SetPreMatchTicks(TimeUtils.ToTick(preBattleDuration), TimeUtils.ToTick(battleDuration));

    /// <summary>Sets both countdowns and seeds the battle with the defender's id.</summary>
    public void SetPreMatchTicks(int preparationTicks, int battleTicks)
    {
        if (preparationTicks < 0)
        {
            throw new ArgumentException("Preparation ticks cannot be negative");
        }

        if (battleTicks <= 0)
        {
            throw new ArgumentException("Battle ticks cannot be negative or 0.");
        }

        _oriBattlePreparationTicks = _battlePreparationTicks = preparationTicks;
        _oriBattleTicks = BattleTicksLeft = battleTicks;
        DeterministicRandom.Seed = (int)Defender.Avatar.Id;
        BattleStartedUnixTime = Clock.UnixUtcNow();
        SetMatchState(BattleFieldMatchState.PreMatch);
    }

    /// <summary>Called by every deploy; the first one cuts the preparation short.</summary>
    public void StartAttack()
    {
        Attacker.State = LevelState.Attack;
        Defender.State = LevelState.Attack;
        SetMatchState(BattleFieldMatchState.MatchOn);
        EnsureState(Attacker, Level_Attacking.Instance);
        EnsureState(Defender, Level_Defending.Instance);
        AttackStarted = true;
        OnPropertyChanged(KJProperty.AttackStarted);
    }

    /// <summary>Returns to village life, after the tutorial's raid on the player's home.</summary>
    public void SetNoMatch()
    {
        SetMatchState(BattleFieldMatchState.NoMatch);
        Attacker.State = LevelState.Home;
        Defender.State = LevelState.Home;
        EnsureState(Attacker, Level_Home.Instance);
        EnsureState(Defender, Level_Home.Instance);
    }

    public void EndBattle()
    {
        if (IsEndMatch)
        {
            return;
        }

        Attacker.BattleStatistics.TrophiesResult = TrophiesReward.GetAttackerTrophiesResult();
        Defender.BattleStatistics.TrophiesResult = TrophiesReward.GetDefenderTrophiesResult();
        CloseMatch(BattleFieldMatchState.EndMatch);
    }

    /// <summary>Stops the battle without moving any trophies.</summary>
    public void CancelBattle()
    {
        if (MatchState != BattleFieldMatchState.CancelMatch)
        {
            CloseMatch(BattleFieldMatchState.CancelMatch);
        }
    }

    public void Tick(int ctick)
    {
        TickMatch();
        Map.Tick(ctick);
        Defender.Tick(ctick);
        Attacker.Tick(ctick);
        Messaging.Tick(ctick);
        PathManager.UpdateSearches();
    }

    public VillageObject? GetVillageObject(int villageObjectId)
    {
        Level owner = villageObjectId < LogicConstants.AttackerIdBase ? Defender : Attacker;
        return owner.Village.VillageObjects[villageObjectId];
    }

    public bool IsLOSOkay(FixVec2 a, FixVec2 b) => MapCollision.IsLOSOkay(Map, a, b);

    public bool IsPathObstructed(FixVec2 a, FixVec2 b, int radius, bool flying, bool jumpWalls) =>
        !flying && MapCollision.IsPathObstructed(Map, a, b, radius, jumpWalls);

    public bool DoVillageObjectsIntersectPos(FixVec2 pos, bool isFlying, bool jumpWalls) =>
        !isFlying && MapCollision.IntersectsPos(Map, pos, jumpWalls);

    public bool DoVillageObjectsIntersectCircle(FixVec2 pos, int radius, bool isFlying, bool jumpWalls) =>
        !isFlying && MapCollision.IntersectsCircle(Map, pos, radius, jumpWalls);

    public bool DoVillageObjectsIntersectCirclePrecise(FixVec2 pos, int radius, bool isFlying, bool jumpWalls) =>
        !isFlying && MapCollision.IntersectsCorners(Map, pos, radius, jumpWalls);

    public FixVec2 ClampCircleOutsideCollision(FixVec2 position, int radius) =>
        MapCollision.ClampCircleOutside(Map, position, radius);

    public BattleFieldPkg ToPkg(BattleFieldPkg? convertPkg)
    {
        convertPkg ??= new BattleFieldPkg();
        MoveEventsTo(convertPkg);
        convertPkg.Attacker = Attacker.ToPkg(convertPkg.Attacker);
        convertPkg.Defender = Defender.ToPkg(convertPkg.Defender);
        convertPkg.BattleSeconds = (float)BattleSecondsLeft;
        convertPkg.MatchState = MatchState;
        convertPkg.AtkTrohpiesWinMax = TrophiesReward.AtkTrohpiesWinMax;
        convertPkg.AtkTrohpiesLoseMax = TrophiesReward.AtkTrohpiesLoseMax;
        return convertPkg;
    }

    public void Dispose() => RemoveListeners();

    private static InvalidOperationException NoPlayers() => new("The battle field has no players yet.");

    private static void EnsureState(Level level, State<Level> state)
    {
        if (!level.FSM.IsInState(state))
        {
            level.FSM.ChangeState(state);
        }
    }

    private Level NewLevel(AssetManager assets, bool attacker) => new(assets, Clock)
    {
        IsNetworkClient = true,
        BattleField = this,
        IsTickEventsQueueEnabled = IsTickEventsQueueEnabled,
        AttackerRole = attacker,
    };

    private void TickMatch()
    {
        switch (MatchState)
        {
            case BattleFieldMatchState.MatchOn:
                BattleTicksLeft--;
                if (IsEndBattle())
                {
                    EndBattle();
                }

                break;
            case BattleFieldMatchState.PreMatch:
                EnsureState(Defender, Level_Home.Instance);
                if (_battlePreparationTicks-- == 0)
                {
                    SetMatchState(BattleFieldMatchState.MatchOn);
                }

                break;
            case BattleFieldMatchState.NoMatch when Defender.State is LevelState.Home or LevelState.Visit:
                EnsureState(Defender, Level_Home.Instance);
                break;
            case BattleFieldMatchState.NoMatch when Defender.State is LevelState.Editor:
                EnsureState(Defender, Level_Editor.Instance);
                break;
        }
    }

    /// <summary>Asked once a tick: it also runs the final countdown, which nothing stops once it has begun.</summary>
    private bool IsEndBattle()
    {
        if (BattleTicksLeft == 0 || Defender.BattleStatistics.DestroyedPercentage == FullyDestroyed)
        {
            return true;
        }

        if (_endBattleCountDown > 0)
        {
            return --_endBattleCountDown == 0;
        }

        if (!AttackerReserves.CanStillFight(Attacker, Defender))
        {
            _endBattleCountDown = EndBattleCountDownTicks;
        }

        return false;
    }

    private void CloseMatch(BattleFieldMatchState outcome)
    {
        Defender.FSM.ChangeState(Level_AfterBattle.Instance);
        Attacker.FSM.ChangeState(Level_AfterBattle.Instance);
        BattleSecondsElapsed = (int)TimeUtils.FromTick(BattleTicksElapsed);
        SetMatchState(outcome);
    }

    private void SetMatchState(BattleFieldMatchState state) =>
        SetProperty(ref _battleState, state, KJProperty.MatchState);
}
