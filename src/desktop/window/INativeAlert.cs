namespace KJGame.Desktop;

/// <summary>Tells the player something through the desktop itself, before there is a game window to show it.</summary>
internal interface INativeAlert
{
    /// <summary>Shows the message until the player closes it.</summary>
    /// <returns>False when there is no way to show it here.</returns>
    bool Show(string title, string message);
}
