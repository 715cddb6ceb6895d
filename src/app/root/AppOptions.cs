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

    /// <summary>
    /// What the game's own server would set the file in place aside as, with its log and index, to give a new village
    /// a world of its own; it gives null when the new village would go into the world in place.
    /// </summary>
    public Func<string?>? ReplacedWorldFile { get; init; }
}
