namespace KJGame.Engine;

/// <summary>
/// A file of the game's folder that cannot be replaced, though the folder can be written: it is read-only, locked or
/// made immutable. The message names the file and says what to do.
/// </summary>
public sealed class UnwritableFileException(string filePath, Exception inner) : IOException(
    $"The game cannot write to '{filePath}', which is read-only, locked or made unchangeable. Let this user write to "
        + "that file, and start the game again.",
    inner)
{
    public string FilePath { get; } = filePath;
}
