using System.Globalization;
using System.Text;

namespace KJGame.Engine;

/// <summary>
/// Writes files that only their owner may read, keeps a last good copy beside those that must survive damage, and sets
/// aside, rather than overwrites, a file that cannot be read, or a sound one whose values give way to others.
/// </summary>
internal static class PrivateFile
{
    private const string CopyExtension = ".backup";
    private const string SetAsideExtension = ".corrupt";
    private const string SoundAsideExtension = ".aside";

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

    /// <summary>
    /// The files that <see cref="SetAside"/> made of a file, the last one first. A link is none of them: the game only
    /// ever renames what it wrote.
    /// </summary>
    public static IEnumerable<string> SetAsideOf(string path) => Listed(path, SetAsideExtension);

    /// <summary>The files that <see cref="SetAsideSound"/> made of a file and its copy, the last one first.</summary>
    public static IEnumerable<string> SoundAsideOf(string path) => Listed(path, SoundAsideExtension);

    /// <summary>
    /// Renames the file to the name that ends in ".corrupt" and the number after the highest already taken, so that
    /// the numbers tell the order in which files were set aside, and returns that name.
    /// </summary>
    public static string SetAside(string path) => MoveAside(path, path, SetAsideExtension);

    /// <summary>
    /// Sets aside a sound file, or its last good copy, whose values give way to others: under the file's own name,
    /// ".aside" and the next number. When a file set aside so already holds the same text, this one is deleted
    /// instead, so that no values are kept twice.
    /// </summary>
    /// <param name="owner">The file whose values these are: the path itself, or the file it is the copy of.</param>
    /// <returns>The name under which the values are kept, and whether it was there already.</returns>
    public static (string Aside, bool WasThere) SetAsideSound(string path, string owner)
    {
        var text = File.ReadAllBytes(path);
        var same = Listed(owner, SoundAsideExtension).FirstOrDefault(aside => HoldsTheSame(aside, text));
        if (same is not null)
        {
            File.Delete(path);
            return (same, true);
        }

        return (MoveAside(path, owner, SoundAsideExtension), false);
    }

    private static string MoveAside(string path, string owner, string extension)
    {
        long number = Numbered(owner, extension).Select(it => it.Number).DefaultIfEmpty().Max();
        string aside;
        do
        {
            aside = $"{owner}{extension}{++number}";
        }
        while (File.Exists(aside));

        File.Move(path, aside);
        return aside;
    }

    private static bool HoldsTheSame(string path, byte[] text)
    {
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static IEnumerable<string> Listed(string path, string extension) =>
        [.. Numbered(path, extension)
            .Where(it => new FileInfo(it.File).LinkTarget is null)
            .OrderByDescending(it => it.Number)
            .Select(it => it.File)];

    /// <summary>The names set aside of a file that lie beside it, with their numbers.</summary>
    private static IEnumerable<(string File, int Number)> Numbered(string path, string extension)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + extension;
        return !Directory.Exists(folder) ? [] : Directory.EnumerateFiles(folder, prefix + "*")
            .Select(file => (File: file, Number: NumberOf(Path.GetFileName(file)[prefix.Length..])))
            .Where(it => it.Number > 0);
    }

    /// <summary>The number that ends a name set aside; 0 for anything else, such as a draft or a copy of one.</summary>
    private static int NumberOf(string ending) =>
        ending.Length > 0 && ending.All(char.IsAsciiDigit) && ending[0] != '0'
            && int.TryParse(ending, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
}
