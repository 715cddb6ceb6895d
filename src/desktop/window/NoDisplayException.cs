namespace KJGame.Desktop;

/// <summary>No window can be opened. The message is one line, fit to show to the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
