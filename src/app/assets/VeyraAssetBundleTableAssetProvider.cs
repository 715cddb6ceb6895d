namespace KJGame.App;

/// <summary>
/// Loads bundles from the content cache or else the package, and keeps cached ones in the wanted form.
/// </summary>
public sealed class VeyraAssetBundleTableAssetProvider(VeyraAssetManager assets) : VeyraAssetProvider(assets)
{
    private const string ParkingFolder = "temp/";

    private readonly Dictionary<string, Task<AssetBundleTable>> _loading = [];

    public AssetBundleTableCollection Tables { get; } = new();

    private AssetCache ContentCache => assets.ContentCache;

    /// <summary>
    /// Loads a bundle. A second request for one that is on its way waits for the first, and takes the first's way of
    /// decoding its pages.
    /// </summary>
    public async Task<AssetBundleTable> LoadBundleAsync(
        string path,
        AssetBundleCompression sourceCompression,
        AssetBundleCacheCommand cacheCommand,
        bool onFirstDraw,
        CancellationToken token)
    {
        // A restart may ask again for a bundle whose earlier load nobody waits for any more.
        while (_loading.TryGetValue(path, out var earlier))
        {
            await Task.WhenAny(earlier);
            await Task.Yield();
        }

        if (Tables.Get(path) is { } loaded)
        {
            return loaded;
        }

        try
        {
            return await (_loading[path] = LoadNewAsync(path, sourceCompression, cacheCommand, onFirstDraw, token));
        }
        finally
        {
            _loading.Remove(path);
        }
    }

    public AssetBundleTable LoadBundle(string path)
    {
        if (Tables.Get(path) is { } loaded)
        {
            return loaded;
        }

        var table = new AssetBundleTable(path);
        try
        {
            using var file = Open(path);
            table.Load(file);
            Tables.Add(table);
            return table;
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    /// <summary>Brings the cache in line with a command, and says whether it now holds the bundle as wanted.</summary>
    public async Task<bool> RecompressToCacheAsync(
        string path, AssetBundleCompression sourceCompression, AssetBundleCacheCommand cacheCommand)
    {
        if (cacheCommand == AssetBundleCacheCommand.NoCache)
        {
            return false;
        }

        var compressed = cacheCommand == AssetBundleCacheCommand.CacheCompressed;
        if (FindCached(path) is { } record)
        {
            if (record.Compressed == compressed)
            {
                return true;
            }

            // The copy is read whole to be rewritten anyway; one that is damaged makes way for the package's.
            if (IsIntact(path, await Task.Run(() => ContentCache.Verify(path))))
            {
                return await RecompressCachedAsync(path, compressed);
            }
        }

        if (!Assets.Files.Exists(path))
        {
            throw new FileNotFoundException(
                $"'{path}' is in neither the cache nor the package. Was the content downloaded?", path);
        }

        // A copy in the form that the package already has would only cost time and space.
        var isPackagedAsWanted = compressed == (sourceCompression == AssetBundleCompression.Compressed);
        return !isPackagedAsWanted && await RecompressPackagedAsync(path, compressed);
    }

    public override object LoadAsset(Type type, string path, object[] parameters) =>
        throw new NotImplementedException("Use LoadBundle instead");

    public override bool IsLoaded(Type type, string path) => Tables.Get(path) is not null;

    public override bool UnloadAsset(object asset) => asset is AssetBundleTable table && Tables.Remove(table);

    public override bool UnloadAsset(string path) => Tables.Get(path) is { } table && Tables.Remove(table);

    public override void UnloadAllAssets()
    {
        foreach (var table in Tables.Reverse())
        {
            Tables.Remove(table);
        }
    }

    protected override void Dispose(bool disposing)
    {
        Tables.Dispose();
        base.Dispose(disposing);
    }

    private async Task<AssetBundleTable> LoadNewAsync(
        string path,
        AssetBundleCompression sourceCompression,
        AssetBundleCacheCommand cacheCommand,
        bool onFirstDraw,
        CancellationToken token)
    {
        await RecompressToCacheAsync(path, sourceCompression, cacheCommand);
        var table = new AssetBundleTable(path);
        try
        {
            using var file = await OpenAsync(path, token);
            await table.LoadAsync(file, onFirstDraw, token);
            Tables.Add(table);
            return table;
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the cached copy of a bundle when it is still what its record says, and the package's copy otherwise.
    /// </summary>
    private Stream Open(string path) =>
        IsIntact(path, ContentCache.Verify(path)) ? ContentCache.OpenRead(path) : Assets.Files.OpenRead(path);

    /// <summary>As <see cref="Open"/>, with the file read against its digest on a worker.</summary>
    private async Task<Stream> OpenAsync(string path, CancellationToken token) =>
        IsIntact(path, await Task.Run(() => ContentCache.Verify(path), token))
            ? ContentCache.OpenRead(path)
            : Assets.Files.OpenRead(path);

    /// <summary>The record of a cached bundle. One that has lost its file is dropped.</summary>
    private AssetCachedFileInfo? FindCached(string path)
    {
        if (!ContentCache.TryReadInfo(path, out var record))
        {
            return null;
        }

        if (File.Exists(ContentCache.Locate(path)))
        {
            return record;
        }

        Dropped(path, CachedFileCheck.Missing);
        return null;
    }

    /// <summary>Whether a check found the cached copy good; a bad one has been dropped and is said so.</summary>
    private bool IsIntact(string path, CachedFileCheck check)
    {
        if (check is CachedFileCheck.Missing or CachedFileCheck.Damaged)
        {
            Dropped(path, check);
        }

        return check == CachedFileCheck.Intact;
    }

    private void Dropped(string path, CachedFileCheck check)
    {
        ContentCache.Delete(path);
        var what = check == CachedFileCheck.Missing ? "had lost its file" : "no longer matched its digest";
        var instead = Assets.Files.Exists(path) ? "the package's copy is used" : "the package has no copy";
        EngineLog.Warning($"The cached bundle '{path}' {what} and was dropped; {instead}.");
        assets.OnCachedFileDropped(path);
    }

    private async Task<bool> RecompressCachedAsync(string path, bool compressed)
    {
        var parked = ParkingFolder + path;

        // A run that was killed here has left its parked copy behind, which would be in the way.
        ContentCache.Delete(parked);
        ContentCache.Move(path, parked);
        if (await TryRecompressAsync(ContentCache.Locate(parked), path, compressed))
        {
            ContentCache.Delete(parked);
            return true;
        }

        ContentCache.Move(parked, path);
        return false;
    }

    private Task<bool> RecompressPackagedAsync(string path, bool compressed) =>
        TryRecompressAsync(Path.Join(RootDir, path), path, compressed);

    /// <summary>Writes a bundle file into the cache with its record; a failure leaves neither.</summary>
    private async Task<bool> TryRecompressAsync(string sourceFile, string path, bool compressed)
    {
        var destinationFile = ContentCache.Locate(path);
        try
        {
            await RecrompressToCacheInternalAsync(sourceFile, destinationFile);
            await Task.Run(() => ContentCache.CreateInfo(path, compressed));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Recompress to cache failed: \n{sourceFile} =>\n{destinationFile}\n{error.Message}");
            ContentCache.Delete(path);
            return false;
        }
    }

    private static Task RecrompressToCacheInternalAsync(string sourceFile, string destinationFile)
    {
        new FileInfo(destinationFile).Directory?.Create();
        return Bundles.RecompressAsync(sourceFile, destinationFile);
    }
}
