namespace KJGame.Logic.Snapshots;

/// <summary>The failure for reading what a snapshot only has once a logic object has filled it.</summary>
internal static class NotFilled
{
    public static InvalidOperationException Error() => new("The snapshot has not been filled.");
}
