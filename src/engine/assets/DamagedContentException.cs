namespace KJGame.Engine;

/// <summary>
/// A file of the game's content that does not read as what it should be: a bundle, a page of one, a picture. The
/// message names the file; no second try mends it.
/// </summary>
public sealed class DamagedContentException(string file, string message, Exception? cause = null)
    : IOException(message, cause)
{
    /// <summary>The file on the disk, or the content path of one that was read from elsewhere.</summary>
    public string File { get; } = file;

    /// <summary>The damaged content named in an error or in one that it caused; null when there is none.</summary>
    public static DamagedContentException? FoundIn(Exception? error) => error switch
    {
        null => null,
        DamagedContentException damaged => damaged,
        AggregateException all => all.InnerExceptions.Select(FoundIn).FirstOrDefault(found => found is not null),
        _ => FoundIn(error.InnerException),
    };
}
