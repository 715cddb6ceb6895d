namespace KJGame.Driver;

/// <summary>The game did not do what a test waited for, or it logged an exception.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
