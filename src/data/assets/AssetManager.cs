namespace KJGame.Data;

/// <summary>Loads every asset through the provider of its type, and holds the game's data tables.</summary>
public class AssetManager : IDisposable
{
    public const string CacheFolderName = "assets";

    private readonly Dictionary<Type, AssetProvider> _providers = [];
    private CsvDataTableCollection _dataTables = new();
    private IReadOnlyDictionary<string, string>? _textFiles;
    private bool _disposed;

    public AssetManager(string rootDir)
        : this(rootDir, Path.Join(rootDir, CacheFolderName))
    {
    }

    public AssetManager(string rootDir, string fileCacheDir)
        : this(new FolderFiles(rootDir ?? throw new NullReferenceException(nameof(rootDir))), fileCacheDir)
    {
    }

    /// <summary>Creates a manager over packaged files; without a cache folder it has no content cache.</summary>
    public AssetManager(IPackagedFiles files, string? fileCacheDir = null)
    {
        Files = files;
        RegisterProviders();
        Cache = fileCacheDir is null ? null : new AssetCache(fileCacheDir);
    }

    public IPackagedFiles Files { get; }

    public string RootDir => Files.Root;

    /// <summary>The content cache. It is not there yet while the providers are being registered.</summary>
    public AssetCache? Cache { get; }

    public AssetManagerLockMode LockMode { get; private set; }

    /// <summary>The packaged fingerprint, once <see cref="ReadFingerprintJson"/> has read it.</summary>
    public Fingerprint? Fingerprint { get; private set; }

    public string? StartingVillageJson { get; set; }

    public string[,]? CastleVersionsJson { get; set; }

    public CsvDataTableCollection DataTables
    {
        get
        {
            CheckDispose();
            return _dataTables;
        }
    }

    /// <summary>The loaded texts by path; null with a text provider that keeps none.</summary>
    public IReadOnlyDictionary<string, string>? TextFiles
    {
        get
        {
            CheckDispose();
            return _textFiles;
        }
    }

    public void RegisterProvider(Type type, AssetProvider provider)
    {
        ArgumentNullException.ThrowIfNull(type, "Type is null");
        ArgumentNullException.ThrowIfNull(provider, "AssetProvider is null");
        if (!_providers.TryAdd(type, provider))
        {
            throw new InvalidOperationException("Already have an AssetProvider registered for the specified type.");
        }
    }

    /// <summary>The provider of a type; a generic type is served by the provider of its definition.</summary>
    public AssetProvider GetProvider(Type type) =>
        _providers.GetValueOrDefault(type.IsGenericType ? type.GetGenericTypeDefinition() : type)
        ?? throw new InvalidOperationException($"Couldn't find loader for the specified type '{type.Name}'.");

    /// <summary>Loads an asset; null when its provider found the file unusable.</summary>
    public T? Load<T>(string path, params object[] parameters)
        where T : class => (T?)Load(typeof(T), path, parameters);

    public object? Load(Type type, string path, params object[] parameters)
    {
        ArgumentNullException.ThrowIfNull(path, "path is NULL");
        return GetProvider(type).LoadAsset(type, path, parameters);
    }

    public object[] LoadAll(string path) => LoadAll<object>(path);

    public T[] LoadAll<T>(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return [.. GetProvider(typeof(T)).LoadAllAssets(typeof(T), path).Cast<T>()];
    }

    public bool IsLoaded<T>(string path)
    {
        ArgumentNullException.ThrowIfNull(path, "path is NULL");
        return GetProvider(typeof(T)).IsLoaded(typeof(T), path);
    }

    public bool UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset, "object");
        return GetProvider(asset.GetType()).UnloadAsset(asset);
    }

    public bool UnloadAsset(string path) => _providers.Values.Any(provider => provider.UnloadAsset(path));

    public virtual void UnloadAllAssets()
    {
        foreach (var provider in _providers.Values.Distinct())
        {
            provider.UnloadAllAssets();
        }
    }

    /// <summary>Adds to <see cref="LockMode"/>; no flag is ever taken off again.</summary>
    public void Lock(AssetManagerLockMode mode)
    {
        CheckDispose();
        LockMode |= mode;
    }

    public Fingerprint ReadFingerprintJson()
    {
        Fingerprint = Fingerprint.FromJson(Load<string>(Fingerprint.FileName));
        return Fingerprint;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs inside the constructor, before the body of a derived class's own.</summary>
    protected virtual void RegisterProviders()
    {
        RegisterTableProvider(new CsvDataTableAssetProvider(this));
        var texts = new TextFileAssetProvider(this);
        RegisterProvider(typeof(string), texts);
        _textFiles = texts.Files;
    }

    /// <summary>Registers a provider for both forms of table, and publishes what it loads as the data tables.</summary>
    protected void RegisterTableProvider(CsvDataTableAssetProvider provider)
    {
        RegisterProvider(typeof(CsvDataTable<>), provider);
        RegisterProvider(typeof(CsvDataTableComposite<>), provider);
        _dataTables = provider.Table;
    }

    protected virtual void Dispose(bool disposing)
    {
        foreach (var provider in _providers.Values.Distinct())
        {
            provider.Dispose();
        }

        _providers.Clear();
        _disposed = true;
    }

    private void CheckDispose()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(null, "Cannot access disposed AssetManager object.");
        }
    }
}
