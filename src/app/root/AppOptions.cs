namespace KJGame.App;

/// <summary>What whoever starts the application gives it.</summary>
public sealed class AppOptions
{
    public required ISceneHost Scenes { get; init; }

    /// <summary>The wall clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public DeploymentSettings Settings { get; init; } = new();
}
