/*
 * Carries a trap from the first touch to its effect. OnTriggerEnter sets ActionTick and switches
 * the trigger off, Tick counts down, and at zero ActionFrame releases any troops, then blasts or
 * throws a projectile, and leaves the trap broken. Blast gathers the units in range once and hands
 * the same list to damage, transformation and push-back. The end of the battle stops a running
 * count through HandleMessage.
 */
namespace KJGame.Logic.Objects;

// From the enemy's step to the blast.
public sealed partial class Trap
{
    /// <summary>
    /// Being below zero, it fails the ActionTick &gt; 0 test in Tick, so the count can no longer
    /// reach the firing step.
    /// </summary>
    private const int NeverFires = -1;

    /// <summary>
    /// How far from its victim a transformed unit appears when the trap makes several, in world units.
    /// </summary>
    private const int TransformScatter = 30;

    public event EventHandler? Explode;

    public event EventHandler? TransformOpponents;

    /// <summary>The ticks left until a triggered trap fires.</summary>
    public int ActionTick { get; private set; }

    public override void OnTriggerEnter(VillageObject other)
    {
        // Once one enemy has set the trap off, later ones must not restart the countdown.
        if (!IsArmed)
        {
            return;
        }

        TrapData data = CurrentData;
        ActionTick = IsAltMode ? data.AltActionFrame : data.ActionFrame;
        Status = State.Triggered;

        // From here on the trigger only serves to find the victims of the blast.
        Trigger.Radius = data.DamageRadius;
        Trigger.IsTrapTrigger = false;
        Trigger.Enabled = false;
    }

    /// <remarks>
    /// A trap that is not counting down to its blast, not being built and whose trigger is off, broken most often,
    /// does nothing in its tick, and its snapshot follows its stamp: the table's walks may pass it by. Triggering,
    /// rearming and a construction's start move the stamp or switch the trigger on, and so wake it.
    /// </remarks>
    public override void Tick(int ctick)
    {
        base.Tick(ctick);
        // Testing before the decrement leaves a finished or cancelled count alone. A count of 3
        // goes to 2, 1 and 0, and fires on the third call.
        if (IsTriggered && ActionTick > 0 && --ActionTick == 0)
        {
            ActionFrame(ctick);
        }
        else if (!IsTriggered && !Timer.IsActive && WalkIsIdle)
        {
            Doze();
        }
    }

    protected override ulong HeardItself => KJGameMsgs.Bit(KJGameMsgs.Msg_EndBattle);

    public override bool HandleMessage(Telegram telegram)
    {
        if (base.HandleMessage(telegram) || telegram.Msg != KJGameMsgs.Msg_EndBattle || !IsTriggered)
        {
            return false;
        }

        // The status stays Triggered, so the trap cannot be set off again, yet its count is over.
        ActionTick = NeverFires;
        return true;
    }

    private void ActionFrame(int tick)
    {
        _spawnTroopsComp?.StartSpawn(Transform.Pos);
        // A row without a projectile for the current mode means that the trap itself does the
        // harm.
        if ((IsAltMode ? CurrentData.AltProjectile : CurrentData.Projectile) is null)
        {
            Blast();
        }
        else
        {
            ThrowProjectile(tick);
        }

        AABBox2DPassable = true;
        // The state changes before the announcement, so that listeners find the trap already
        // broken.
        Status = State.Broken;
        Announce(Explode, KJEventId.Explode);
    }

    private void ThrowProjectile(int tick)
    {
        TrapData data = CurrentData;
        bool isAlt = data.HasAltMode && IsAltMode;
        string? name = isAlt ? data.AltProjectile : data.Projectile;
        ProjectileData projectileData = Assets.Rows<ProjectileData>().Find(name)?.First
            ?? throw new NullReferenceException(
                $"Trap's projectile '{name}' not found in projectiles.csv. Trap '{data.Name}'.");
        // Without room for another projectile the shot is dropped, but ActionFrame goes on and the
        // trap is spent all the same.
        if (!Village.VillageObjects.HasRoom(Projectile.Kind))
        {
            return;
        }

        Projectile projectile = Projectile.GetInstance(Village, projectileData);
        ProjectileParams shot = projectile.Params;
        shot.originPos = Transform.Pos;
        shot.originZ = Transform.Z;
        // Origin and target are the same point: the projectile strikes where the trap lies, and
        // the damage radius gives it its reach.
        shot.targetPosIfNullTarget = Transform.Pos;
        shot.shooterID = Id;
        shot.damage = data.Damage;
        shot.impactDamageRadius = data.DamageRadius;
        shot.prefTargetDataId = Preference.PreferredTargetBuildingId;
        shot.prefTargetClass = Preference.PreferredTargetBuildingClassId;
        shot.prefTargetDamageMod = Preference.PreferredTargetDamageMod;
        shot.tickOfCreation = tick;
        shot.pushback = data.Pushback;
        shot.airTargets = isAlt ? data.AltAirTrigger : data.AirTrigger;
        shot.groundTargets = isAlt ? data.AltGroundTrigger : data.GroundTrigger;
        shot.hitEffect = data.HitEffect;
        // Comes last, since the parameters must be complete before they are applied.
        projectile.ApplyParameters();
    }

    private void Blast()
    {
        // The span of victims points into this rented buffer, which is given back when the method
        // ends, so the span must not be kept.
        using var buffer = VictimBuffer.Rent();
        // OnTriggerEnter switched the trigger off and gave it the damage radius; it is on only for
        // this one search.
        Trigger.Enabled = true;
        Trigger.RunOverlap();
        Span<VillageObject> victims = buffer.First(Trigger.OverlapCollider(LogicConstants.UnitKinds, buffer.Slots));
        Trigger.Enabled = false;

        Damage(victims);
        TransformUnits(victims);
        // TransformUnits may have reordered the span, but it still holds the units caught by the
        // blast, not their replacements.
        PushBack(victims);
    }

    private void Damage(ReadOnlySpan<VillageObject> victims)
    {
        TrapData data = CurrentData;
        if (data.Damage == 0)
        {
            return;
        }

        foreach (VillageObject victim in victims)
        {
            int damage = Preference.ModifyIfPreferredTarget(victim, data.Damage);
            BattleField.Messaging.DispatchDamage(data.HitDelayMS, Id, victim.Id, damage);
        }
    }

    private void TransformUnits(Span<VillageObject> victims)
    {
        TrapData data = CurrentData;
        if (data.NumTransforms == 0)
        {
            return;
        }

        CharacterData newForm = Assets.Rows<CharacterData>().Find(data.TransformedChar)?.First
            ?? throw new ArgumentException(
                $"Wrong 'TransformedChar' column in traps.csv. Read '{data.TransformedChar}'");
        // When there are more victims than transformations, this order decides who is changed.
        VictimBuffer.SortByDistance(victims, this);
        // A limit of 0 in the data means no limit. Otherwise the limit itself is excluded: with
        // 10, a unit costing 9 qualifies and one costing 10 does not.
        int foodLimit = data.MaxTransformFoodCost == 0 ? int.MaxValue : data.MaxTransformFoodCost;
        int transformed = 0;
        foreach (VillageObject victim in victims)
        {
            // A hero would outlive its transformation and so be doubled; a corpse would rise again.
            if (victim is not Character { IsAlive: true } character
                || character.FoodCost >= foodLimit
                || !character.Village.VillageObjects.HasRoom(Character.Kind))
            {
                continue;
            }

            Replace(character, newForm);
            // Only real replacements count, so skipped victims do not use up the number allowed.
            if (++transformed == data.NumTransforms)
            {
                break;
            }
        }

        Announce(TransformOpponents, KJEventId.Transform);
    }

    private void Replace(Character victim, CharacterData newForm)
    {
        Fix health = (Fix)victim.StatsComp.Get(Stat.Hitpoints_now) / victim.StatsComp.Get(Stat.Hitpoints_max);
        Character replacement = Character.GetInstance(victim.Village, newForm, CharacterRole.Trooper);
        FixVec2 position = victim.Transform.Pos;
        if (CurrentData.NumSpawns > 1)
        {
            // The direction comes from the battle's deterministic generator, so an added or
            // dropped draw here would shift the results of later ones.
            FixVec2 offset = BattleField.DeterministicRandom.OnUnitCircle * TransformScatter;
            position = replacement.FindRoomAt(position + offset);
        }

        BattleField.Messaging.DispatchMsg(CurrentData.HitDelayMS, Id, victim.Id, KJGameMsgs.Msg_GettingTransform);
        replacement.Deploy(position);
        StatsComponent stats = replacement.StatsComp;
        // The new form keeps the victim's share of health: 50 of 200 is a quarter, so a form with
        // 300 starts at 75. The floor of 1 keeps a nearly dead unit from arriving with no hit
        // points.
        stats.SetBase(Stat.Hitpoints_now, Math.Max((int)(stats.Get(Stat.Hitpoints_now) * health), 1));
    }

    private void PushBack(ReadOnlySpan<VillageObject> victims)
    {
        foreach (VillageObject victim in victims)
        {
            VillageObjectFuncTemplates.PushBack(
                this, Id, victim, Transform.Pos, CurrentData.Pushback, MessageDispatcher.NoDelay);
        }
    }
}
