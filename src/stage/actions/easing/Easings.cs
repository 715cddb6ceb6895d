namespace KJGame.Stage;

/// <summary>Draws back a little before it sets off.</summary>
public sealed class CCEaseBackIn : CCActionEase
{
    public override int Kind => ActionKind.EaseBackIn;

    public static new CCEaseBackIn GetInstance(CCActionInterval inner) =>
        Wrap<CCEaseBackIn>(ActionKind.EaseBackIn, inner);

    public override CCActionInterval Reverse() => CCEaseBackOut.GetInstance(Inner.Reverse());

    protected override float Curve(float time) => CCTweenFunction.backEaseIn(time);
}

/// <summary>Overshoots a little before it settles.</summary>
public sealed class CCEaseBackOut : CCActionEase
{
    public override int Kind => ActionKind.EaseBackOut;

    public static new CCEaseBackOut GetInstance(CCActionInterval inner) =>
        Wrap<CCEaseBackOut>(ActionKind.EaseBackOut, inner);

    public override CCActionInterval Reverse() => CCEaseBackIn.GetInstance(Inner.Reverse());

    protected override float Curve(float time) => CCTweenFunction.backEaseOut(time);
}

/// <summary>
/// Follows the custom curve without control points, which leaves the time as it is whatever the rate.
/// </summary>
public sealed class CCEaseRateAction : CCActionEase
{
    public override int Kind => ActionKind.EaseRate;

    public static CCEaseRateAction GetInstance(CCActionInterval inner, float rate) =>
        Wrap<CCEaseRateAction>(ActionKind.EaseRate, inner);

    protected override float Curve(float time) => CCTweenFunction.tweenTo(time, TweenType.CUSTOM_EASING);

    protected override string MissingTargetMessage(INodeHolder? target, CCActionInterval? inner) =>
        "Target or inner are null";
}
