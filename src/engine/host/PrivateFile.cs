using System.Text;

namespace KJGame.Engine;

/// <summary>
/// Writes files that only their owner may read, keeps a last good copy beside those that must survive damage, and sets
/// aside, rather than overwrites, a file that cannot be read.
/// </summary>
internal static class PrivateFile
{
    private const string CopyExtension = ".backup";

    /// <summary>Where the last good copy of a file lies.</summary>
    public static string CopyOf(string path) => path + CopyExtension;

    /// <summary>Replaces the file in one step: a crash leaves either the old text or the new.</summary>
    /// <exception cref="UnwritableFileException">The folder took the new text, but the file refuses to be replaced.</exception>
    public static void Write(string path, string text)
    {
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch (UnauthorizedAccessException error)
        {
            File.Delete(draft);
            throw new UnwritableFileException(path, error);
        }
    }

    /// <summary>
    /// Writes the file and then its copy, each in one step, so that at every moment at least one of them is whole.
    /// </summary>
    public static void WriteWithCopy(string path, string text)
    {
        Write(path, text);
        Write(CopyOf(path), text);
    }

    /// <summary>The file's text; null when it is missing or cannot be read.</summary>
    public static string? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Renames the file to the first free name that ends in ".corrupt" and a number, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.corrupt{number}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
