/*
 * Runs a spell through its phases by counting ticks down. GetInstance takes a spell from the pool
 * and InitSpell sets its counters, buffs and components; Cast gives it a place, and Tick then
 * counts deployment, charging and hits in that order, announcing an event as each phase ends.
 * Strike carries out one hit: damage or healing, troops and buffs for whatever lies within Radius.
 * After the last hit the spell asks the village table to remove it with a delay, and
 * ResetVillageObject drops its references and listeners.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>
/// A spell cast at a point: it lands, charges, and then hits everything in its radius a number of times. It is never
/// made alive, so it does not hold off the end of a battle.
/// </summary>
public sealed class Spell : VillageObject<SpellData>
{
    public const int Kind = VillageObjectKind.Spell;

    /// <summary>How long a spell lingers after its last hit.</summary>
    public static readonly int RemoveDelayTicks = TimeUtils.ToTickMS(10_000);

    private readonly HitEventArgs _hitEventArgs = new();
    private int _deployTicksLeft;
    private int _deployEffect2Delay;
    private int _chargingTicksLeft;
    /// <summary>
    /// Above 0 only while a hit is in progress; the pause before the next hit does not count down
    /// until it is back at 0.
    /// </summary>
    private int _hittingTicksLeft;
    private int _numberOfHitsLeft;
    private int _ticksBetweenHitsLeft;
    private BuffData? _teamBuff;
    private BuffData? _opponentBuff;
    private StatsComponent? _statsComp;
    private SpawnTroopsComponent? _spawnTroopsComp;
    private PreferredTargetComponent? _prefTargetComp;
    private AbilityComponent? _abilityComp;

    public event EventHandler? PreDeploy;

    public event EventHandler? Deploy;

    public event EventHandler? Deploy2;

    public event EventHandler? Charge;

    public event EventHandler<HitEventArgs>? Hit;

    /// <summary>In world units. Like the three names below, an ability may override it.</summary>
    public int Radius { get; set; }

    public string? TeamBuff { get; set; }

    public string? OpponentBuff { get; set; }

    public string? DeployEffect { get; set; }

    /// <summary>
    /// Set by InitSpell and cleared by the reset. ToPkg reads it, so a snapshot can only be taken
    /// of a spell that is set up.
    /// </summary>
    public AbilityComponent AbilityComp => _abilityComp ?? throw new InvalidOperationException("Spell is not set up.");

    protected override int kindId => Kind;

    /// <summary>A spell in the village's table, not yet cast. The caller has checked that there is room.</summary>
    public static Spell GetInstance(Village village, SpellData data)
    {
        Spell spell = VillageObjectPool.Take<Spell>(village);
        spell.InitSpell(village, data);
        return spell;
    }

    public override string GetName(SpellData data) => data.Name;

    /// <summary>
    /// InitSpell has already set the counters and Tick does not ask whether the spell was cast, so
    /// call this before the first tick. The position is set first so that those who hear of the
    /// cast find the spell in its place.
    /// </summary>
    public void Cast(int posX, int posY)
    {
        Transform.Pos = new FixVec2(posX, posY);
        SendMessage(KJGameMsgs.Msg_OnDeploy);
        Announce(PreDeploy, KJEventId.PreDeploy);
    }

    public override void Tick(int ctick)
    {
        base.Tick(ctick);
        if (BattleField.IsEndMatch)
        {
            return;
        }

        CountDown(ref _deployTicksLeft, Deploy, KJEventId.Deploy);
        // Runs beside the deployment and not after it, so the second effect may come before, with
        // or after Deploy, even during the hits.
        CountDown(ref _deployEffect2Delay, Deploy2, KJEventId.Deploy2);
        if (_deployTicksLeft > 0)
        {
            return;
        }

        // Begins in the very tick in which deployment ends. With 2 deploy ticks and 3 charging
        // ticks, Deploy comes on tick 2, and Charge and the first strike on tick 4.
        CountDown(ref _chargingTicksLeft, Charge, KJEventId.Charge);
        if (_chargingTicksLeft == 0)
        {
            TickHits();
        }
    }

    /// <summary>A spell has no tile: it stays where it was cast.</summary>
    public override void UpdatePosition()
    {
    }

    /// <summary>Spells are never stored in the village document.</summary>
    public override void ToJsonWriter(JsonWriter writer)
    {
    }

    public override void FromJsonReader(JsonReader reader)
    {
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        var pkg = (SpellPkg)convertPkg;
        _ = FillObjectPart(villagePkg, pkg);
        pkg.AbilityCompPkg = AbilityComp.ToPkg(pkg, pkg.AbilityCompPkg);
        pkg.Radius = Radius;
        pkg.DeployEffect = DeployEffect;
        return pkg;
    }

    public override void ResetVillageObject()
    {
        // The counters and Radius are not cleared here, because InitSpell assigns them all. The
        // events must be, or listeners of this spell would hear the next one that uses the object.
        base.ResetVillageObject();
        _teamBuff = null;
        _opponentBuff = null;
        _statsComp = null;
        _spawnTroopsComp = null;
        _prefTargetComp = null;
        _abilityComp = null;
        TeamBuff = null;
        OpponentBuff = null;
        DeployEffect = null;
        PreDeploy = null;
        Deploy = null;
        Deploy2 = null;
        Charge = null;
        Hit = null;
    }

    /// <summary>
    /// A counter that started at 0 would be passed over by CountDown and its event never announced;
    /// a hit lasting 0 ticks would never be counted off by TickHits.
    /// </summary>
    private static int AtLeastOneTick(int milliseconds) => Math.Max(TimeUtils.ToTickMS(milliseconds), 1);

    private void InitSpell(Village village, SpellData data)
    {
        InitVillageObject(village, data);
        _deployTicksLeft = AtLeastOneTick(data.DeployTimeMS);
        _deployEffect2Delay = AtLeastOneTick(data.DeployEffect2Delay);
        _chargingTicksLeft = AtLeastOneTick(data.ChargingTimeMS);
        _numberOfHitsLeft = data.NumberOfHits;
        _hittingTicksLeft = 0;
        _ticksBetweenHitsLeft = 0;

        // Drawn even for a fixed radius: the draw is part of the battle's random sequence.
        Radius = data.Radius + BattleField.DeterministicRandom.Next(data.RandomRadius);
        // These start from the data before the components are added, so a value that an ability
        // writes afterwards is not overwritten.
        DeployEffect = data.DeployEffect;
        TeamBuff = data.TeamBuff;
        OpponentBuff = data.OpponentBuff;
        SetComponents(data);
    }

    private void SetComponents(SpellData data)
    {
        _statsComp = AddComponent<StatsComponent>();
        _statsComp.AddBase(Stat.Damage_now, data.Damage);

        _spawnTroopsComp = Spawner.AddIfAny(this, data);
        _spawnTroopsComp?.StartSpawnMax = 1;

        _prefTargetComp = AddComponent<PreferredTargetComponent>();
        _prefTargetComp.PreferredTargetBuilding = data.PreferredTargetBuilding;
        _prefTargetComp.PreferredTargetBuildingClass = data.PreferredTargetBuildingClass;
        _prefTargetComp.PreferredTargetDamageMod = data.PreferredTargetDamageMod;

        _abilityComp = AddComponent<AbilityComponent>();
    }

    private void CountDown(ref int ticksLeft, EventHandler? listeners, KJEventId eventId)
    {
        // Announces only on the step from 1 to 0. A counter at 0 stays there, so calling this on
        // later ticks does nothing.
        if (ticksLeft > 0 && --ticksLeft == 0)
        {
            Announce(listeners, eventId);
        }
    }

    private void TickHits()
    {
        // The pause starts at 0, so the first strike comes at once. The decrement stands last on
        // purpose: it runs only while hits remain and none is in progress.
        if (_numberOfHitsLeft > 0 && _hittingTicksLeft == 0 && --_ticksBetweenHitsLeft <= 0)
        {
            Strike();
            _hittingTicksLeft = AtLeastOneTick(Data.HitTimeMS);
        }

        // The tick of the strike counts as the first of the hit. With a hit time of 2 and a pause
        // of 3 ticks, strikes fall on ticks 4 and 8.
        if (_hittingTicksLeft == 0 || --_hittingTicksLeft > 0)
        {
            return;
        }

        if (--_numberOfHitsLeft > 0)
        {
            _ticksBetweenHitsLeft = TimeUtils.ToTickMS(Data.TimeBetweenHitsMS);
        }
        else
        {
            // Reached once: afterwards no hits remain, no new hit starts, and the check above
            // returns.
            Village.VillageObjects.Remove(this, RemoveDelayTicks);
        }
    }

    private void Strike()
    {
        int damage = _statsComp?.Get(Stat.Damage_now) ?? 0;
        if (damage != 0)
        {
            // Negative damage heals, so it goes to the spell's own village; positive damage goes
            // to the opponent's.
            Damage(damage < 0 ? Village : Level.Opponent.Village, damage);
        }

        _spawnTroopsComp?.StartSpawn(Transform.Pos);
        if (TeamBuff is not null)
        {
            // The buff is looked up at the first strike and kept, so a new name in TeamBuff takes
            // effect only if it is set before then. OpponentBuff works the same way.
            Buff(Village, _teamBuff ??= BuffData.FindByName(Assets, TeamBuff).First);
        }

        if (OpponentBuff is not null)
        {
            Buff(Level.Opponent.Village, _opponentBuff ??= BuffData.FindByName(Assets, OpponentBuff).First);
        }

        Announce(Hit, KJEventId.Hit, _hitEventArgs);
    }

    private void Damage(Village village, int damage)
    {
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using var near = new Neighbours(this, village, kind, Radius);
            foreach (VillageObject victim in near)
            {
                if (!victim.IgnoreMeInBattle)
                {
                    int amount = _prefTargetComp?.ModifyIfPreferredTarget(victim, damage) ?? damage;
                    // Sent as a message in the spell's name, with the amount worked out for each
                    // victim, since a preferred target may change it.
                    BattleField.Messaging.DispatchDamage(MessageDispatcher.NoDelay, Id, victim.Id, amount);
                }
            }
        }
    }

    private void Buff(Village village, BuffData buff)
    {
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using var near = new Neighbours(this, village, kind, Radius);
            foreach (VillageObject other in near)
            {
                if (!other.IgnoreMeInBattle)
                {
                    // Objects without a BuffComponent are passed over.
                    other.GetComponent<BuffComponent>()?.TryAddBuff(buff);
                }
            }
        }
    }
}
