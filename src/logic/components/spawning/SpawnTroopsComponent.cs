/*
 * Runs troop waves as a countdown driven by ticks. StartSpawn loads the counters for a wave and
 * enables the component, and Tick then waits out the delays, places troops through SpawnOne and
 * disables the component once the wave has no troops or no room left. Room is counted from the
 * village's living characters when a wave starts, then kept up to date by each spawn and by the
 * death messages that HandleMessage receives. The settings must be in place before StartSpawn,
 * because with no delay the first troops appear inside that call.
 */
namespace KJGame.Logic.Components;

/// <summary>Summons waves of troops around a point, at once or one by one, up to a limit on living children.</summary>
/// <remarks>The component is enabled exactly while a wave is under way.</remarks>
public sealed class SpawnTroopsComponent : Component
{
    /// <summary>
    /// These are the two messages HandleMessage acts on, so the mask and its branches have to
    /// change together.
    /// </summary>
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_EndBattle, KJGameMsgs.Msg_SomebodyKilledMe);

    public const int ID = 42;

    private const int Unlimited = int.MaxValue;

    private int _troopsRemainingToSpawn;
    private int _spawnTroopsDelayTicks;
    private int _timeBetweenSpawnsTicks;
    /// <summary>
    /// Room left under the limit for the current wave; it falls with each spawn attempt and rises
    /// when a child dies.
    /// </summary>
    private int _troopRemainingToSpawnLimit;
    private FixVec2 _spawnPosition;
    private BuffData? _buffData;

    /// <summary>Raised on the first spawning tick of a wave.</summary>
    public event EventHandler? Spawn;

    public override int ComponentID => ID;

    public override string ComponentName => "spawn_troops";

    public string? TroopName { get; set; }

    /// <summary>Counts from 0.</summary>
    public int TroopLevel { get; set; }

    public int TroopCount { get; set; }

    /// <summary>The most children alive at once; 0 also means no limit.</summary>
    public int TroopLimit { get; set; } = Unlimited;

    public int SpawnTroopDelayMS { get; set; }

    /// <summary>With 0 the whole wave appears in one tick.</summary>
    public int TimeBetweenSpawnsMS { get; set; }

    public bool EquipAbility { get; set; }

    public bool EquipAltAbility { get; set; }

    public int SpawnRadius { get; set; }

    /// <summary>How long each troop lives, in milliseconds.</summary>
    public int AliveTime { get; set; }

    public string? Buff { get; set; }

    public int BoostIfInGroupRadius { get; set; }

    public int BoostIfInGroupMinCount { get; set; }

    public int BoostIfInGroupLayer { get; set; }

    public string? SpawnTroopBoostIfInGroupBuff { get; set; }

    public string? PreferredTargetBuildingClass { get; set; }

    /// <summary>The id stamped on each troop, by which the children are counted.</summary>
    public int Parent { get; set; }

    /// <summary>How many more waves may start.</summary>
    public int StartSpawnMax { get; set; } = Unlimited;

    public bool IsSpawning => Enabled;

    private bool HasMoreToSpawn => _troopsRemainingToSpawn > 0 && _troopRemainingToSpawnLimit > 0;

    public override void Awake() => Enabled = false;

    public void StartSpawn() => StartSpawn(Transform.Pos);

    /// <summary>Starts a wave, in place of any that is still running.</summary>
    public void StartSpawn(FixVec2 position)
    {
        // The count drops even when the start is refused. With 1 left, this call starts a wave and
        // leaves 0; the next is turned away and leaves -1. A refused call does not disturb a wave
        // already running.
        if (StartSpawnMax-- < 1)
        {
            return;
        }

        _spawnPosition = position;
        _troopsRemainingToSpawn = TroopCount;
        _spawnTroopsDelayTicks = TimeUtils.ToTickMS(SpawnTroopDelayMS);
        _timeBetweenSpawnsTicks = 0;
        if (Buff is not null)
        {
            // Loaded at the first start that has a buff and then kept until ResetComponent, so
            // later waves reuse it without another lookup.
            _buffData ??= Assets.Data<BuffData>(Buff);
        }

        _troopRemainingToSpawnLimit = CalculateTroopLimitCounter();
        // Must come before the direct Tick below, which may finish the whole wave and set this
        // back to false.
        Enabled = true;
        if (_spawnTroopsDelayTicks == 0)
        {
            Tick(Level.LastTickValue);
        }
    }

    public void CancelSpawn() => Enabled = false;

    /// <summary>How many more children the limit has room for.</summary>
    public int CalculateTroopLimitCounter()
    {
        if (TroopLimit == 0)
        {
            return Unlimited;
        }

        int room = TroopLimit;
        foreach (Character? character in Village.GetCharacters())
        {
            if (IsLivingChild(character))
            {
                room--;
            }
        }

        // Lowering TroopLimit below the number already alive would give a negative room, hence the
        // floor of 0.
        return Math.Max(0, room);
    }

    /// <summary>Lists the living children in table order until the array is full, and returns how many.</summary>
    public int GetChildren(VillageObject?[] children)
    {
        int count = 0;
        foreach (Character? character in Village.GetCharacters())
        {
            // Entries past the returned count keep whatever the caller's array held.
            if (count < children.Length && IsLivingChild(character))
            {
                children[count++] = character;
            }
        }

        return count;
    }

    public override void Tick(int ctick)
    {
        // Each counter skips as many ticks as its value: at 3, three ticks return and the fourth
        // spawns. The second counter is not touched while the first still runs, because the ||
        // stops early.
        if (_spawnTroopsDelayTicks-- > 0 || _timeBetweenSpawnsTicks-- > 0)
        {
            return;
        }

        bool isFirstOfWave = _troopsRemainingToSpawn == TroopCount;
        while (HasMoreToSpawn)
        {
            SpawnOne();
            if (TimeBetweenSpawnsMS > 0)
            {
                _timeBetweenSpawnsTicks = TimeUtils.ToTickMS(TimeBetweenSpawnsMS);
                break;
            }
        }

        // Raised even if the limit left no room and no troop appeared. With a zero delay it fires
        // before StartSpawn returns, so listeners must subscribe beforehand.
        if (isFirstOfWave)
        {
            OnSpawn();
        }

        // A wave that runs out of room ends here, and its remaining troops are dropped. With
        // TroopCount 5, TroopLimit 3 and one child alive, room is 2, so without pauses two appear
        // and three never do.
        Enabled = HasMoreToSpawn;
    }

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_EndBattle)
        {
            CancelSpawn();
        }
        else if (telegram.Msg == KJGameMsgs.Msg_SomebodyKilledMe
            && IsSpawning
            && telegram.ExtraInfo1 == Parent
            && _troopRemainingToSpawnLimit != Unlimited)
        {
            // A death frees one place, but only during a wave, since StartSpawn recounts anyway.
            // The check against Unlimited keeps this from overflowing.
            _troopRemainingToSpawnLimit++;
        }

        return false;
    }

    public override void ResetComponent()
    {
        TroopName = Buff = SpawnTroopBoostIfInGroupBuff = PreferredTargetBuildingClass = null;
        TroopLevel = TroopCount = SpawnTroopDelayMS = TimeBetweenSpawnsMS = SpawnRadius = AliveTime = Parent = 0;
        BoostIfInGroupRadius = BoostIfInGroupMinCount = BoostIfInGroupLayer = 0;
        // Back to Unlimited rather than 0, because a StartSpawnMax of 0 would refuse every wave.
        TroopLimit = StartSpawnMax = Unlimited;
        EquipAbility = EquipAltAbility = false;
        _troopsRemainingToSpawn = _spawnTroopsDelayTicks = _timeBetweenSpawnsTicks = _troopRemainingToSpawnLimit = 0;
        _spawnPosition = default;
        _buffData = null;
        Spawn = null;
    }

    public SpawnTroopsCompPkg ToPkg(VillageObjectPkg villageObjectPkg, SpawnTroopsCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    /// <summary>
    /// Children are matched by id alone, so living characters with the same ParentId count
    /// whichever spawner made them. Null entries in the table are passed over.
    /// </summary>
    private bool IsLivingChild(Character? character) => character is { IsAlive: true } && character.ParentId == Parent;

    private void SpawnOne()
    {
        // Both counters drop before the attempt, so a failed spawn still uses up its turn and the
        // loop in Tick is sure to end.
        _troopRemainingToSpawnLimit--;
        _troopsRemainingToSpawn--;
        string name = TroopName ?? throw new InvalidOperationException("The spawner has no troop name.");
        FixVec2 position = _spawnPosition + (BattleField.DeterministicRandom.InsideUnitCircle * SpawnRadius);

        // With the village's table full there is no troop; the wave goes on without it.
        if (Character.SpawnTroop(Village, name, TroopLevel, AliveTime, EquipAbility, EquipAltAbility, position) is { } troop)
        {
            Outfit(troop);
        }
    }

    private void Outfit(Character troop)
    {
        // Without this stamp the troop would be missing from the limit count and from GetChildren.
        troop.ParentId = Parent;
        if (_buffData is not null)
        {
            troop.RequireComponent<BuffComponent>().TryAddBuff(_buffData, 0, 0);
        }

        // The radius switches the group boost on; at 0 the other boost settings are ignored.
        if (BoostIfInGroupRadius > 0)
        {
            BoostedIfConditionComponent boost = troop.AddComponent<BoostedIfConditionComponent>();
            boost.Radius = BoostIfInGroupRadius;
            boost.InGroupCondition.MinNumberOfObjectsToBoost = BoostIfInGroupMinCount;
            boost.InGroupCondition.Layer = BoostIfInGroupLayer;
            boost.Buff = SpawnTroopBoostIfInGroupBuff;
            boost.CurrentCondition = boost.InGroupCondition;
        }

        if (PreferredTargetBuildingClass is not null)
        {
            troop.RequireComponent<PreferredTargetComponent>().PreferredTargetBuildingClass = PreferredTargetBuildingClass;
        }
    }

    private void OnSpawn()
    {
        Spawn?.Invoke(this, EventArgs.Empty);
        QueueEvent(KJEventId.Spawn);
    }
}
