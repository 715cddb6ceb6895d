namespace KJGame.Engine;

/// <summary>Reads the files that come with the game, by paths such as "ab/ui.ab". Safe on any thread.</summary>
public sealed class PackagedFiles(string root)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <exception cref="ArgumentException">The path leads out of the package.</exception>
    public string FullPath(string path)
    {
        var full = Path.GetFullPath(Path.Join(Root, path));
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"'{path}' lies outside the packaged files.", nameof(path));
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public Stream Open(string path) => File.OpenRead(FullPath(path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The paths of the files directly in a folder, sorted; none when there is no such folder.</summary>
    public string[] List(string folder) => Directory.Exists(FullPath(folder))
        ? [.. Directory.EnumerateFiles(FullPath(folder)).Select(ToPackagePath).Order(StringComparer.Ordinal)]
        : [];

    private string ToPackagePath(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');
}
