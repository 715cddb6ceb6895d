namespace KJGame.Core;

/// <summary>Moves points between frames of reference.</summary>
public static class FixTransformations
{
    /// <summary>The point as an agent sees it: X ahead of it, Y to its side.</summary>
    public static FixVec2 PointToLocalSpace(
        FixVec2 point, FixVec2 agentHeading, FixVec2 agentSide, FixVec2 agentPosition)
    {
        var toLocal = new FixTrans2(
            agentHeading.X, agentHeading.Y, -agentPosition.Dot(agentHeading),
            agentSide.X, agentSide.Y, -agentPosition.Dot(agentSide));
        return toLocal * point;
    }

    public static FixVec2 Rotate(FixVec2 point, FixVec2 center, Fix angleInDegrees) =>
        (point - center).Rotate(angleInDegrees) + center;
}
