/*
 * Holds a trap's state and mode, and the components that detect enemies, release troops and weigh
 * targets. A new or loaded trap first gets its components from SetComponents; UpdateComponents
 * then fills them from the row, and runs again after a change of mode or a finished construction,
 * since level, mode and state all affect the trigger. The trap can be saved, restored and packed
 * into snapshots. ResetVillageObject drops the components and listeners, so a pooled trap has to
 * be set up again before use.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>A hidden buildable that fires once, shortly after an enemy steps into its trigger.</summary>
public sealed partial class Trap : Buildable<TrapData>
{
    public const int Kind = VillageObjectKind.Trap;

    private State _state;
    private int _attackMode;
    private CircleCollider2DComponent? _trigger;
    private PreferredTargetComponent? _prefTargetComp;
    private SpawnTroopsComponent? _spawnTroopsComp;

    /// <summary>A trap stays broken after firing until the player rearms it.</summary>
    public new enum State
    {
        Armed = 0,
        Triggered = 1,
        Broken = 2,
    }

    public new State Status
    {
        get => _state;
        set => SetProperty(ref _state, value, KJProperty.TrapState);
    }

    public bool IsArmed => _state == State.Armed;

    public bool IsTriggered => _state == State.Triggered;

    public bool IsBroken => _state == State.Broken;

    /// <summary>0 is the normal mode; any other value selects the data's alternative columns.</summary>
    public int AttackMode
    {
        get => _attackMode;
        set
        {
            // The field must change before UpdateComponents, which reads it through IsAltMode.
            // Because that method needs the trigger, the mode can be changed here only on a trap
            // that is already set up.
            if (value != _attackMode)
            {
                _attackMode = value;
                UpdateComponents();
                OnPropertyChanged(KJProperty.AttackMode);
            }
        }
    }

    protected override int kindId => Kind;

    private bool IsAltMode => _attackMode != 0;

    /// <summary>
    /// Throws on a trap that has not been through SetComponents, or has been reset since, instead
    /// of failing later on a null.
    /// </summary>
    private CircleCollider2DComponent Trigger => _trigger ?? throw new InvalidOperationException("Trap is not set up.");

    private PreferredTargetComponent Preference =>
        _prefTargetComp ?? throw new InvalidOperationException("Trap is not set up.");

    /// <summary>An empty trap, for the village document's reader to fill.</summary>
    public static Trap GetInstance(Village village, bool isNew)
    {
        Trap trap = VillageObjectPool.Take<Trap>(village);
        trap.SetVillageInternal(village, isNew);
        return trap;
    }

    /// <summary>A new trap at a tile, not yet set down.</summary>
    public static Trap GetInstance(Village village, TrapData data, int upgradeLevel, Vec2Int tile)
    {
        Trap trap = VillageObjectPool.Take<Trap>(village);
        trap.InitTrap(village, data, upgradeLevel);
        trap.Tile = tile;
        trap.UpdatePosition();
        return trap;
    }

    public override string GetName(TrapData data) => data.Name;

    public override TimeSpan GetBuildTime(TrapData data) => data.BuildTime;

    public override int GetBuildCost(TrapData data) => data.BuildCost;

    public override string GetBuildResource(TrapData data) => RequireResource(data.BuildResource);

    public override int ConstructionExp(TrapData data) => data.ConstructionExp;

    public override int GetTownHallLevelReq(TrapData data) => data.CastleLevelReq;

    public override int GetExpLevelReq(TrapData data) => data.ExpLevelReq;

    public override int GetWidth(TrapData data) => data.Width;

    public override int GetHeight(TrapData data) => data.Height;

    public override ushort GetCollisionCost(TrapData data) => data.Passable ? Map.GroundCost : Map.NotWalkableCost;

    public override void BeginConstruction(int ctick)
    {
        // The trigger stops detecting before the construction starts. If the base call refuses,
        // the former value returns, so a trap that was broken and not detecting does not start to
        // detect, and the exception goes on to the caller.
        bool wasDetecting = Trigger.DetectOn;
        Trigger.DetectOn = false;
        try
        {
            base.BeginConstruction(ctick);
        }
        catch
        {
            Trigger.DetectOn = wasDetecting;
            throw;
        }
    }

    public override void CancelConstruction(int ctick)
    {
        base.CancelConstruction(ctick);
        Trigger.DetectOn = true;
    }

    public override void FinishConstruction(int ctick)
    {
        // The base call comes first, because the new level and the end of the construction decide
        // what UpdateComponents reads.
        base.FinishConstruction(ctick);
        UpdateComponents();
    }

    /// <summary>Sets the trigger and the troop release up for the current level, mode and state.</summary>
    public void UpdateComponents()
    {
        TrapData data = CurrentData;
        // There is no spawner when the row names no troop for either mode.
        if (_spawnTroopsComp is { } spawner)
        {
            spawner.TroopName = IsAltMode ? data.AltSpawnTroop : data.SpawnTroop;
            // The column counts levels from 1 and the component from 0, so a 3 in the data becomes
            // 2.
            spawner.TroopLevel = data.SpawnTroopLevel - 1;
            spawner.SpawnTroopDelayMS = data.SpawnInitialDelayMs;
            spawner.TroopCount = data.NumSpawns;
            spawner.TimeBetweenSpawnsMS = data.TimeBetweenSpawnsMs;
            spawner.SpawnRadius = data.SpawnRadius;
        }

        Trigger.TriggersAir = IsAltMode ? data.AltAirTrigger : data.AirTrigger;
        Trigger.TriggersGround = IsAltMode ? data.AltGroundTrigger : data.GroundTrigger;
        // A broken trap, or one still being built, must not notice enemies.
        Trigger.DetectOn = !IsBroken && !IsConstructing;
        // OnTriggerEnter changes the radius, the enabled flag and the trap flag for the blast;
        // from here on they get their detecting values back.
        Trigger.Radius = data.TriggerRadius;
        Trigger.Enabled = Level.IsNetworkClient;
        Trigger.IsTrigger = true;
        Trigger.IsTrapTrigger = true;
        Trigger.TriggersFriends = false;
        Trigger.TriggerStayEnabled = false;
    }

    /// <summary>Hides a finished trap from visitors.</summary>
    public void UpdateIsActive()
    {
        // A trap under construction stays visible to visitors.
        if (Level.State == LevelState.Visit && !IsConstructing)
        {
            SetActive(false);
        }
    }

    public override void ToJsonWriter(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteInt("data", RowCache.Id);
        writer.WriteInt("id", JsonId);
        writer.WriteInt("lvl", UpgradeLevel);
        // The end of construction, the repair flag and the mode are written only when they differ
        // from the resting state, and ReadOwnKeys falls back to that state when a key is missing.
        // Of the states only Broken is saved, so a triggered trap loads as armed.
        writer.WriteIntUnless("const_t_end", ConstructionTEndUnixTimestamp, 0);
        writer.WriteFlagIfSet("needs_repair", IsBroken);
        writer.WriteIntUnless("attack_mode", _attackMode, 0);
        WriteTile(writer);
        writer.WriteEndObject();
    }

    public override void FromJsonReader(JsonReader reader)
    {
        var record = new ObjectRecord(reader, nameof(Trap));
        (int level, int? constructionEnd) = ReadOwnKeys(reader, record);
        record.RequireIds();
        // Restoring the data and level comes first, since the body and the components below are
        // built from CurrentData.
        Restore(record, level);
        SetBody(CurrentData);
        // Must run before UpdateComponents and UpdateIsActive, because both ask whether the trap
        // is being built.
        ResumeConstruction(constructionEnd);
        RestorePlacement();
        Village.NumberOfBuildingsTrapsAndConstructed++;
        PlaceInMap();
        // Creates the trigger that UpdateComponents needs; in the opposite order the Trigger
        // property would throw.
        SetComponents();
        UpdateComponents();
        UpdateIsActive();
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        // Its state, mode and trigger announce every change, and the count to the blast runs only once it is
        // triggered: until then, and once it is broken, a recycled snapshot that holds its stamp is left as it is.
        bool settled = !IsTriggered && !Timer.IsActive;
        if (settled && convertPkg.HoldsPackOf(PackStamp, villagePkg))
        {
            // Triggering and a timer's start both move the stamp, so the trap is settled for as long as it holds.
            HoldPack();
            return convertPkg;
        }

        // From here the snapshot is refilled in place and must be a TrapPkg. A triggered trap gets
        // here on every call, because its count changes from tick to tick.
        var pkg = (TrapPkg)convertPkg;
        _ = FillBuildablePart(villagePkg, pkg);
        pkg.State = _state;
        pkg.ActionTick = ActionTick;
        pkg.AttackMode = _attackMode;
        pkg.CircleColliderCompPkg = Trigger.ToPkg(pkg, pkg.CircleColliderCompPkg);
        StampPack(pkg, settled, pkg.CircleColliderCompPkg.HasEvents);
        return pkg;
    }

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        // The field is set instead of Status, so that returning to the pool announces no change of
        // state.
        _state = State.Armed;
        _attackMode = 0;
        _trigger = null;
        _prefTargetComp = null;
        _spawnTroopsComp = null;
        ActionTick = 0;
        // Listeners are dropped, or the next trap to use this object would still call those of the
        // last one.
        Explode = null;
        TransformOpponents = null;
    }

    private void InitTrap(Village village, TrapData data, int upgradeLevel)
    {
        InitBuildable(village, data, upgradeLevel);
        // Must precede UpdateComponents, which works on the components created here.
        SetComponents();
        UpdateComponents();
        SetBody(data);
    }

    private void SetBody(TrapData data)
    {
        SetCollisionBox(data.Width, data.Height);
        // This is the starting value only; ActionFrame makes the trap passable once it has fired.
        AABBox2DPassable = data.Passable;
    }

    private void SetComponents()
    {
        TrapData data = CurrentData;
        _trigger = AddComponent<CircleCollider2DComponent>();
        // A troop in either mode is enough to add the spawner, so a later change of mode only has
        // to swap the name.
        if (data.SpawnTroop is not null || data.AltSpawnTroop is not null)
        {
            _spawnTroopsComp = AddComponent<SpawnTroopsComponent>();
        }

        _prefTargetComp = AddComponent<PreferredTargetComponent>();
        _prefTargetComp.PreferredTargetCharacter = data.PreferredTarget;
        _prefTargetComp.PreferredTargetDamageMod = data.PreferredTargetDamageMod;
    }

    /// <summary>
    /// Level and construction end are handed back because they can be applied only after the whole
    /// record is read. State and mode go straight into their fields, since the AttackMode setter
    /// would need a trigger that does not exist yet.
    /// </summary>
    private (int Level, int? ConstructionEnd) ReadOwnKeys(JsonReader reader, ObjectRecord record)
    {
        int level = 0;
        int? constructionEnd = null;
        while (record.NextKey() is { } key)
        {
            switch (key)
            {
                case "lvl":
                    level = reader.ReadRequiredInt();
                    break;
                case "needs_repair":
                    // Without this key the state stays Armed, as the reset left it.
                    _state = reader.ReadRequiredBool() ? State.Broken : State.Armed;
                    break;
                case "const_t_end":
                    constructionEnd = reader.ReadRequiredInt();
                    break;
                case "attack_mode":
                    _attackMode = reader.ReadRequiredInt();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return (level, constructionEnd);
    }
}
