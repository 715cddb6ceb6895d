namespace KJGame.Logic.Snapshots;

/// <summary>The one way in which snapshots interpolate a number.</summary>
internal static class Blend
{
    public static float Between(float older, float newer, float t) => older + (newer - older) * t;
}
