namespace KJGame.Server;

/// <summary>A client asked for something that the rules do not allow. Nothing of it is stored.</summary>
internal sealed class RefusedException(string message, Exception? cause = null) : Exception(message, cause);
