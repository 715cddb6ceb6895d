namespace KJGame.Logic.Model;

/// <summary>
/// A builder or villager on the way somewhere: asks for a path, follows it, and starts over if the goal moves.
/// </summary>
public abstract class WalkingState : KJState<Character>
{
    protected const string WalkAnimation = "walk";

    private static readonly ulong s_pathMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_PathReady, KJGameMsgs.Msg_NoPathAvailable, KJGameMsgs.Msg_ReachedGoal);

    /// <summary>The telegram that says the goal has moved; null for a walk that takes no notice.</summary>
    protected abstract int? GoalMovedMsg { get; }

    protected abstract KJState<Character> OnArrival { get; }

    public override void Enter(Character figure)
    {
        if (FindGoal(figure) is { } goal)
        {
            figure.Planner.RequestPathToPosition(goal);
        }
    }

    public override void Exit(Character figure)
    {
        figure.Steering.Stop();
        if (figure.Planner is { IsPlanning: true } or { RequestReady: true })
        {
            figure.Planner.ClearSearches();
        }
    }

    public override ulong HeardMessages =>
        s_pathMessages | (GoalMovedMsg is { } moved ? KJGameMsgs.Bit(moved) : KJGameMsgs.NoMessage);

    public override bool OnMessage(Character figure, Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_PathReady:
                SetOff(figure);
                figure.Steering.FollowPath(figure.Planner.GetPath());
                figure.Planner.ClearSearches();
                return true;
            case KJGameMsgs.Msg_NoPathAvailable:
                OnNoPath(figure);
                return true;
            case KJGameMsgs.Msg_ReachedGoal:
                figure.ChangeState(OnArrival);
                return true;
            case int msg when msg == GoalMovedMsg:
                figure.ChangeState(this);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Null when the goal has gone from the village; the figure then stays where it is.</summary>
    protected abstract FixVec2? FindGoal(Character figure);

    protected virtual void SetOff(Character figure) => figure.Play(WalkAnimation);

    protected virtual void OnNoPath(Character figure) => Console.WriteLine("Path not available!!!!!!!!!!");
}

/// <summary>Walks to the castle's door and goes in.</summary>
public abstract class ReturnHomeState : WalkingState
{
    protected override int? GoalMovedMsg => KJGameMsgs.Msg_HomeTileChanged;

    protected override KJState<Character> OnArrival => KillSelf.Instance;

    protected override FixVec2? FindGoal(Character figure) =>
        figure.RequireComponent<HomeBuildingComponent>().Home?.SpawnPoint;
}

/// <summary>Runs home, doubling the figure's speed each time the state is entered.</summary>
public abstract class RushHomeState : ReturnHomeState
{
    public override void Enter(Character figure)
    {
        figure.Play(WalkAnimation);
        figure.StatsComp.SetBase(Stat.Speed_now, 2 * figure.StatsComp.Get(Stat.Speed_now));
        base.Enter(figure);
    }

    // The walk has been playing since the alarm.
    protected override void SetOff(Character figure) { }
}
