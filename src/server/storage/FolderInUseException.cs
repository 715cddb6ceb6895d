namespace KJGame.Server;

/// <summary>Another program holds a folder that this one needs; the message names it, and what to do.</summary>
public sealed class FolderInUseException(string message, Exception cause) : IOException(message, cause);
