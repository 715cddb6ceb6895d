/*
 * Maps content paths to files below a root folder, and listed files back to paths relative to that
 * root.
 */
namespace KJGame.Data;

/// <summary>Packaged files that lie in a folder.</summary>
public sealed class FolderFiles(string root) : IPackagedFiles
{
    public string Root { get; } = root;

    /// <summary>
    /// Path.Join keeps the root even when the path starts with a separator.
    /// </summary>
    public bool Exists(string path) => File.Exists(Path.Join(Root, path));

    public Stream OpenRead(string path) => File.OpenRead(Path.Join(Root, path));

    public IReadOnlyList<string> List(string folder) =>
    [
        .. Directory.EnumerateFiles(Path.Join(Root, folder))
            .Select(file => ContentPath.Relative(Root, file))
            .Order(StringComparer.Ordinal),
    ];
}
