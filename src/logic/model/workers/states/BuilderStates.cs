/*
 * Moves a builder figure between walking to his task, hammering at it and going home. The Builders
 * class sets or clears the task on the figure's work component, and the global state compares that
 * task with the current state to turn him round. While the task lasts, Builder_GoTarget and
 * Builder_BuildTarget hand over to each other in a loop. Each state is one instance shared by all
 * builders, so anything about a single builder must be kept on the character.
 */
namespace KJGame.Logic.Model;

/// <summary>Turns a builder round when he gains or loses his task.</summary>
public sealed class Builder_Global() : TownsfolkGlobalState(Builder_LayoutEnabled.Instance, Builder_RushHome.Instance)
{
    public static Builder_Global Instance { get; } = new();

    public override void Execute(Character builder)
    {
        // Only mismatches are corrected. A builder hammering when his task is cleared matches the
        // second case and heads home; one who is fleeing or waiting for the editor matches
        // neither, so he stays in that state whatever happens to his task.
        bool hasTask = builder.Work.WorkingVillageObject is not null;
        switch (builder.States.CurrentState)
        {
            case Builder_ReturnHome when hasTask:
                builder.ChangeState(Builder_GoTarget.Instance);
                break;
            case Builder_GoTarget or Builder_BuildTarget when !hasTask:
                builder.ChangeState(Builder_ReturnHome.Instance);
                break;
        }
    }
}

/// <summary>A builder who has not been sent anywhere yet.</summary>
public sealed class Builder_Idle : KJState<Character>
{
    public static Builder_Idle Instance { get; } = new();

    public override void Enter(Character builder) => builder.Play(AnimationComponent.Idle);
}

/// <summary>A builder walking to a spot beside his task.</summary>
public sealed class Builder_GoTarget : WalkingState
{
    public static Builder_GoTarget Instance { get; } = new();

    protected override int? GoalMovedMsg => KJGameMsgs.Msg_WorkingVillageObjectTileChanged;

    protected override KJState<Character> OnArrival => Builder_BuildTarget.Instance;

    /// <summary>
    /// The search starts from where he stands now. Without a task there is no goal.
    /// </summary>
    protected override FixVec2? FindGoal(Character builder) =>
        builder.Work.WorkingVillageObject is null ? null : builder.Work.FindWorkingPosition(builder.Transform.Pos);
}

/// <summary>A builder hammering for a second or two before he tries another spot.</summary>
public sealed class Builder_BuildTarget : KJState<Character>
{
    private const int MinTicks = 60;
    private const int MaxTicks = 120;

    public static Builder_BuildTarget Instance { get; } = new();

    public override void Enter(Character builder)
    {
        builder.Play("build");
        builder.WaitBetween(MinTicks, MaxTicks);
    }

    public override void Execute(Character builder)
    {
        builder.FaceWork();
        if (builder.WaitedUntilThatTick)
        {
            // He goes back to walking even though the task is the same; only losing it breaks the
            // loop.
            builder.ChangeState(Builder_GoTarget.Instance);
        }
    }

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_WorkingVillageObjectTileChanged);

    public override bool OnMessage(Character builder, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_WorkingVillageObjectTileChanged)
        {
            return false;
        }

        // The object has moved, so he walks after it without finishing his wait.
        builder.ChangeState(Builder_GoTarget.Instance);
        return true;
    }
}

/// <summary>A builder whose task is done.</summary>
public sealed class Builder_ReturnHome : ReturnHomeState
{
    public static Builder_ReturnHome Instance { get; } = new();
}

/// <summary>A builder fleeing an attack.</summary>
public sealed class Builder_RushHome : RushHomeState
{
    public static Builder_RushHome Instance { get; } = new();

    protected override int? GoalMovedMsg => null;
}

/// <summary>A builder waiting for the layout editor to close.</summary>
public sealed class Builder_LayoutEnabled : KJState<Character>
{
    public static Builder_LayoutEnabled Instance { get; } = new();

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_EditLayoutDisabled);

    public override bool OnMessage(Character builder, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_EditLayoutDisabled)
        {
            return false;
        }

        // The task may have come or gone while the editor was open, and the global state does not
        // act on this state, so it is checked afresh here.
        bool hasTask = builder.Work.WorkingVillageObject is not null;
        builder.ChangeState(hasTask ? Builder_GoTarget.Instance : Builder_ReturnHome.Instance);
        return true;
    }
}
