/*
 * Covers the time between choosing a target and having a path to it. Enter either reuses a search
 * that the targeting already holds and passes straight to the follow-path step, or requests a path
 * and walks directly at the target. Execute then polls the planner and leaves for attacking,
 * following the path or looking for another target. The planner's messages are consumed unused.
 */
namespace KJGame.Logic.Objects;

/// <summary>Walks straight at the target while the path to it is being planned.</summary>
public abstract class TroopChaseTargetState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    private static readonly ulong s_plannerAnswers =
        KJGameMsgs.Mask(KJGameMsgs.Msg_PathReady, KJGameMsgs.Msg_NoPathAvailable);

    public override void Enter(T entity)
    {
        entity.PlayWalk();
        PathPlannerComponent planner = Planner(entity);

        // Execute walks the planner's latest answer, whichever request it answers.
        planner.TakesLatestAnswer = true;
        // A path found while searching for the target saves a second request. The record is
        // cleared after use, so that a later chase does not walk an outdated path.
        if (Targeting(entity).GetSearchDataOfTarget() is { } planned)
        {
            planner.Use(planned);
            FollowPlannedPath(entity);
            Targeting(entity).ClearRecord();
            entity.GoTo(TroopStep.FollowPathToTarget);
            return;
        }

        VillageObject target = Target(entity);
        // Old searches go first, or Execute could take an earlier answer for the path to this
        // target.
        planner.ClearSearches();
        planner.RequestPathToAttackTarget(target);
        Steering(entity).MoveToPosition(target.Transform.Pos);
    }

    public override void Execute(T entity)
    {
        if (entity.IsJumping)
        {
            return;
        }

        UnitTargetComponent targeting = Targeting(entity);
        PathPlannerComponent planner = Planner(entity);
        if (targeting.IsTargetPresent && planner is { RequestReady: true, SearchData: { } search })
        {
            // This may swap the target for a wall that stands in the way.
            targeting.AnalizeTargetSearch(search);
        }

        // Tested after the analysis above, since that may have changed the target. Being in range
        // beats a finished path: a unit that is already close enough attacks and discards the
        // path.
        if (!HasAttackableTarget(entity))
        {
            Halt(entity, TroopStep.LookForTarget);
        }
        else if (targeting.InAttackRange)
        {
            Halt(entity, TroopStep.Attack);
        }
        else if (planner.RequestReady)
        {
            FollowPlannedPath(entity);
            entity.GoTo(TroopStep.FollowPathToTarget);
        }
        else if (!planner.IsPlanning)
        {
            Halt(entity, TroopStep.LookForTarget);
        }
    }

    public override void Exit(T entity)
    {
        Planner(entity).TakesLatestAnswer = false;
        // Drops an answer that arrived but was not walked. After FollowPlannedPath the searches
        // are already cleared, and the path handed to the steering is not stopped here.
        if (Planner(entity).RequestReady)
        {
            Planner(entity).ClearSearches();
        }
    }

    public override ulong HeardMessages => s_plannerAnswers;

    /// <summary>Swallows the planner's answers: <see cref="Execute"/> polls for them.</summary>
    public override bool OnMessage(T entity, Telegram telegram) =>
        telegram.Msg is KJGameMsgs.Msg_PathReady or KJGameMsgs.Msg_NoPathAvailable;

    private static void Halt(T entity, TroopStep next)
    {
        Steering(entity).Stop();
        Planner(entity).ClearSearches();
        entity.GoTo(next);
    }
}

/// <summary>A troop setting off for its target.</summary>
public sealed class Troop_ChaseTarget : TroopChaseTargetState<Character>
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(
        KJGameMsgs.Msg_PathReady, KJGameMsgs.Msg_NoPathAvailable, KJGameMsgs.Msg_ReachedGoal,
        KJGameMsgs.Msg_TargetChanged);

    public static Troop_ChaseTarget Instance { get; } = new();

    public override ulong HeardMessages => s_heardMessages;

    /// <summary>
    /// Also consumes the end of the straight walk and a change of target, as Execute checks target
    /// and range itself on its next run.
    /// </summary>
    public override bool OnMessage(Character entity, Telegram telegram) =>
        base.OnMessage(entity, telegram) || telegram.Msg is KJGameMsgs.Msg_ReachedGoal or KJGameMsgs.Msg_TargetChanged;
}

/// <summary>A hero setting off for its target.</summary>
public sealed class HeroTroop_ChaseTarget : TroopChaseTargetState<Hero>
{
    public static HeroTroop_ChaseTarget Instance { get; } = new();
}
