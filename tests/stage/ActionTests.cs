/*
 * Drives the action system by hand and checks where a target node ends up. xUnit builds a new
 * instance for each test, so the manager and the node start fresh. A test usually adds actions to
 * the manager, advances time through Run in steps of Tick, then reads the node's position,
 * rotation or scale. A few tests bypass the manager and call the player, the easing wrappers or
 * the tween function directly.
 */
namespace KJGame.Stage.Tests;

public sealed class ActionTests
{
    /// <summary>
    /// The largest step the manager takes in one update. The first test gives its size: 1000 units
    /// per second moves 16 units in a step, so a tick is about 0.016 s.
    /// </summary>
    private const float Tick = CCActionManager.MaxStep;

    private readonly CCActionManager _actions = new();
    private readonly Node _node = new("Target");

    [Fact]
    public void AnActionShowsItsStartFirstAndALongFrameAdvancesItOneTickOnly()
    {
        _actions.AddAction(CCMoveBy.GetInstance(1, new Vector2(1000, 0), true), _node);
        // The first update only shows the start state, so the position is still 0. The second is
        // cut from 5 s to one tick, giving 16 rather than the full 1000.
        _actions.Update(5);
        Assert.Equal(0, _node.LocalPosition.X);
        _actions.Update(5);
        Assert.Equal(16, _node.LocalPosition.X, 3);
    }

    [Fact]
    public void ASequenceFiresEachCallbackOnceInOrderAndThenReturnsToItsPool()
    {
        var seen = new List<float>();
        var sequence = CCSequence.GetInstance(
            Note(), CCMoveTo.GetInstance(0.1f, new Vector2(10, 0), true), Note(), CCDelayTime.GetInstance(0), Note());
        _actions.AddAction(sequence, _node);
        Run(20);

        // The first callback fires before the move, at 0. The second fires after it, at 10, and
        // the zero-length delay lets the third follow at the same place.
        Assert.Equal([0, 10, 10], seen);
        Assert.Equal(0, _actions.NumberOfRunningActionsInTarget(_node));
        Assert.Contains(sequence, CCActionPool.GetPool(ActionKind.Sequence));

        // Reads the position when the callback fires, not when the sequence is built.
        CCCallFunc Note() => CCCallFunc.GetInstance(() => seen.Add(_node.LocalPosition.X));
    }

    [Fact]
    public void ACallbackMayReplaceTheVeryActionThatRunsIt()
    {
        var replace = CCCallFunc.GetInstance(() =>
        {
            // This removes the sequence whose callback is still running, so the manager must cope
            // with its list changing in the middle of an update. The final X of 0 shows that
            // neither of the old moves by 100 ran on.
            _actions.RemoveAllActionsFromTarget(_node);
            _actions.AddAction(CCSequence.GetInstance(Move(0, 5), Move(0, 5)), _node);
        });
        _actions.AddAction(CCSequence.GetInstance(replace, Move(100, 0), Move(100, 0)), _node);
        Run(30);

        Assert.True(_node.LocalPosition.IsNear(new Vector3(0, 10, 0)), $"{_node.LocalPosition}");
    }

    [Fact]
    public void MovesAddUpAndAParallelLastsAsLongAsItsLongestMember()
    {
        _actions.AddAction(Move(3, 0), _node);
        _actions.AddAction(CCParallel.GetInstance(Move(0, 4), CCRotateBy.GetInstance(1, 90)), _node);
        Run(32);
        Assert.True(_node.LocalPosition.IsNear(new Vector3(3, 4, 0)));
        // After 32 ticks, 31 of them advancing, about 0.496 s has passed and the turn is near 44.6
        // degrees. The 0.1 s moves are long finished, yet the parallel goes on for its 1 s member.
        Assert.InRange(_node.Rotation, 40, 50);
        Run(40);
        Assert.Equal(90, _node.Rotation);
    }

    [Fact]
    public void ARepeatAtTheEndOfASequenceRunsUntilItsTargetIsDestroyed()
    {
        _actions.AddAction(CCSequence.GetInstance(Move(1, 0), CCRepeatForever.GetInstance(Move(0, 1))), _node);
        Run(100);
        // 100 ticks are about 1.6 s. After the first 0.1 s move, the repeat adds 1 to Y per 0.1 s,
        // so Y is well past 10 and the repeat has looped many times.
        Assert.True(_node.LocalPosition.Y > 10);
        _node.DestroyNow();
        // One more update follows the destruction before the running actions are counted.
        Run(1);
        Assert.Equal(0, _actions.NumberOfRunningActionsInTarget(_node));
    }

    [Fact]
    public void ARotationTakesTheShorterWayAndACopyIsIndependent()
    {
        _node.Rotation = 350;
        var original = CCSequence.GetInstance(CCRotateTo.GetInstance(0.1f, 10), CCScaleBy.GetInstance(0.1f, 2));
        var copy = original.Copy();
        // Resetting the original before the copy runs would spoil the copy if the two shared their
        // members.
        original.ResetAction();
        _actions.AddAction(copy, _node);
        Run(20);
        // From 350 to 10 the shorter way is +20, so the rotation ends at 370 and is not wrapped
        // back to 10.
        Assert.Equal((370, 2), (_node.Rotation, _node.LocalScale.X));
    }

    [Fact]
    public void APlayerRunsToItsEndAndBackRaisingEachStop()
    {
        var (player, stops) = (new CCActionPlayer(), 0);
        player.OnStop += (_, _) => stops++;
        player.AddAction(
            CCSequence.GetInstance(CCScaleTo.GetInstance(1, 3), CCScaleTo.GetInstance(1, 2)), _node, isDirector: true);
        player.ResetToEnd();
        // The second call finds the player already at its end and must not raise OnStop again,
        // hence one stop here and two after the rewind.
        player.ResetToEnd();
        Assert.Equal((2, 1, false), (_node.LocalScale.X, stops, player.IsAtTheBeginning));
        player.ResetToBeginning();
        Assert.Equal((1, 2, true), (_node.LocalScale.X, stops, player.IsAtTheBeginning));
    }

    [Fact]
    public void ATurnByTwoAnglesTurnsAboutTheDepthAxisAndItsReverseTurnsBack()
    {
        var turn = CCRotateBy.GetInstance(0.1f, 30, 45);
        var back = turn.Reverse();
        _actions.AddAction(CCSequence.GetInstance(turn, back), _node);
        Run(7);
        // Seven ticks give six advancing steps, 0.096 of 0.1 s, so the turn is near 28.8. That
        // follows the first angle, 30; the second would give about 43.
        Assert.InRange(_node.Rotation, 25, 30);
        Run(20);
        Assert.Equal(0, _node.Rotation, 3);
    }

    /// <summary>
    /// The names select an arm of the switch in the test below. A name without its own arm falls to
    /// the default, which builds the sequence, so a new entry needs a new arm.
    /// </summary>
    public static TheoryData<string> ActionsWithoutAReverse() =>
        ["scale to", "rotate to", "fade to", "tint to", "zoom to", "sequence holding a scale to"];

    [Theory]
    [MemberData(nameof(ActionsWithoutAReverse))]
    public void AskingAnActionWithoutAReverseForOneIsRefusedAsNotImplemented(string name)
    {
        CCActionInterval action = name switch
        {
            "scale to" => CCScaleTo.GetInstance(0.1f, 2),
            "rotate to" => CCRotateTo.GetInstance(0.1f, 90),
            "fade to" => CCFadeTo.GetInstance(0.1f, 0.5f),
            "tint to" => CCTintTo.GetInstance(0.1f, 1, 0, 0, 1),
            "zoom to" => CCZoomTo.GetInstance(0.1f, 3),
            _ => CCSequence.GetInstance(Move(1, 0), CCScaleTo.GetInstance(0.1f, 2)),
        };
        // For the sequence, the refusal has to come from the scale-to it holds.
        Assert.Throws<NotImplementedException>(() => action.Reverse());
    }

    [Fact]
    public void AWrapperWithoutATargetLogsItsOwnLineAndStartsNothing()
    {
        var lines = new List<string>();
        void Listen(LogEntry entry) => lines.Add(entry.Text);
        // The log event is static and outlives the test, so the listener is removed in the finally
        // block even when an assertion fails.
        EngineLog.Logged += Listen;
        try
        {
            var (plain, rate) = (Move(1, 0), Move(1, 0));
            CCEaseBackOut.GetInstance(plain).StartWithTarget(null);
            CCEaseRateAction.GetInstance(rate, 2).StartWithTarget(null);
            // A null OriginalTarget on the inner action shows that the wrapper gave up before
            // starting it.
            Assert.Null(plain.OriginalTarget);
            Assert.Null(rate.OriginalTarget);
        }
        finally
        {
            EngineLog.Logged -= Listen;
        }

        Assert.Contains(lines, line => line.StartsWith("Target or inner are null target: ", StringComparison.Ordinal));
        // This overload compares whole lines, so the longer message matched by prefix above can't
        // satisfy it.
        Assert.Contains("Target or inner are null", lines);
    }

    /// <summary>
    /// Points worked from the curve formulas: Quad_EaseInOut at 0.75 is 1 - 2 * 0.25², or 0.875,
    /// and Elastic_EaseOut at 0.15 overshoots to 1 + 2^-1.5. Expo_EaseIn ends at 0.999, not 1.
    /// CUSTOM_EASING returns its input, and value 31 gives the sine in-out result, (1 - cos(π/4)) /
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(TweenType.Sine_EaseIn, 0.5f, 0.29289f)]
    [InlineData(TweenType.Quad_EaseInOut, 0.75f, 0.875f)]
    [InlineData(TweenType.Quart_EaseOut, 0.5f, 0.9375f)]
    [InlineData(TweenType.Expo_EaseIn, 1, 0.999f)]
    [InlineData(TweenType.Expo_EaseInOut, 0.75f, 0.984375f)]
    [InlineData(TweenType.Circ_EaseInOut, 0.25f, 0.06699f)]
    [InlineData(TweenType.Elastic_EaseOut, 0.15f, 1.35355f)]
    [InlineData(TweenType.Back_EaseOut, 0.58f, 1.1f)]
    [InlineData(TweenType.Back_EaseInOut, 0.25f, -0.09968f)]
    [InlineData(TweenType.Bounce_EaseOut, 0.5f, 0.765625f)]
    [InlineData(TweenType.CUSTOM_EASING, 0.3f, 0.3f)]
    [InlineData((TweenType)31, 0.25f, 0.14645f)]
    public void CurvesPassThroughHandWorkedPoints(TweenType type, float time, float value) =>
        Assert.Equal(value, CCTweenFunction.tweenTo(time, type), tolerance: 1e-4f);

    /// <summary>
    /// Lasts 0.1 s, a little over six ticks, so a run needs one tick to show the start and seven
    /// more to finish it.
    /// </summary>
    private static CCMoveBy Move(float x, float y) => CCMoveBy.GetInstance(0.1f, new Vector2(x, y), true);

    private void Run(int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            _actions.Update(Tick);
        }
    }
}
