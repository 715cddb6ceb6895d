namespace KJGame.App;

/// <summary>Where the application is in its life. Only a running one steps its scenes, events and client.</summary>
public enum KJApplicationState
{
    Starting = 0,
    Rebooting = 1,
    Running = 2,
    Disposed = 3,
    Unhealthy = 4,
}
