using KJGame.Veyra;

namespace KJGame.App;

/// <summary>The client's asset manager, which adds bundles, images and sounds to the tables and texts.</summary>
public sealed class VeyraAssetManager : AssetManager
{
    public const int LowResolutionAssetBundleIndex = 0;

    private const int HighResolutionAssetBundleIndex = 1;
    private const AssetBundleCompression Packaged = AppConfiguration.AssetBundlePlatformCompression;
    private const AssetBundleCacheCommand Cached = AssetBundleCacheCommand.CacheUnCompressed;

    private static VeyraAssetManager? _default;

    private readonly VeyraAssetBundleTableAssetProvider _bundleProvider;
    private readonly VeyraAudioClipAssetProvider _audioClipProvider;

    /// <summary>Creates a manager over the running host's package and data folder.</summary>
    public VeyraAssetManager()
        : base(Machine.Package.Root, Path.Join(Machine.DataFolder, CacheFolderName))
    {
        _bundleProvider = (VeyraAssetBundleTableAssetProvider)GetProvider(typeof(AssetBundleTable));
        _audioClipProvider = (VeyraAudioClipAssetProvider)GetProvider(typeof(SoundClip));
        _default = this;
    }

    /// <summary>The manager that was created last.</summary>
    public static VeyraAssetManager Default =>
        _default ?? throw new InvalidOperationException("There is no asset manager.");

    /// <summary>The manager that was created last, or null before the first and after it is disposed.</summary>
    public static VeyraAssetManager? Current => _default;

    /// <summary>Raised on the main thread with the path of a cached file that was found damaged and dropped.</summary>
    public event Action<string>? CachedFileDropped;

    public AssetBundleTableCollection BundleTable => _bundleProvider.Tables;

    public AssetCache ContentCache => Cache ?? throw new InvalidOperationException("The cache is not there yet.");

    /// <summary>To be set before the first texture bundle is loaded.</summary>
    public bool UseLowResolutionAssetBundles { get; set; }

    /// <summary>The texture bundle that goes with a base bundle on this device.</summary>
    public string TextureBundleOf(string name) => SA.ab.bundle_res.TryGetValue(name, out var resolutions)
        ? resolutions[UseLowResolutionAssetBundles ? LowResolutionAssetBundleIndex : HighResolutionAssetBundleIndex]
        : throw new KeyNotFoundException($"'{name}' not found in bundle resolutions map");

    /// <summary>Loads a bundle; see <see cref="Bundles.LoadAsync"/> for what <paramref name="onFirstDraw"/> spares.</summary>
    public Task<AssetBundleTable> LoadAssetBundleAsync(
        string path,
        AssetBundleCompression compression = Packaged,
        AssetBundleCacheCommand cacheCommand = Cached,
        bool onFirstDraw = false,
        CancellationToken token = default) =>
        _bundleProvider.LoadBundleAsync(
            path ?? throw new ArgumentNullException(), compression, cacheCommand, onFirstDraw, token);

    /// <summary>Loads a texture bundle, then a base bundle, and links the two.</summary>
    public async Task<AssetBundleTable> LoadAssetBundleAsync(
        string path,
        string texturePath,
        AssetBundleCompression compression = Packaged,
        AssetBundleCacheCommand cacheCommand = Cached,
        bool onFirstDraw = false,
        CancellationToken token = default)
    {
        var textures = await LoadAssetBundleAsync(texturePath, compression, cacheCommand, onFirstDraw, token);
        var table = await LoadAssetBundleAsync(path, compression, cacheCommand, onFirstDraw, token);
        table.SetTextureBundle(textures);
        return table;
    }

    public Task<AssetBundleTable> LoadLowHighResAssetBundleAsync(
        string name,
        AssetBundleCompression compression = Packaged,
        AssetBundleCacheCommand cacheCommand = Cached,
        bool onFirstDraw = false,
        CancellationToken token = default) =>
        LoadAssetBundleAsync(name, TextureBundleOf(name), compression, cacheCommand, onFirstDraw, token);

    public AssetBundleTable LoadBundle(string path) =>
        _bundleProvider.LoadBundle(path ?? throw new ArgumentNullException());

    public AssetBundleTable LoadBundle(string path, string texturePath)
    {
        var textures = LoadBundle(texturePath);
        var table = LoadBundle(path);
        table.SetTextureBundle(textures);
        return table;
    }

    public AssetBundleTable LoadLowHighResAssetBundle(string name) => LoadBundle(name, TextureBundleOf(name));

    public void LoadAudipClipAsync(string path, Action<SoundClip?> callback, bool streamAudio)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(callback, "Action<TAsset>");
        _audioClipProvider.LoadAudioClipAsync(path, callback, streamAudio);
    }

    public string[] GetFiles(string path) => [.. Files.List(path)];

    /// <summary>Deletes everything cached, so that the package's own bundles are used.</summary>
    public void DropCache()
    {
        if (Directory.Exists(ContentCache.RootDir))
        {
            Directory.Delete(ContentCache.RootDir, recursive: true);
        }
    }

    internal void OnCachedFileDropped(string path) => CachedFileDropped?.Invoke(path);

    protected override void RegisterProviders()
    {
        RegisterTableProvider(new VeyraCsvDataTableAssetProvider(this));
        RegisterProvider(typeof(string), new VeyraTextProvider(this));
        RegisterProvider(typeof(byte[]), new VeyraBytesProvider(this));
        RegisterProvider(typeof(Texture), new VeyraTexture2DAssetProvider(this));
        RegisterProvider(typeof(SoundClip), new VeyraAudioClipAssetProvider(this));
        RegisterProvider(typeof(AssetBundleTable), new VeyraAssetBundleTableAssetProvider(this));
    }

    protected override void Dispose(bool disposing)
    {
        UnloadAllAssets();
        base.Dispose(disposing);
        if (_default == this)
        {
            _default = null;
        }
    }
}
