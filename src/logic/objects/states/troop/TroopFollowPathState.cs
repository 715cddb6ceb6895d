/*
 * Moves a unit along a path that was handed to its steering before this state began. Execute
 * watches the target: a lost one sends the unit looking again, and a unit target is tracked by
 * KeepAfterUnit. For a building the arrival message decides, through OnReachedGoal. A changed
 * target stops the walk and is judged afresh in OnTargetChanged.
 */
namespace KJGame.Logic.Objects;

/// <summary>Follows the planned path: to its end for a building, until in range for a unit.</summary>
public abstract class TroopFollowPathState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_TargetChanged, KJGameMsgs.Msg_ReachedGoal);

    public override void Execute(T entity)
    {
        // A jump is never interrupted; the checks resume with the first Execute after landing.
        if (entity.IsJumping)
        {
            return;
        }

        UnitTargetComponent targeting = Targeting(entity);
        if (!targeting.IsTargetPresent)
        {
            entity.GoTo(TroopStep.LookForTarget);
        }
        else if (!targeting.IsAttacable)
        {
            Steering(entity).Stop();
            // Changes no step here: with the target gone, the branch above sends the unit looking
            // on a later run.
            targeting.ClearAllTargets();
        }
        else if (TargetsUnit(entity))
        {
            KeepAfterUnit(entity);
        }
    }

    public override ulong HeardMessages => s_heardMessages;

    public override bool OnMessage(T entity, Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_TargetChanged:
                OnTargetChanged(entity);
                return true;
            case KJGameMsgs.Msg_ReachedGoal:
                OnReachedGoal(entity);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Attacks as soon as the unit is in range, without walking the path to its end. Out of range,
    /// it gives up a jumping target it cannot follow, and plans anew when the walk has lasted
    /// longer than recommended or has stopped.
    /// </summary>
    private static void KeepAfterUnit(T entity)
    {
        SteeringComponent steering = Steering(entity);
        if (Targeting(entity).InAttackRange)
        {
            steering.Stop();
            entity.GoTo(TroopStep.Attack);
        }
        else if (!CanPursueTarget(entity))
        {
            Targeting(entity).ClearAllTargets();
        }
        else if (steering.FollowingPathRecommendedTicksExceed || steering.IsStopped)
        {
            // The target has moved on since the path was planned.
            entity.GoTo(TroopStep.ChaseTarget);
        }
    }

    /// <summary>
    /// The message counts as consumed even during a jump, when nothing is done; Execute looks at
    /// the new target after landing.
    /// </summary>
    private static void OnTargetChanged(T entity)
    {
        if (entity.IsJumping)
        {
            return;
        }

        // The current path leads to the former target, so the unit halts before any of the choices
        // below.
        Steering(entity).Stop();
        UnitTargetComponent targeting = Targeting(entity);
        if (!targeting.IsTargetPresent)
        {
            entity.GoTo(TroopStep.LookForTarget);
        }
        else if (targeting.IsAttacable && targeting.InAttackRange)
        {
            entity.GoTo(TroopStep.Attack);
        }
        else if (targeting.IsAttacable && CanPursueTarget(entity))
        {
            entity.GoTo(TroopStep.ChaseTarget);
        }
        else
        {
            targeting.ClearAllTargets();
        }
    }

    /// <summary>
    /// Arriving is no proof of being in range, so the range is tested again. With a unit target
    /// still out of reach the state stays, and KeepAfterUnit starts a new chase once the steering
    /// has stopped.
    /// </summary>
    private static void OnReachedGoal(T entity)
    {
        UnitTargetComponent targeting = Targeting(entity);
        if (!targeting.IsTargetPresent)
        {
            return;
        }

        if (!targeting.IsAttacable)
        {
            targeting.ClearAllTargets();
        }
        else if (targeting.InAttackRange)
        {
            entity.GoTo(TroopStep.Attack);
        }
    }
}

/// <summary>A troop on its way to its target.</summary>
public sealed class Troop_FollowPathToTarget : TroopFollowPathState<Character>
{
    public static Troop_FollowPathToTarget Instance { get; } = new();
}

/// <summary>A hero on its way to its target.</summary>
public sealed class HeroTroop_FollowPathToTarget : TroopFollowPathState<Hero>
{
    public static HeroTroop_FollowPathToTarget Instance { get; } = new();
}
