/*
 * Switches a fallen unit's combat and movement components off on entry and on again on exit. Each
 * subclass lists its components in SetFighting. OnAlive is the way back: StandReady changes the
 * step, and Exit then restores the components.
 */
namespace KJGame.Logic.Objects;

/// <summary>Lies still until the unit is removed or brought back; it then spawns no more troops.</summary>
public abstract class TroopDeadState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void Enter(T entity)
    {
        SetFighting(entity, false);
        // Kept out of SetFighting because Exit would otherwise switch it on again.
        entity.SpawnTroopsComp?.Enabled = false;
    }

    public override void Exit(T entity) => SetFighting(entity, true);

    public override void OnAlive(T entity) => StandReady(entity);

    protected abstract void SetFighting(T entity, bool enabled);
}

/// <summary>A troop that has fallen.</summary>
public sealed class Troop_DeadState : TroopDeadState<Character>
{
    public static Troop_DeadState Instance { get; } = new();

    public override void Enter(Character entity)
    {
        base.Enter(entity);
        entity.SteeringComp?.Stop();
    }

    /// <summary>
    /// Must treat both values alike, as Enter passes false and Exit true. A troop's animation is
    /// switched too, whereas the hero's version leaves animation alone.
    /// </summary>
    protected override void SetFighting(Character entity, bool enabled)
    {
        entity.Range?.Enabled = enabled;
        entity.TargetComp?.Enabled = enabled;
        entity.WeaponComp?.Enabled = enabled;
        entity.AnimationComp.Enabled = enabled;
        entity.SteeringComp?.Enabled = enabled;
    }
}

/// <summary>A hero that has fallen.</summary>
public sealed class HeroTroop_DeadState : TroopDeadState<Hero>
{
    public static HeroTroop_DeadState Instance { get; } = new();

    protected override void SetFighting(Hero entity, bool enabled)
    {
        entity.TargetComp?.Enabled = enabled;
        entity.Range?.Enabled = enabled;
        entity.WeaponComp?.Enabled = enabled;
        entity.SteeringComp?.Enabled = enabled;
    }
}
