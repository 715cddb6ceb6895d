/*
 * Sends a camper to a random point of its home building and on to the idle step once it arrives.
 * Enter only requests the path; the walk starts when the planner answers with Msg_PathReady. The
 * state has no Execute, so progress depends on messages.
 */
namespace KJGame.Logic.Objects;

/// <summary>Walks to a random point of the camp.</summary>
public abstract class CamperGoCampState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(
        KJGameMsgs.Msg_PathReady, KJGameMsgs.Msg_NoPathAvailable, KJGameMsgs.Msg_HomeTileChanged,
        KJGameMsgs.Msg_ReachedGoal);

    public override void Enter(T entity)
    {
        Planner(entity).ClearSearches();
        // A camper without a home building requests no path and stays in this step until a message
        // moves it.
        if (entity.GetComponent<HomeBuildingComponent>()?.Home is Building camp)
        {
            Planner(entity).RequestPathToPosition(camp.GetRandomAreaPoint(entity.BoundingRadius));
        }
    }

    public override ulong HeardMessages => s_heardMessages;

    public override bool OnMessage(T entity, Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_PathReady:
                entity.PlayWalk();
                FollowPlannedPath(entity);
                return true;
            case KJGameMsgs.Msg_NoPathAvailable or KJGameMsgs.Msg_HomeTileChanged:
                // Asks for the same step again, whose Enter picks a new random point in the camp
                // as it now stands.
                entity.GoTo(CampStep.GoCamp);
                return true;
            case KJGameMsgs.Msg_ReachedGoal:
                entity.GoTo(CampStep.Idle);
                return true;
            default:
                return false;
        }
    }
}

/// <summary>A troop strolling through its camp.</summary>
public sealed class Armycamper_GoCamp : CamperGoCampState<Character>
{
    public static Armycamper_GoCamp Instance { get; } = new();

    /// <summary>
    /// Leaving can happen in mid-walk, for instance when layout editing starts, so the troop is
    /// halted and a pending or finished search is dropped.
    /// </summary>
    public override void Exit(Character entity)
    {
        Steering(entity).Stop();
        if (Planner(entity) is { IsPlanning: true } or { RequestReady: true })
        {
            Planner(entity).ClearSearches();
        }
    }
}

/// <summary>A hero strolling through its camp.</summary>
public sealed class HeroArmycamper_GoCamp : CamperGoCampState<Hero>
{
    public static HeroArmycamper_GoCamp Instance { get; } = new();
}
