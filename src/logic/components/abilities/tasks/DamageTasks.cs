/*
 * Carries out the ability effects that concern damage and the choice of targets. Forwarding, the
 * wall bonus and the area hit act once per application and have nothing to undo in Stop. The two
 * overrides snapshot a component before changing it, put it back in Stop and drop the snapshot in
 * Forget. Stop therefore has to come before Forget, or the original values are lost.
 */
namespace KJGame.Logic.Components;

/// <summary>Makes the friends around the unit send their damage to it.</summary>
internal sealed class ForwardDamageTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Data.FowardTakeHitpointsToOwner;

    public override void Apply()
    {
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using Neighbours near = new(Unit, Unit.Village, kind, Data.FowardTakeHitpointsToOwnerRadius);
            foreach (VillageObject friend in near)
            {
                // The air and ground columns limit which friends are asked, just as they limit the
                // area effects.
                if (!friend.IsDead && TargetFilter.Passes(friend, Data.AirTargets, Data.GroundTargets))
                {
                    Unit.BattleField.Messaging.DispatchMsg(0, Unit.Id, friend.Id, KJGameMsgs.Msg_FowardDamageToMe);
                }
            }
        }
    }
}

/// <summary>Raises, with every application, what the unit's death blast does to walls.</summary>
internal sealed class DieDamageWallTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Data.DieDamageWallAdd != 0 || Data.DieDamageWallMult != 0;

    public override void Apply()
    {
        DieDamageComponent blast = Unit.RequireComponent<DieDamageComponent>();
        // The percentage is divided as a Fix, since whole numbers would turn 50 / 100 into 0.
        // Applications compound: with a multiplier of 50 and an addend of 10, a blast of 100
        // becomes 160, then 250.
        Fix share = (Fix)Data.DieDamageWallMult / Fix.OneHundred;
        blast.DieDamageWall += (int)((Fix)blast.DieDamageWall * share) + Data.DieDamageWallAdd;
    }
}

/// <summary>Hits, or heals, everything around the unit.</summary>
internal sealed class AreaDamageAbilityTask(Ability ability) : AbilityTask(ability)
{
    /// <summary>
    /// A radius of zero switches this effect off, whereas for a team buff it means the unit alone.
    /// </summary>
    public override bool IsInForce => Data.AreaDamageRadius > 0;

    public override void Apply() => Around(Data.AreaDamageRadius, Data.AreaDamageIncludesSelf)
        .Damage(Data.AreaDamageMult, Data.AreaDamageSum2SelfMult);
}

/// <summary>Changes how often a hero's attacks deal area damage while the ability runs.</summary>
internal sealed class OverrideAreaDamageAbilityTask(Ability ability) : AbilityTask(ability)
{
    private AreaDamageComponent.Memento? _original;

    public override bool IsInForce => Data.OverrideAreaDamageEveryAttack > 0;

    private AreaDamageComponent AreaDamage => Unit.RequireComponent<AreaDamageComponent>();

    public override void Apply()
    {
        // Only the first application takes the snapshot; a later one would record the overridden
        // value as the original.
        _original ??= AreaDamage.CreateSnapshot();
        AreaDamage.EveryAttack = Data.OverrideAreaDamageEveryAttack;
    }

    public override void Stop()
    {
        _original?.Restore();
        // The reset follows the restore and depends only on the column, not on whether a snapshot
        // exists.
        if (Data.OverrideAreaDamageResetsAttackCountOnStop)
        {
            AreaDamage.ResetAttackCounter();
        }
    }

    /// <summary>
    /// Without this, the next run would keep the old snapshot and restore outdated values.
    /// </summary>
    public override void Forget() => _original = null;
}

/// <summary>Changes which buildings the unit prefers while the ability runs.</summary>
internal sealed class OverridePreferredTargetBuildingTask(Ability ability) : AbilityTask(ability)
{
    private PreferredTargetComponent.Memento? _original;

    public override bool IsInForce => Data.OverridePreferredTargetBuilding;

    public override void Apply()
    {
        PreferredTargetComponent preferences = Unit.RequireComponent<PreferredTargetComponent>();
        _original ??= preferences.CreateSnapshot();
        // All three preferences are replaced without checking the columns, so an override left
        // unset also displaces the unit's own value.
        preferences.PreferredTargetBuilding = Data.PreferredTargetBuildingOverride;
        preferences.PreferredTargetBuildingClass = Data.PreferredTargetBuildingClassOverride;
        preferences.PreferredTargetDamageMod = Data.PreferredTargetDamageModOverride;
    }

    public override void Stop() => _original?.Restore();

    public override void Forget() => _original = null;
}
