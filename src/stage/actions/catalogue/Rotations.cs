/*
 * Turns a node from the rotation it has when the action starts, overriding other turns meanwhile.
 * CCRotateBy adds a share of Value, so 720 means two full turns. CCRotateTo treats Value as a
 * destination and works out a Delta, which it corrects by a full turn when the other way round is
 * shorter.
 */
namespace KJGame.Stage;

/// <summary>Turns a node by some degrees.</summary>
public sealed class CCRotateBy : PropertyAction<float>
{
    // Carried along for the reverse only: the turn is about the depth axis alone.
    private float _angleY;

    public override int Kind => ActionKind.RotateBy;

    public static CCRotateBy GetInstance(float duration, float angle) => GetInstance(duration, angle, angle);

    public static CCRotateBy GetInstance(float duration, float angleX, float angleY)
    {
        var action = Take<CCRotateBy>(ActionKind.RotateBy, duration, angleX);
        action._angleY = angleY;
        return action;
    }

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = target.Node.Rotation;
    }

    public override void Update(float time) => Target.Node.Rotation = Start + Value * time;

    /// <summary>
    /// Both angles change sign, so that reversing twice gives back the first pair.
    /// </summary>
    public override CCActionInterval Reverse() => GetInstance(Duration, -Value, -_angleY);

    public override void ResetAction()
    {
        base.ResetAction();
        _angleY = 0;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCRotateBy)copy)._angleY = _angleY;
    }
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
        // The remainder drops whole turns but keeps the sign: 730 becomes 10, and -370 becomes
        // -10.
        Start = target.Node.Rotation % FullTurn;
        Delta = Value - Start;
        if (Math.Abs(Delta) > FullTurn / 2)
        {
            // From 350 to 10 the delta is -340, which becomes 20. The node ends at 370, the same
            // direction as 10.
            Delta -= Math.Sign(Delta) * FullTurn;
        }
    }

    public override void Update(float time) => Target.Node.Rotation = Start + Delta * time;
}
