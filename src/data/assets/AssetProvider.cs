namespace KJGame.Data;

/// <summary>Loads and unloads the assets of one type for an asset manager.</summary>
public abstract class AssetProvider(AssetManager assets) : IDisposable
{
    public AssetManager Assets { get; } = assets;

    public AssetCache? Cache => Assets.Cache;

    public string RootDir => Assets.RootDir;

    public bool IsDisposed { get; private set; }

    public abstract object? LoadAsset(Type type, string path, object[] parameters);

    /// <summary>Loads every asset in a folder, for the providers that can.</summary>
    public virtual object[] LoadAllAssets(Type type, string path) =>
        throw new NotImplementedException($"{GetType().Name} cannot load a whole folder.");

    public abstract bool UnloadAsset(object asset);

    public abstract bool UnloadAsset(string path);

    public abstract void UnloadAllAssets();

    public abstract bool IsLoaded(Type type, string path);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => IsDisposed = true;
}
