namespace KJGame.Desktop;

/// <summary>Picks the way this machine has of showing an alert without a game window.</summary>
internal static class NativeAlerts
{
    public static INativeAlert ForThisMachine() =>
        OperatingSystem.IsWindows() ? new WindowsMessageBox() : new DialogTool(Environment.GetEnvironmentVariable);
}
