namespace KJGame.Client.Interface;

/// <summary>The tutorial's pointing figure, which the guides move next to whatever the player is to tap.</summary>
public sealed class InstructorController(InstructorView view)
{
    // The sides to try, in order: the one the guide asked for, then mirrored across, up and down, and both.
    private static readonly Vector2[] s_mirrors = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    // In degrees, when no side of the guide's leaves room: from the left, the right, above and below.
    private static readonly float[] s_straightTurns = [0, 180, -90, 90];

    // In square display units: a control larger than this is a catcher of taps over a whole area, as a grid or a
    // dialog's background is, rather than a control for the arrow to leave uncovered.
    private const float LargestControlArea = 320 * 320;

    // The other controls of the target's window, which the arrow had best leave uncovered too; kept between frames.
    private readonly List<Rect> _others = [];

    // The turn that the guide asked for, in degrees.
    private float _rotation;

    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            view.SetActive(active);
        }
    }

    public void SetPosition(Vector3 screenPosition) => PointFrom(_ => screenPosition.XY(), target: null);

    public void SetWorldPosition(Vector3 worldPosition) => PointFrom(_ => ToScreen(worldPosition.XY()), target: null);

    /// <summary>
    /// Stands beside a target, by an offset given in fractions of the target's size, and never over it: an offset
    /// that would have the arrow cover some of the target draws it back along its length, still pointing at the spot.
    /// </summary>
    public void SetPosition(INodeHolder target, Vector2 offsetPercentage, bool targetInWorldSpace)
    {
        // From the middle of the target, wherever its pivot lies: a button pinned by its corner has its position
        // there, and an offset of half its size would put the tip on the middle of its price.
        Node node = target.Node;
        Vector2 position = node.WorldRect.Center;
        Vector2 size = node.Size * node.WorldScale.XY();
        Rect area = targetInWorldSpace
            ? Rect.FromCorners(ToScreen(node.WorldRect.Min), ToScreen(node.WorldRect.Max))
            : node.WorldRect;
        _others.Clear();
        if (!targetInWorldSpace && WindowOf(node) is { } window)
        {
            CollectOthers(node, window, area);
        }

        PointFrom(
            mirror =>
            {
                Vector2 offset = offsetPercentage * mirror * size;
                return targetInWorldSpace ? ToScreen(position + offset) : position + offset;
            },
            area);
    }

    public void SetRotation(float z)
    {
        _rotation = z;
        view.SetRotation(z);
    }

    public void LookRotation(Vector3 direction) => SetRotation(direction.XY().Angle());

    public void SetAsLastSibling() => view.SetAsLastSibling();

    private static Vector2 ToScreen(Vector2 world) => Camera.Main.Bound().WorldToScreen(world);

    /// <summary>A turn mirrored across the vertical axis, the horizontal one, or both.</summary>
    private static float Mirrored(float degrees, Vector2 mirror)
    {
        float radians = float.DegreesToRadians(degrees);
        return new Vector2(mirror.X * float.Cos(radians), mirror.Y * float.Sin(radians)).Angle();
    }

    /// <summary>
    /// The window that holds a node, if any: the screen's own buttons stand far apart, and much of what lies beside
    /// them is there but not shown.
    /// </summary>
    private static Node? WindowOf(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Find<WindowView>() is not null)
            {
                return above;
            }
        }

        return null;
    }

    /// <summary>
    /// Gathers what stands beside the target, all the way up to its window: every other part of each level that
    /// holds a control counts whole, as a card counts with its label and its info button.
    /// </summary>
    private void CollectOthers(Node target, Node window, Rect area)
    {
        for (Node node = target; node != window && node.Parent is { } parent; node = parent)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.Child(i) != node)
                {
                    AddControls(parent.Child(i), area);
                }
            }
        }
    }

    // Walked by hand: a search would allocate its list at every frame of a shown arrow.
    private void AddControls(Node node, Rect target)
    {
        if (!node.Active)
        {
            return;
        }

        // What holds the target, as a dialog's background does, or a whole area, as a grid does, is looked into.
        Rect area = node.WorldRect;
        if (area.Contains(target.Center) || area.Width * area.Height > LargestControlArea)
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                AddControls(node.Child(i), target);
            }
        }
        else if (HoldsControl(node))
        {
            _others.Add(area);
        }
    }

    private static bool HoldsControl(Node node)
    {
        if (!node.Active)
        {
            return false;
        }

        if (node.Find<ITapHandler>() is not null || node.Find<IPressHandler>() is not null)
        {
            return true;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (HoldsControl(node.Child(i)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Puts the tip where the guide asked, drawn back off the target. When the arrow would then stick out of the
    /// display, or lie over another control of the target's window, it points at the same target from the first
    /// other side where it fits whole over the fewest other controls, or else from the side it sticks out of least,
    /// moved just far enough to fit.
    /// </summary>
    /// <param name="tipFor">Where the tip goes, for a side given as the signs of the mirroring.</param>
    /// <param name="target">What the arrow must leave uncovered, on the display.</param>
    private void PointFrom(Func<Vector2, Vector2> tipFor, Rect? target)
    {
        var best = (Tip: Vector2.Zero, Rotation: 0f, Shift: new Vector2(float.MaxValue), Covered: int.MaxValue);
        int sides = s_mirrors.Length + (target is null ? 0 : s_straightTurns.Length);
        for (var side = 0; side < sides; side++)
        {
            var (tip, rotation) = Side(side, tipFor, target);
            Vector2 shift = view.ShiftOntoDisplay(tip, rotation);
            int covered = shift == Vector2.Zero ? CountCovered(tip, rotation) : int.MaxValue;
            if (covered < best.Covered || (covered == int.MaxValue && shift.LengthSquared() < best.Shift.LengthSquared()))
            {
                best = (tip, rotation, shift, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        Show(best.Tip + best.Shift, best.Rotation);
    }

    /// <summary>
    /// The tip and turn of one way to point: first the guide's own, then its mirror images, then, about a target,
    /// straight at its middle from each of its sides, tip on its edge.
    /// </summary>
    private (Vector2 Tip, float Rotation) Side(int side, Func<Vector2, Vector2> tipFor, Rect? target)
    {
        if (side < s_mirrors.Length)
        {
            Vector2 mirror = s_mirrors[side];
            float rotation = Mirrored(_rotation, mirror);
            return (target is { } area ? view.BackedOffFrom(area, tipFor(mirror), rotation) : tipFor(mirror), rotation);
        }

        Rect around = target.GetValueOrDefault();
        float straight = s_straightTurns[side - s_mirrors.Length];
        return (view.BackedOffFrom(around, around.Center, straight), straight);
    }

    private int CountCovered(Vector2 tip, float rotation)
    {
        var count = 0;
        foreach (Rect other in _others)
        {
            count += view.Covers(other, tip, rotation) ? 1 : 0;
        }

        return count;
    }

    private void Show(Vector2 tip, float rotation)
    {
        view.SetRotation(rotation);
        view.SetPosition(tip.WithZ(0));
    }
}
