namespace KJGame.Data;

/// <summary>A provider that reads packaged files anew on every call and keeps nothing.</summary>
public abstract class VeyraAssetProvider(AssetManager assets) : AssetProvider(assets)
{
    public override bool UnloadAsset(object asset) => false;

    public override bool UnloadAsset(string path) => false;

    public override void UnloadAllAssets()
    {
        // Nothing was kept.
    }

    public override bool IsLoaded(Type type, string path) => false;
}

/// <summary>A provider that keeps what it has loaded, failed loads included. For one thread only.</summary>
public abstract class VeyraAssetProvider<TAsset>(AssetManager assets, int capacity) : VeyraAssetProvider(assets)
    where TAsset : class
{
    private readonly Dictionary<string, TAsset?> _assetsMemCache = new(capacity);

    /// <summary>The loaded assets by path.</summary>
    protected Dictionary<string, TAsset?> Loaded => _assetsMemCache;

    public override TAsset? LoadAsset(Type type, string path, object[] parameters)
    {
        if (!_assetsMemCache.TryGetValue(path, out var asset))
        {
            asset = LoadAssetInternal(type, path);
            _assetsMemCache[path] = asset;
        }

        return asset;
    }

    public override bool UnloadAsset(object asset)
    {
        var path = _assetsMemCache.Keys.FirstOrDefault(candidate => ReferenceEquals(_assetsMemCache[candidate], asset));
        return path is not null && UnloadAsset(path);
    }

    public override bool UnloadAsset(string path)
    {
        if (_assetsMemCache.GetValueOrDefault(path) is { } asset)
        {
            UnloadAssetInternal(asset);
        }

        return _assetsMemCache.Remove(path);
    }

    public override void UnloadAllAssets()
    {
        foreach (var asset in _assetsMemCache.Values.OfType<TAsset>())
        {
            UnloadAssetInternal(asset);
        }

        _assetsMemCache.Clear();
    }

    public override bool IsLoaded(Type type, string path) => _assetsMemCache.ContainsKey(path);

    /// <summary>Reads an asset from its file; null when the file does not decode.</summary>
    protected abstract TAsset? LoadAssetInternal(Type type, string path);

    /// <summary>Releases what an asset holds beyond managed memory.</summary>
    protected abstract bool UnloadAssetInternal(TAsset asset);
}
