/*
 * Interpolates the orthographic size of a target that must be a Camera, from the size read at the
 * start. CCZoomBy lets the base start read Start, then replaces Delta with one that ends at Start
 * times the factor.
 */
namespace KJGame.Stage;

/// <summary>Takes a camera's orthographic size to another.</summary>
public class CCZoomTo : PropertyAction<float>
{
    public override int Kind => ActionKind.ZoomTo;

    public static CCZoomTo GetInstance(float duration, float size) => Take<CCZoomTo>(ActionKind.ZoomTo, duration, size);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = ((Camera)target).OrthographicSize;
        Delta = Value - Start;
    }

    public override void Update(float time) => ((Camera)Target).OrthographicSize = Start + Delta * time;
}

/// <summary>Multiplies a camera's orthographic size by a factor.</summary>
public sealed class CCZoomBy : CCZoomTo
{
    public override int Kind => ActionKind.ZoomBy;

    public static new CCZoomBy GetInstance(float duration, float factor) =>
        Take<CCZoomBy>(ActionKind.ZoomBy, duration, factor);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        // Size 5 and factor 2 give a delta of 5, ending at 10.
        Delta = Start * Value - Start;
    }

    /// <summary>
    /// A factor of 2 is undone by 0.5.
    /// </summary>
    public override CCActionInterval Reverse() => GetInstance(Duration, 1 / Value);
}
