namespace KJGame.Logic.Objects;

/// <summary>Waits for the target component's choice, then attacks it or goes after it.</summary>
public abstract class TroopLookForTargetState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void Enter(T entity) => entity.PlayIdle();

    public override void Execute(T entity)
    {
        UnitTargetComponent targeting = Targeting(entity);
        if (!targeting.IsTargetPresent)
        {
            return;
        }

        if (!targeting.IsAttacable)
        {
            targeting.ClearTarget();
            Planner(entity).ClearSearches();
        }
        else if (targeting.InAttackRange)
        {
            targeting.ClearRecord();
            Planner(entity).ClearSearches();
            entity.GoTo(TroopStep.Attack);
        }
        else if (!CanPursueTarget(entity))
        {
            targeting.ClearRecord();
            targeting.ClearTarget();
            Planner(entity).ClearSearches();
        }
        else if (!entity.IsStatic)
        {
            entity.GoTo(TroopStep.ChaseTarget);
        }
        else
        {
            OnTargetOutOfReach(entity);
        }
    }

    /// <summary>A unit that cannot move has a target out of its range. By default it keeps waiting.</summary>
    protected virtual void OnTargetOutOfReach(T entity)
    {
    }
}

/// <summary>A troop between two targets.</summary>
public sealed class Troop_LookForTarget : TroopLookForTargetState<Character>
{
    public static Troop_LookForTarget Instance { get; } = new();

    protected override void OnTargetOutOfReach(Character entity)
    {
        // A unit may yet walk into range; a building never will.
        if (!TargetsUnit(entity))
        {
            entity.GoTo(TroopStep.Idle);
        }
    }
}

/// <summary>A hero between two targets.</summary>
public sealed class HeroTroop_LookForTarget : TroopLookForTargetState<Hero>
{
    public static HeroTroop_LookForTarget Instance { get; } = new();
}
