/*
 * Loads CSV tables into one collection that callers share, and remembers which path gave which
 * table. LoadAsset looks the path up first; on a miss it opens and parses the file without the
 * lock, then registers the result. The path dictionary and the collection change together under
 * one lock, so a path in the one leads to its table in the other. A subclass can replace Open to
 * take the bytes from elsewhere.
 */
namespace KJGame.Data;

/// <summary>
/// Loads data tables, preferring the content cache to the package. A load takes two optional parameters: whether empty
/// cells repeat the value above (yes when absent), and the compression (none when absent).
/// </summary>
public class CsvDataTableAssetProvider(AssetManager assets) : AssetProvider(assets)
{
    private readonly Lock _sync = new();
    /// <summary>
    /// Maps each loaded path to its table's KindID, the key by which Table is indexed.
    /// </summary>
    private readonly Dictionary<string, int> _pathKind = [];

    public CsvDataTableCollection Table { get; } = new();

    // Tables load on several threads at once: parsing runs in parallel, only the bookkeeping is locked.
    public override object LoadAsset(Type type, string path, object[] parameters) =>
        Find(path) ?? Register(path, Read(type, path, parameters));

    public override bool UnloadAsset(object asset)
    {
        var table = (CsvDataTableBase)asset;
        lock (_sync)
        {
            // The dictionary is keyed by path, so finding a table's path takes a scan by kind. A
            // table that was never registered yields null, and the result is false.
            var path = _pathKind.Keys.FirstOrDefault(candidate => _pathKind[candidate] == table.KindID);
            return path is not null && _pathKind.Remove(path) && Table.Remove(table);
        }
    }

    public override bool UnloadAsset(string path) => Find(path) is { } table && UnloadAsset(table);

    public override void UnloadAllAssets()
    {
        lock (_sync)
        {
            _pathKind.Clear();
            Table.Clear();
        }
    }

    public override bool IsLoaded(Type type, string path) => Find(path) is not null;

    protected virtual (Stream File, CsvTableCompression Compression) Open(string path, CsvTableCompression requested)
    {
        // Without a cache or a readable record the package serves the file with the caller's
        // compression. Otherwise the record's flag overrides the request, because it tells how the
        // cached copy was stored.
        if (Cache is null || !Cache.TryReadInfo(path, out var info))
        {
            return (Assets.Files.OpenRead(path), requested);
        }

        var recorded = info.Compressed ? CsvTableCompression.Compressed : CsvTableCompression.Uncompressed;
        return (Cache.OpenRead(path), recorded);
    }

    protected override void Dispose(bool disposing)
    {
        UnloadAllAssets();
        base.Dispose(disposing);
    }

    private CsvDataTableBase Read(Type type, string path, object[] parameters)
    {
        var useParentValue = parameters.Length < 1 || (bool)parameters[0];
        var requested = parameters.Length < 2 ? CsvTableCompression.Uncompressed : (CsvTableCompression)parameters[1];
        var name = Path.GetFileNameWithoutExtension(path);
        var (file, compression) = Open(path, requested);
        using (file)
        {
            using CsvTableBase raw = type.IsAssignableTo(typeof(CsvDataTableComposite))
                ? new CsvTableComposite(name, file, compression)
                : new CsvTable(name, file, compression);
            // The row type is the first generic argument of the requested type, so that type must
            // be a closed generic one.
            return CsvConvert.Deserialize(raw, type.GenericTypeArguments[0], useParentValue);
        }
    }

    private CsvDataTableBase? Find(string path)
    {
        lock (_sync)
        {
            return _pathKind.TryGetValue(path, out var kind) ? Table[kind] : null;
        }
    }

    private CsvDataTableBase Register(string path, CsvDataTableBase table)
    {
        lock (_sync)
        {
            // Two threads may both miss in LoadAsset and parse the same path. The first to
            // register wins and the other's table is dropped, so both get the same instance. Find
            // takes the lock again here, which Lock allows on the thread that holds it.
            if (Find(path) is { } loadedMeanwhile)
            {
                return loadedMeanwhile;
            }

            Table.Add(table);
            _pathKind.Add(path, table.KindID);
            return table;
        }
    }
}
