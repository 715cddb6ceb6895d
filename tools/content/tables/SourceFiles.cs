using System.Text;
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>
/// The designers' folder as the game would see it: tables, merged texts and villages, uncompressed and without art.
/// </summary>
public sealed class SourceFiles : IPackagedFiles
{
    private const string LevelFolder = "level";

    private readonly MemoryFiles _files = new();

    /// <exception cref="ContentException">A table is missing or the text files cannot be merged.</exception>
    public SourceFiles(string folder)
    {
        Paths = PathsIn(folder);
        foreach (string path in Paths)
        {
            _files.Add(path, Read(folder, path));
        }
    }

    public string Root => "";

    public IReadOnlyList<string> Paths { get; }

    /// <summary>The text of a file. Setting it changes only this copy.</summary>
    public string this[string path]
    {
        get => _files[path];
        set => _files[path] = value;
    }

    /// <summary>The content paths of all tables and of the village files in a designers' folder.</summary>
    public static IReadOnlyList<string> PathsIn(string folder) =>
    [
        .. GameTables.All.Select(table => table.Path),
        .. Directory.GetFiles(Path.Join(folder, LevelFolder), "*.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public static byte[] Read(string folder, string path)
    {
        if (path == GameTables.For<TextData>().Path)
        {
            return Encoding.UTF8.GetBytes(TextMerge.Merge(new FolderFiles(folder)));
        }

        string file = Path.Join(folder, path);
        if (!File.Exists(file))
        {
            throw new ContentException($"{path}: the file is missing.");
        }

        // Whatever editor saved the file, the game gets the same bytes, and so the same fingerprint.
        return Encoding.UTF8.GetBytes(File.ReadAllText(file).ReplaceLineEndings("\n"));
    }

    public bool Exists(string path) => _files.Exists(path);

    public Stream OpenRead(string path) => _files.OpenRead(path);

    public IReadOnlyList<string> List(string folder) => _files.List(folder);
}
