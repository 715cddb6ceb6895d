namespace KJGame.Core;

/// <summary>Turns the simulation's geometry into the floating-point types that views draw with.</summary>
public static class Extensions
{
    public static Vec2 ToVec2(this FixVec2 v) => new((float)v.X, (float)v.Y);

    public static Rectangle ToRectangle(this FixRect r) => new((float)r.x, (float)r.y, (float)r.width, (float)r.height);
}
