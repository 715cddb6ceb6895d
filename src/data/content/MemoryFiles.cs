using System.Text;

namespace KJGame.Data;

/// <summary>Packaged files held in memory, for tables that are made in code.</summary>
public sealed class MemoryFiles : IPackagedFiles
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Root => "";

    /// <summary>The text of a file.</summary>
    public string this[string path]
    {
        get => Encoding.UTF8.GetString(Find(path));
        set => Add(path, value);
    }

    public void Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Stores a file, in place of any earlier one at its path.</summary>
    public void Add(string path, byte[] bytes) => _files[path] = bytes;

    public bool Exists(string path) => _files.ContainsKey(path);

    public Stream OpenRead(string path) => new MemoryStream(Find(path), writable: false);

    public IReadOnlyList<string> List(string folder) =>
        [.. _files.Keys.Where(path => path[..Math.Max(path.LastIndexOf('/'), 0)] == folder.TrimEnd('/'))];

    private byte[] Find(string path) =>
        _files.GetValueOrDefault(path) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);
}
