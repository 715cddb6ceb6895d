namespace KJGame.Client.Interface;

/// <summary>The tutorial's pointing figure, which the guides move next to whatever the player is to tap.</summary>
public sealed class InstructorController(InstructorView view)
{
    // The sides to try, in order: the one the guide asked for, then mirrored across, up and down, and both.
    private static readonly Vector2[] s_mirrors = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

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

    public void SetPosition(Vector3 screenPosition) => PointFrom(_ => screenPosition.XY());

    public void SetWorldPosition(Vector3 worldPosition) => PointFrom(_ => ToScreen(worldPosition.XY()));

    /// <summary>Stands beside a target, by an offset given in fractions of the target's size.</summary>
    public void SetPosition(INodeHolder target, Vector2 offsetPercentage, bool targetInWorldSpace)
    {
        // From the middle of the target, wherever its pivot lies: a button pinned by its corner has its position
        // there, and an offset of half its size would put the tip on the middle of its price.
        Node node = target.Node;
        Vector2 position = node.WorldRect.Center;
        Vector2 size = node.Size * node.WorldScale.XY();
        PointFrom(mirror =>
        {
            Vector2 offset = offsetPercentage * mirror * size;
            return targetInWorldSpace ? ToScreen(position + offset) : position + offset;
        });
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
    /// Puts the tip where the guide asked, unless the arrow would then stick out of the display: then it points at
    /// the same target from the first mirrored side where it fits whole, or else from the side it sticks out of
    /// least, moved just far enough to fit.
    /// </summary>
    /// <param name="tipFor">Where the tip goes, for a side given as the signs of the mirroring.</param>
    private void PointFrom(Func<Vector2, Vector2> tipFor)
    {
        var best = (Tip: Vector2.Zero, Rotation: 0f, Shift: new Vector2(float.MaxValue));
        foreach (Vector2 mirror in s_mirrors)
        {
            float rotation = Mirrored(_rotation, mirror);
            Vector2 tip = tipFor(mirror);
            Vector2 shift = view.ShiftOntoDisplay(tip, rotation);
            if (shift.LengthSquared() < best.Shift.LengthSquared())
            {
                best = (tip, rotation, shift);
            }

            if (shift == Vector2.Zero)
            {
                break;
            }
        }

        Show(best.Tip + best.Shift, best.Rotation);
    }

    private void Show(Vector2 tip, float rotation)
    {
        view.SetRotation(rotation);
        view.SetPosition(tip.WithZ(0));
    }
}
