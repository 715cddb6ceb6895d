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

        var (file, isCached) = Open(path);
        try
        {
            return LoadTable(path, file);
        }
        catch (DamagedContentException error) when (isCached)
        {
            DroppedUnloadable(path, error);
            return LoadTable(path, Assets.Files.OpenRead(path));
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
        var (file, isCached) = await OpenAsync(path, token);
        try
        {
            return await LoadTableAsync(path, file, onFirstDraw, token);
        }
        catch (DamagedContentException error) when (isCached)
        {
            // A copy that matches its record may still have been recorded from a bad file, or with the wrong form.
            DroppedUnloadable(path, error);
            return await LoadTableAsync(path, Assets.Files.OpenRead(path), onFirstDraw, token);
        }
    }

    /// <summary>Loads a bundle from a stream, which it closes, and makes it known.</summary>
    private AssetBundleTable LoadTable(string path, Stream file)
    {
        var table = new AssetBundleTable(path);
        try
        {
            using (file)
            {
                table.Load(file);
            }

            Tables.Add(table);
            return table;
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="LoadTable"/>
    private async Task<AssetBundleTable> LoadTableAsync(
        string path, Stream file, bool onFirstDraw, CancellationToken token)
    {
        var table = new AssetBundleTable(path);
        try
        {
            using (file)
            {
                await table.LoadAsync(file, onFirstDraw, token);
            }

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
    private (Stream File, bool IsCached) Open(string path) =>
        IsIntact(path, ContentCache.Verify(path))
            ? (ContentCache.OpenRead(path), true)
            : (Assets.Files.OpenRead(path), false);

    /// <summary>As <see cref="Open"/>, with the file read against its digest on a worker.</summary>
    private async Task<(Stream File, bool IsCached)> OpenAsync(string path, CancellationToken token) =>
        IsIntact(path, await Task.Run(() => ContentCache.Verify(path), token))
            ? (ContentCache.OpenRead(path), true)
            : (Assets.Files.OpenRead(path), false);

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

    /// <summary>Drops a cached bundle that matched its record and yet could not be loaded, and says so.</summary>
    private void DroppedUnloadable(string path, DamagedContentException error)
    {
        ContentCache.Delete(path);
        EngineLog.Warning(
            $"The cached bundle '{path}' could not be loaded ({error.Message}) and was dropped; "
            + "the package's copy is used.");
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
