using System.Collections;
using System.Text;
using System.Text.RegularExpressions;

namespace KJGame.Data;

/// <summary>Lists every file of one version of the content with its digest, under one master hash.</summary>
public sealed class Fingerprint : IReadOnlyList<FingerprintFile>
{
    public const string FileName = "fingerprint.json";

    private readonly List<FingerprintFile> _files = [];

    public Fingerprint()
    {
    }

    /// <summary>Reads a fingerprint file.</summary>
    public Fingerprint(string path)
    {
        CheckPath(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Could not find file '{Path.GetFullPath(path)}'.", path);
        }

        var read = FromJson(File.ReadAllText(path));
        _files = read._files;
        MasterHash = read.MasterHash;
        Version = read.Version;
    }

    public string? MasterHash { get; set; }

    public string? Version { get; set; }

    public int Count => _files.Count;

    public FingerprintFile this[int index]
    {
        get => _files[CheckIndex(index)];
        set => _files[CheckIndex(index)] = value;
    }

    public static Fingerprint FromJson(string? value) => string.IsNullOrWhiteSpace(value)
        ? throw new ArgumentNullException(nameof(value))
        : FingerprintJson.Read(value);

    /// <summary>Takes the fingerprint of a content folder.</summary>
    /// <param name="path">The folder.</param>
    /// <param name="version">Free text that names the version.</param>
    /// <param name="deferredPatterns">Regular expressions for the names of files that a download may leave out.</param>
    /// <param name="ignoredFolders">Texts that exclude a file when its folder's content path contains one.</param>
    /// <param name="ignoredNames">File names to exclude.</param>
    /// <param name="ignoredExtensions">Extensions to exclude, with their dot.</param>
    public static Fingerprint Create(
        string path,
        string? version = null,
        IEnumerable<string>? deferredPatterns = null,
        IEnumerable<string>? ignoredFolders = null,
        IEnumerable<string>? ignoredNames = null,
        IEnumerable<string>? ignoredExtensions = null)
    {
        CheckPath(path);
        if (!Directory.Exists(path))
        {
            throw new DirectoryNotFoundException($"Could not find directory at '{path}'.");
        }

        // Ordered, so that the same content has the same master hash on every file system.
        var contentPaths = Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => ContentPath.Relative(path, file))
            .Where(file => !IsIgnored(file))
            .Order(StringComparer.Ordinal);
        var fingerprint = new Fingerprint { Version = version };
        fingerprint._files.AddRange(contentPaths.Select(Describe));
        fingerprint.MasterHash = fingerprint.ComputeMasterHash();
        return fingerprint;

        bool IsIgnored(string file) =>
            (ignoredNames ?? []).Contains(Path.GetFileName(file))
            || (ignoredExtensions ?? []).Contains(Path.GetExtension(file))
            || (ignoredFolders ?? []).Any(file[..(file.LastIndexOf('/') + 1)].Contains);

        FingerprintFile Describe(string file) => new()
        {
            Path = file,
            Hash = ContentHash.OfFile(Path.Join(path, file)),
            Defer = (deferredPatterns ?? []).Any(pattern => Regex.IsMatch(Path.GetFileName(file), pattern)),
        };
    }

    public FingerprintFile? GetByPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _files.Find(file => file.Path == path);
    }

    public void Add(FingerprintFile item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _files.Add(item);
    }

    public bool Remove(FingerprintFile item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return _files.Remove(item);
    }

    /// <summary>Whether an entry has this entry's path.</summary>
    public bool Contains(FingerprintFile item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return _files.Exists(file => file.Path == item.Path);
    }

    public void Clear() => _files.Clear();

    public string ComputeMasterHash() =>
        ContentHash.Of(Encoding.UTF8.GetBytes(string.Concat(_files.Select(file => file.Hash))));

    /// <summary>Refuses a fingerprint whose hashes or paths could steer a download's addresses or writes.</summary>
    public void Validate()
    {
        if (!ContentHash.IsValid(MasterHash))
        {
            throw new InvalidDataException("The fingerprint's master hash is no SHA-1 digest.");
        }

        if (_files.Find(file => !ContentPath.IsSafe(file.Path) || !ContentHash.IsValid(file.Hash)) is { } refused)
        {
            throw new InvalidDataException($"Fingerprint entry '{refused.Path}' has an unsafe path or no digest.");
        }
    }

    public string ToJson(bool indent = false) => FingerprintJson.Write(this, indent);

    public void SaveJson(string path)
    {
        CheckPath(path);
        new FileInfo(path).Directory?.Create();
        File.WriteAllText(path, ToJson());
    }

    /// <summary>Walks a copy, so entries may be added or removed meanwhile.</summary>
    public IEnumerator<FingerprintFile> GetEnumerator() => _files.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void CheckPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("Empty path is not valid.", nameof(path));
        }
    }

    private int CheckIndex(int index)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "index must be greater or equal to 0.");
        }

        return index < Count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), "index must be less or equal to Count - 1.");
    }
}
