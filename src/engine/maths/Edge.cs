namespace KJGame.Engine;

/// <summary>One of the nine places in a rectangle, for anchoring and alignment.</summary>
public enum Edge
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>One of the two directions of the plane.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Turns places and directions into numbers.</summary>
public static class Edges
{
    /// <summary>The place as fractions of the rectangle: (0, 0) is bottom left, (1, 1) top right.</summary>
    public static Vector2 Point(this Edge edge) => new Vector2((int)edge % 3, (int)edge / 3) / 2;

    public static Axis Across(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
}
