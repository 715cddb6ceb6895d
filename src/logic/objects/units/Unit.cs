using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>Base of characters and heroes: how they enter the field, turn, jump over walls, die and leave.</summary>
public abstract partial class Unit<T> : VillageObject<T>, IRotateTowardsPosition, IAgent
    where T : CsvData, IUnitData
{
    public static readonly int RemoveEndBattleDelayTicks = TimeUtils.ToTickMS(6000);
    public static readonly int JumpTicks = TimeUtils.ToTickMS(800);

    private int _jumpStateTicks;
    private int _waitUntilTick;

    // Whether the stats make it a jumper, as they last told. Every tick asks, and a flag beside the others the tick
    // reads spares a look into the stats part.
    private bool _jumper;

    public event EventHandler? DeployEv;

    public event EventHandler? Die;

    /// <summary>The unit is called off the field after the battle.</summary>
    public event EventHandler? EndBattleKill;

    public bool IsJumping
    {
        get;
        private set
        {
            field = value;
            OnSensedTraitsChanged();
            MarkPackedStateChanged();
        }
    }

    public int FoodCost { get; private set; }

    /// <summary>The unit's damage is negative: it mends friends instead of hurting enemies.</summary>
    public bool Heals { get; private set; }

    public int ParentId { get; set; }

    public int PossessedOwnerId { get; set; }

    public int KillTelegramId { get; private set; }

    public int KillDelay { get; private set; }

    public bool ReceivesPushBack => Data.ReceivesPushBack;

    public bool WaitedUntilThatTick => Level.LastTickValue >= _waitUntilTick;

    public override string GetName(T data) => data.Name;

    /// <summary>In world units.</summary>
    public abstract int GetBoundingRadius(T data);

    public abstract bool GetIsFlying(T data);

    public abstract bool GetTriggersTraps(T data);

    /// <summary>The name of the unit's sub-table of the animation table.</summary>
    public abstract string? GetAnimation(T data);

    /// <summary>The army-camp room the unit takes, and what it is worth as a target.</summary>
    public abstract int GetFoodCost(T data);

    public abstract void GoTo(TroopStep step);

    public abstract void GoTo(CampStep step);

    public void PlayIdle() => AnimationComp.Play(AnimationComponent.Idle, false);

    public void PlayWalk() => AnimationComp.Play("walk", false);

    public void SetWaitingTicks(int ticks) => _waitUntilTick = Level.LastTickValue + ticks;

    /// <summary>Brings the unit to life at a position.</summary>
    public void Spawn(FixVec2 pos) => Spawn(pos, FixVec2.UnitX);

    public void Spawn(FixVec2 pos, FixVec2 facing)
    {
        SetAlive();
        Transform.Pos = pos;
        Transform.Facing = facing;
        Transform.Z = IsFlying ? LogicConstants.FlyHeight : 0;
    }

    /// <summary>Spawns the unit into a battle, which its abilities and its view hear of.</summary>
    public void Deploy(FixVec2 pos)
    {
        Spawn(pos);
        SendMessage(KJGameMsgs.Msg_OnDeploy);
        Announce(DeployEv, KJEventId.Deploy);
    }

    /// <summary>The position nearest to the wanted one where the unit is on the map and inside no structure.</summary>
    public FixVec2 FindRoomAt(FixVec2 position)
    {
        position = Map.ClampCircleInsideMap(position, BoundingRadius);
        return IsFlying ? position : BattleField.ClampCircleOutsideCollision(position, BoundingRadius);
    }

    public void Kill(int delayMS)
    {
        RemoveKillDelay();
        KillDelay = delayMS;
        KillTelegramId = BattleField.Messaging.DispatchMsg(
            delayMS, MessageDispatcher.SenderIdIrrelevant, Id, KJGameMsgs.Msg_AliveTimeExpired);
    }

    public void RemoveKillDelay()
    {
        if (KillTelegramId != 0)
        {
            BattleField.Messaging.Remove(KillTelegramId);
            KillTelegramId = 0;
        }
    }

    public void EndBattleTimeAliveExpire()
    {
        Announce(EndBattleKill, KJEventId.EndBattleKill);
        Village.VillageObjects.Remove(this, RemoveEndBattleDelayTicks);
    }

    public void Face(FixVec2 target) => Transform.Facing = (target - Transform.Pos).Normalized;

    public bool RotateFacingTowardPosition(FixVec2 target)
    {
        FixVec2 direction = target - Transform.Pos;
        bool isFacing = Turning.Step(Transform, direction);
        if (isFacing && direction != default)
        {
            Transform.Facing = direction;
        }

        return isFacing;
    }

    public bool HasLOSto(FixVec2 position) => BattleField.IsLOSOkay(Transform.Pos, position);

    /// <remarks>
    /// A unit none of whose parts tick, and that neither jumps nor could start to, does nothing in its tick: the dead
    /// lie on the field for seconds, waiting to be taken off. Until a part has work again, which unsettles the walk, or
    /// a jump starts or becomes possible, it sits the table's tick walk out.
    /// </remarks>
    public override void Tick(int ctick)
    {
        base.Tick(ctick);
        if (IsJumping)
        {
            AdvanceJump();
        }
        else if (_jumper && map.GetTileZ(Map.PosToTile(Transform.Pos)) != 0)
        {
            IsJumping = true;
            _jumpStateTicks = 0;
        }
        else if (!_jumper && WalkIsIdle)
        {
            SitOut();
        }
    }

    internal override void NoteJumper(bool jumper)
    {
        if (jumper && !_jumper)
        {
            WakeUp();
        }

        _jumper = jumper;
    }

    /// <summary>A unit in a tower passes every telegram on, and what a unit acts on itself varies with its class.</summary>
    protected override ulong HeardItself => KJGameMsgs.AnyMessage;

    public override bool HandleMessage(Telegram telegram)
    {
        if (PossessedOwnerId != 0 && telegram.Sender != Id)
        {
            BattleField.Messaging.FowardMsg(telegram, PossessedOwnerId);
            return true;
        }

        if (base.HandleMessage(telegram))
        {
            return false;
        }

        if (telegram.Msg == KJGameMsgs.Msg_Kill)
        {
            Kill(telegram.ExtraInfo1);
            return true;
        }

        if (telegram.Msg == KJGameMsgs.Msg_AliveTimeExpired)
        {
            Expire();
        }

        return false;
    }

    public override void OnAlive()
    {
        base.OnAlive();
        Level.BattleStatistics.CurrentCharactersAlive++;
        if (IsFlying)
        {
            Transform.Z = LogicConstants.FlyHeight;
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        SendMessage(KJGameMsgs.Msg_OnDeath);
        RemoveKillDelay();
        if (IsJumping)
        {
            FallToGround();
        }

        Announce(Die, KJEventId.Die);
        Obituary.Publish(this, ParentId);
    }

    /// <summary>A unit has no tile: its steering moves it.</summary>
    public override void UpdatePosition()
    {
    }

    /// <summary>Units are never stored in the village document.</summary>
    public override void ToJsonWriter(JsonWriter writer)
    {
    }

    public override void FromJsonReader(JsonReader reader)
    {
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg) =>
        FillUnitPart(villagePkg, (UnitPkg<T>)convertPkg);

    /// <summary>Fills the part that the snapshots of all units have; see <see cref="VillageObject{T}.FillObjectPart"/>.</summary>
    protected UnitPkg<T> FillUnitPart(VillagePkg villagePkg, UnitPkg<T> pkg)
    {
        _ = FillObjectPart(villagePkg, pkg);
        PackKeptPartsIfChanged(pkg);

        // The part is there from the start and is filled in place: storing it back would cost a write barrier.
        _ = AnimationComp.ToPkg(pkg, pkg.AnimationCompPkg);
        pkg.JumpTime = (float)_jumpStateTicks / JumpTicks;
        return pkg;
    }

    /// <summary>
    /// Fills the parts that the unit keeps, each of which would skip its refill on its own while its component's stamp
    /// holds. A moving unit is packed every tick, and most of its parts stay as they are: while none of them has
    /// changed since the snapshot's were filled, they are passed by without a look at a component or a part.
    /// </summary>
    private void PackKeptPartsIfChanged(UnitPkg<T> pkg)
    {
        long kept = KeptPartsStamp;
        if (pkg.KeptPartsStamp == kept)
        {
            return;
        }

        pkg.KeptPartsStamp = VillageObjectPkg.NoPackStamp;
        PackKeptParts(pkg);

        // A part that carries events, or a component that moved on while its part was filled, is filled again next time.
        if (KeptPartsStamp == kept && !KeptPartsCarryEvents(pkg))
        {
            pkg.KeptPartsStamp = kept;
        }
    }

    /// <summary>
    /// Fills each kept part, and has its component move the unit's stamp of kept parts from now on. Every kept part must
    /// follow from its component's stamp alone and be filled in place.
    /// </summary>
    protected virtual void PackKeptParts(UnitPkg<T> pkg)
    {
        _ = Kept(StatsComp).ToPkg(pkg, pkg.StatsCompPkg);
        _ = Kept(SteeringComp)?.ToPkg(pkg, pkg.SteeringComp) ?? pkg.SteeringComp.Absent();
    }

    /// <summary>Whether a kept part was left without its component's stamp, as one that carries events is.</summary>
    protected virtual bool KeptPartsCarryEvents(UnitPkg<T> pkg) =>
        IsUnstamped(pkg.StatsCompPkg) || IsUnstamped(pkg.SteeringComp);

    protected static bool IsUnstamped(CompPkg part) =>
        part is { IsNullFlag: false, PackStamp: VillageObjectPkg.NoPackStamp };

    /// <summary>The component, which from now on moves the unit's stamp of kept parts.</summary>
    [return: NotNullIfNotNull(nameof(component))]
    protected static TComponent? Kept<TComponent>(TComponent? component) where TComponent : Component
    {
        component?.KeepWithOwner();
        return component;
    }

    public override void ResetVillageObject()
    {
        UnbindComponents();
        base.ResetVillageObject();
        ForgetComponents();
        RemoveKillDelay();
        KillDelay = 0;
        IsJumping = false;
        _jumper = false;
        FoodCost = 0;
        Heals = false;
        ParentId = 0;
        PossessedOwnerId = 0;
        _jumpStateTicks = 0;
        _waitUntilTick = 0;
        DeployEv = null;
        Die = null;
        EndBattleKill = null;
    }

    protected void InitUnit(Village village, T data)
    {
        InitVillageObject(village, data);
        BoundingRadius = GetBoundingRadius(data);
        IsFlying = GetIsFlying(data);
        TriggersTraps = GetTriggersTraps(data);
        FoodCost = GetFoodCost(data);
        Heals = data.Damage < 0;
    }

    /// <summary>Comes back into view after layout editing, beside whatever was put where the unit stood.</summary>
    protected void ReturnFromLayoutEditing()
    {
        if (!IsFlying)
        {
            Transform.Pos = BattleField.ClampCircleOutsideCollision(Transform.Pos, BoundingRadius);
        }

        SetActive(true);
    }

    /// <summary>Takes a dead unit off the count of the living and, after a while, off the field.</summary>
    protected void CountOut(int removeDelayTicks)
    {
        Level.BattleStatistics.CurrentCharactersAlive--;
        Village.VillageObjects.Remove(this, removeDelayTicks);
    }

    private void Expire()
    {
        RemoveComponent<ResurrectComponent>();
        KillTelegramId = 0;

        // The unit's own last blow may have killed it already, through damage returned by its target.
        if (!IsDead)
        {
            SetDead();
        }
    }

    private void AdvanceJump()
    {
        _jumpStateTicks++;
        Fix progress = (Fix)_jumpStateTicks / JumpTicks;
        Transform.Z = 4 * LogicConstants.JumpHeight * progress * (Fix.One - progress);
        if (_jumpStateTicks == JumpTicks)
        {
            IsJumping = false;
            _jumpStateTicks = 0;
        }
    }

    private void FallToGround()
    {
        Vec2Int ground = map.FindGroundCostTileArround(Map.PosToTile(Transform.Pos));
        if (ground != Map.NoTile)
        {
            Transform.Pos = Map.TileToPos(ground);
        }

        IsJumping = false;
    }
}
