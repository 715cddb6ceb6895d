namespace KJGame.App;

/// <summary>What whoever starts the application gives it.</summary>
public sealed class AppOptions
{
    public required ISceneHost Scenes { get; init; }

    /// <summary>The wall clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public DeploymentSettings Settings { get; init; } = new();

    /// <summary>The file that holds the world of the game's own server; null when the game plays on another.</summary>
    public string? WorldFile { get; init; }
}
