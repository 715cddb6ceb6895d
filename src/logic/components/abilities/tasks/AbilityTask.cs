namespace KJGame.Logic.Components;

/// <summary>One effect that an ability can have, switched on by columns of the ability's row.</summary>
internal abstract class AbilityTask(Ability ability)
{
    /// <summary>Whether the ability's row asks for this effect.</summary>
    public abstract bool IsInForce { get; }

    protected Ability Ability => ability;

    protected AbilityData Data => ability.Data;

    protected VillageObject Unit => ability.CompoundAbility.VillageObject;

    /// <summary>Every effect, in the order in which one application carries them out.</summary>
    public static AbilityTask[] CreateAll(Ability ability) =>
    [
        new ConditionalBoostTask(ability),
        new TransformTask(ability),
        new SpawnTroopsTask(ability),
        new ForwardDamageTask(ability),
        new DieDamageWallTask(ability),
        new AreaDamageAbilityTask(ability),
        new OverrideAreaDamageAbilityTask(ability),
        new ProjectileTask(ability),
        new Projectile2OverrideTask(ability),
        new TeamBuffTask(ability),
        new TargetTeamBuffTask(ability),
        new ChildTroopBuffBuffTask(ability),
        new OverridePreferredTargetBuildingTask(ability),
        new OverrideSpellDeployEffectTask(ability),
        new OverrideSpellOpponentBuffTask(ability),
        new OverrideSpellRadiusTask(ability),
        new OverrideSpellTeamBuffTask(ability),
    ];

    public abstract void Apply();

    /// <summary>Undoes what should not outlast the ability.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>Drops whatever was remembered for <see cref="Stop"/>.</summary>
    public virtual void Forget()
    {
    }

    protected Area Around(int radius, bool includesSelf) =>
        new(Unit, radius, Data.AirTargets, Data.GroundTargets, includesSelf);

    protected BuffData FindBuff(string? name) => BuffData.FindByName(Unit.Assets, name).First;
}
