namespace KJGame.Client.Battle;

/// <summary>The ways in which the battle screens run their timed actions.</summary>
public static class BattleActions
{
    private const float SlideSeconds = 0.5f;

    public static bool IsBusy(this CCActionManager actions, INodeHolder target) =>
        actions.NumberOfRunningActionsInTarget(target) > 0;

    /// <summary>Replaces whatever runs on the target by these steps, one after the other.</summary>
    public static void Restart(
        this CCActionManager actions, INodeHolder target, params ReadOnlySpan<CCFiniteTimeAction> steps)
    {
        actions.RemoveAllActionsFromTarget(target);
        actions.AddAction(steps is [var only] ? only : CCSequence.GetInstance(steps[0], steps[1], steps[2..]), target);
    }

    /// <summary>A last step that starts an endless repeat on the target.</summary>
    public static CCFiniteTimeAction ThenForever(
        this CCActionManager actions, INodeHolder target, Func<CCActionInterval> round) =>
        CCCallFunc.GetInstance(() => actions.AddAction(CCRepeatForever.GetInstance(round()), target));

    /// <summary>Has a node rise to its place from half a screen below. No layout may be in charge of it.</summary>
    public static void SlideIn(this CCActionManager actions, Node node)
    {
        if (!actions.IsBusy(node))
        {
            var place = node.LocalPosition.XY();
            node.Offset(0, -Display.Height / 2);
            actions.AddAction(
                CCEaseBackOut.GetInstance(CCMoveTo.GetInstance(SlideSeconds, place, localPosition: true)), node);
        }
    }
}
