namespace KJGame.Stage;

/// <summary>Turns a node by some degrees.</summary>
public sealed class CCRotateBy : PropertyAction<float>
{
    public override int Kind => ActionKind.RotateBy;

    public static CCRotateBy GetInstance(float duration, float angle) =>
        Take<CCRotateBy>(ActionKind.RotateBy, duration, angle);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = target.Node.Rotation;
    }

    public override void Update(float time) => Target.Node.Rotation = Start + Value * time;

    public override CCActionInterval Reverse() => GetInstance(Duration, -Value);
}

/// <summary>Turns a node to an angle, the shorter way round.</summary>
public sealed class CCRotateTo : PropertyAction<float>
{
    private const float FullTurn = 360;

    public override int Kind => ActionKind.RotateTo;

    public static CCRotateTo GetInstance(float duration, float angle) =>
        Take<CCRotateTo>(ActionKind.RotateTo, duration, angle);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = target.Node.Rotation % FullTurn;
        Delta = Value - Start;
        if (Math.Abs(Delta) > FullTurn / 2)
        {
            Delta -= Math.Sign(Delta) * FullTurn;
        }
    }

    public override void Update(float time) => Target.Node.Rotation = Start + Delta * time;
}
