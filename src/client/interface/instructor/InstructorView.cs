using static KJGame.Engine.Elements;

namespace KJGame.Client.Interface;

/// <summary>A swaying arrow. Unturned it points right, with its tip on the view's position.</summary>
public sealed class InstructorView : NodeComponent
{
    private const float SwayFraction = 0.3f;
    private const float BackSeconds = 0.7f;
    private const float ForthSeconds = 0.5f;
    private const float PulseRestSeconds = 0.225f;
    private const float PulseSeconds = 0.275f;
    private const float PulseScale = 0.9f;

    // The share of the sway by which the back-in easing first lunges forward, past the tip.
    private const float OvershootFraction = 0.1f;

    // The arrow's reach is a turned rectangle.
    private const int ReachCorners = 4;

    // Below this, an axis runs across the arrow, and drawing the arrow back does not move it along the axis.
    private const float AxisTolerance = 1e-4f;

    private readonly Image _figure = Image("Figure", "gui_horizontal_arrow").Size(150, 150).PassThrough();
    private Vector3 _startScale;

    private CCActionManager ActionM { get => field.Bound(); set; }

    public static Node Build(InstructorView view) => Group("Instructor", view._figure.Pivot(Edge.Right));

    public void InstructorViewContructor(UIMainView uiView)
    {
        ActionM = uiView.Scene.Director.ActionManager;
        _startScale = _figure.Node.LocalScale;
        SetVisible(false);
    }

    public void SetVisible(bool visible) => _figure.Enabled = visible;

    public void SetPosition(Vector3 position)
    {
        if (Node.Position != position)
        {
            Node.Position = position;
        }
    }

    public void SetLocalPosition(Vector3 position)
    {
        if (Node.LocalPosition != position)
        {
            Node.LocalPosition = position;
        }
    }

    public void SetRotation(float z) => Node.Rotation = z;

    /// <summary>
    /// How far the arrow, swayed back as far as it goes, must move to lie wholly on the display with this tip and turn;
    /// zero where it does already.
    /// </summary>
    public Vector2 ShiftOntoDisplay(Vector2 tip, float degrees)
    {
        Span<Vector2> reach = stackalloc Vector2[ReachCorners];
        Reach(tip, degrees, reach);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Vector2 point in reach)
        {
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }

        return Vector2.Max(Vector2.Zero, -low) - Vector2.Max(Vector2.Zero, high - Display.Size);
    }

    /// <summary>
    /// The tip drawn back along the arrow just far enough that the arrow, over the whole of its sway, leaves the
    /// target uncovered; the tip itself where it does already. It still points at the same spot.
    /// </summary>
    public Vector2 BackedOffFrom(Rect target, Vector2 tip, float degrees)
    {
        Vector2 forward = Forward(degrees);
        Span<Vector2> reach = stackalloc Vector2[ReachCorners];
        Reach(tip, degrees, reach);
        float least = float.MaxValue;
        foreach (Vector2 axis in (ReadOnlySpan<Vector2>)[Vector2.UnitX, Vector2.UnitY, forward, new(-forward.Y, forward.X)])
        {
            least = Math.Min(least, BackOffAlong(axis, forward, reach, target));
        }

        return tip - forward * least;
    }

    /// <summary>Whether the arrow, somewhere in its sway, lies over some of an area.</summary>
    public bool Covers(Rect area, Vector2 tip, float degrees)
    {
        Vector2 forward = Forward(degrees);
        Span<Vector2> reach = stackalloc Vector2[ReachCorners];
        Reach(tip, degrees, reach);
        foreach (Vector2 axis in (ReadOnlySpan<Vector2>)[Vector2.UnitX, Vector2.UnitY, forward, new(-forward.Y, forward.X)])
        {
            if (BackOffAlong(axis, forward, reach, area) == 0)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector2 Forward(float degrees) =>
        Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>
    /// How far back the arrow must go for the two shapes to lie apart along one axis; as both are convex, they are
    /// apart once they are so along any of the sides of either.
    /// </summary>
    private static float BackOffAlong(Vector2 axis, Vector2 forward, ReadOnlySpan<Vector2> reach, Rect target)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (Vector2 corner in reach)
        {
            float along = Vector2.Dot(corner, axis);
            (low, high) = (Math.Min(low, along), Math.Max(high, along));
        }

        float half = (Math.Abs(axis.X) * target.Width + Math.Abs(axis.Y) * target.Height) / 2;
        float middle = Vector2.Dot(target.Center, axis);
        if (high <= middle - half || low >= middle + half)
        {
            return 0;
        }

        // Going back by one moves the arrow's shadow on the axis by this much.
        float step = -Vector2.Dot(forward, axis);
        return step > AxisTolerance ? (middle + half - low) / step
            : step < -AxisTolerance ? (middle - half - high) / step
            : float.MaxValue;
    }

    /// <summary>The corners of all the arrow covers with this tip and turn, from its first lunge to its farthest sway.</summary>
    private void Reach(Vector2 tip, float degrees, Span<Vector2> corners)
    {
        Vector2 size = _figure.Node.SizeDelta;
        float sway = size.X * SwayFraction;
        var (front, back) = (sway * OvershootFraction, -size.X - sway);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        (corners[0], corners[1]) = (new(front, -size.Y / 2), new(front, size.Y / 2));
        (corners[2], corners[3]) = (new(back, -size.Y / 2), new(back, size.Y / 2));
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = tip + Vector2.Transform(corners[i], turn);
        }
    }

    public void LookRotation(Vector3 direction) => SetRotation(direction.XY().Angle());

    public void SetAsLastSibling() => Node.MoveToLast();

    public void SetActive(bool active)
    {
        Idle();
        if (active)
        {
            Animate();
        }
    }

    public void Animate()
    {
        var sway = new Vector2(SwayFraction * _figure.Node.SizeDelta.X, 0);
        Repeat(CCSequence.GetInstance(
            CCEaseBackIn.GetInstance(CCMoveBy.GetInstance(BackSeconds, -sway, localPosition: true)),
            CCEaseBackIn.GetInstance(CCMoveBy.GetInstance(ForthSeconds, sway, localPosition: true))));
        Repeat(CCSequence.GetInstance(
            CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(BackSeconds, _startScale.X, _startScale.Y)),
            CCDelayTime.GetInstance(PulseRestSeconds),
            CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(PulseSeconds, PulseScale * _startScale.X, _startScale.Y))));
        SetVisible(true);
    }

    public void Idle()
    {
        SetVisible(false);
        Node figure = _figure.Node;
        ActionM.RemoveAllActionsFromTarget(figure);
        figure.Rotation = 0;
        figure.LocalScale = _startScale;
        figure.LocalPosition = Vector3.Zero;
    }

    private void Repeat(CCActionInterval action) =>
        ActionM.AddAction(CCRepeatForever.GetInstance(action), _figure.Node);
}
