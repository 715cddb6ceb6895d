/*
 * Interpolates a node's x and y scale from the values read at the start. CCScaleBy inherits the
 * update of CCScaleTo and differs only in Delta, which it derives from Start, so the base start
 * has to run first.
 */
namespace KJGame.Stage;

/// <summary>Takes a node's scale to another, and its depth scale to 1.</summary>
public class CCScaleTo : PropertyAction<Vector2>
{
    public override int Kind => ActionKind.ScaleTo;

    public static CCScaleTo GetInstance(float duration, float scale) => GetInstance(duration, scale, scale);

    public static CCScaleTo GetInstance(float duration, float scaleX, float scaleY) =>
        Take<CCScaleTo>(ActionKind.ScaleTo, duration, new Vector2(scaleX, scaleY));

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = target.Node.LocalScale.XY();
        Delta = Value - Start;
    }

    public override void Update(float time) => Target.Node.LocalScale = (Start + Delta * time).WithZ(1);
}

/// <summary>Multiplies a node's scale by a factor.</summary>
public sealed class CCScaleBy : CCScaleTo
{
    public override int Kind => ActionKind.ScaleBy;

    public static new CCScaleBy GetInstance(float duration, float scale) => GetInstance(duration, scale, scale);

    public static new CCScaleBy GetInstance(float duration, float scaleX, float scaleY) =>
        Take<CCScaleBy>(ActionKind.ScaleBy, duration, new Vector2(scaleX, scaleY));

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        // A scale of 2 and a factor of 1.5 give a delta of 1, so the action ends at 3.
        Delta = Start * Value - Start;
    }

    /// <summary>
    /// The reciprocal undoes the factor, 4 against 0.25, so neither factor may be 0.
    /// </summary>
    public override CCActionInterval Reverse() => GetInstance(Duration, 1 / Value.X, 1 / Value.Y);
}
