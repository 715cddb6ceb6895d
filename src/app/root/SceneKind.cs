namespace KJGame.App;

/// <summary>The kind ids of the two scenes.</summary>
public static class SceneKind
{
    public const int Loading = 0;
    public const int Game = 1;
}
