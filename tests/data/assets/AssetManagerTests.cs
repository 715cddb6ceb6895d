/*
 * Checks how an AssetManager loads, finds and unloads assets, with files held in memory or in a
 * temporary folder. The table tests load through the manager and read the outcome from its
 * DataTables, where a kind stays taken until its table is unloaded. PackageOnlyAssets registers
 * its own set of providers, and its StreamProvider supplies a disposable asset whose release a
 * test can observe.
 */
namespace KJGame.Data.Tests;

/// <summary>Loading, finding and unloading assets.</summary>
public sealed class AssetManagerTests
{
    private const string OneRow = "Name\nstring\nFirst";
    private static readonly string GlobalsPath = GameTables.For<GlobalData>().Path;

    [Fact]
    public void Two_managers_keep_their_own_tables()
    {
        // The premium row differs by manager: row 0 gives 3_000_000 + 0 in the first, row 1 gives
        // 3_000_001 in the second. A lookup result shared between managers would return one id
        // twice.
        var first = Tables.Load<ResourceData>("Name,PremiumCurrency", "string,boolean", "Gems,true", "Pearls,true");
        var second = Tables.Load<ResourceData>("Name,PremiumCurrency", "string,boolean", "Gems,", "Pearls,true");

        Assert.Equal(3_000_000, ResourceData.GetPremiumCurrencyData(first).Id);
        Assert.Equal(3_000_001, ResourceData.GetPremiumCurrencyData(second).Id);
    }

    [Fact]
    public void All_tables_load_at_once_from_many_threads_each_into_its_own_kind()
    {
        var files = new MemoryFiles();
        foreach (var table in GameTables.All)
        {
            // A composite table needs a sub-table name line followed by names and types rows
            // indented by one cell, so the plain one-row text does not fit it.
            files.Add(table.Path, CsvTableBase.Compress(table.IsComposite ? "Walk,\n,Name\n,string" : OneRow));
        }

        using var assets = new AssetManager(files);
        // The list is joined to itself so that two loads of one path can overlap. The doubled
        // loads must still leave 33 tables: kinds 0 to 33 without 19.
        Parallel.ForEach([.. GameTables.All, .. GameTables.All], table =>
            table.Load(assets, CsvTableCompression.Compressed));

        Assert.Equal(33, assets.DataTables.Count);
        Assert.Equal(Enumerable.Range(0, 34).Except([19]), assets.DataTables.Select(table => table.KindID));
    }

    [Fact]
    public void A_table_is_loaded_once_and_its_kind_is_taken_until_it_is_unloaded()
    {
        using var assets = new AssetManager(new MemoryFiles { [GlobalsPath] = OneRow, ["other.csv"] = OneRow });
        var globals = assets.Load<CsvDataTable<GlobalData>>(GlobalsPath);

        Assert.Same(globals, assets.Load<CsvDataTable<GlobalData>>(GlobalsPath));
        // The first table holds the kind, so a second path for the same class is refused, and the
        // refused table must not remain listed as loaded.
        Assert.Throws<ArgumentException>(() => assets.Load<CsvDataTable<GlobalData>>("other.csv"));
        Assert.False(assets.IsLoaded<CsvDataTable<GlobalData>>("other.csv"));

        Assert.True(assets.UnloadAsset(GlobalsPath));
        Assert.Null(assets.DataTables.Get<GlobalData>());
        Assert.Equal("other", assets.Load<CsvDataTable<GlobalData>>("other.csv")?.Name);
    }

    [Fact]
    public void Only_the_default_provider_prefers_a_cached_table()
    {
        using var folder = new TempFolder();
        folder.Write(GlobalsPath, OneRow);
        using var plain = new AssetManager(folder.Root);
        // This manager is given a cache folder too, so reading "First" below shows that its table
        // provider passes over the cache, not that it has none.
        using var packaged = new PackageOnlyAssets(new FolderFiles(folder.Root), folder[AssetManager.CacheFolderName]);
        plain.Cache?.WriteStream(GlobalsPath, CsvTableBase.Compress(Tables.StreamOf("Name\nstring\nCached")), true);

        Assert.Equal("Cached", plain.Load<CsvDataTable<GlobalData>>(GlobalsPath)?.Rows[0].Name);
        Assert.Equal("First", packaged.Load<CsvDataTable<GlobalData>>(GlobalsPath)?.Rows[0].Name);
    }

    [Fact]
    public void A_kept_asset_is_read_once_and_released_when_unloaded()
    {
        var files = new MemoryFiles { ["notes/b"] = "two", ["notes/a"] = "one", ["notes/old/c"] = "three" };
        using var assets = new PackageOnlyAssets(files, null);
        var stream = assets.Load<Stream>("notes/a");

        // Results come in path order, not in the order of adding, and notes/old/c is left out
        // because it lies one folder deeper.
        Assert.Equal(["one", "two"], assets.LoadAll<string>("notes"));
        Assert.Same(stream, assets.Load<Stream>("notes/a"));
        Assert.True(assets.UnloadAsset("notes/a"));
        Assert.False(stream?.CanRead);
        Assert.NotSame(stream, assets.Load<Stream>("notes/a"));
    }

    [Fact]
    public void Locks_only_grow_and_a_disposed_manager_refuses_use()
    {
        var assets = Tables.Load<GlobalData>(OneRow);
        // Locking with None must not lower a mode that is already held.
        assets.Lock(AssetManagerLockMode.None);
        assets.Dispose();
        assets.Dispose();

        Assert.Equal(AssetManagerLockMode.Both, assets.LockMode);
        Assert.Throws<ObjectDisposedException>(() => assets.DataTables);
        // Assert.Throws wants the exact type, so an ObjectDisposedException would fail here
        // although it derives from InvalidOperationException.
        Assert.Throws<InvalidOperationException>(() => assets.Load<string>(GlobalsPath));
    }

    private sealed class PackageOnlyAssets(IPackagedFiles files, string? cacheDir) : AssetManager(files, cacheDir)
    {
        protected override void RegisterProviders()
        {
            RegisterTableProvider(new VeyraCsvDataTableAssetProvider(this));
            RegisterProvider(typeof(string), new VeyraTextProvider(this));
            RegisterProvider(typeof(Stream), new StreamProvider(this));
        }
    }

    private sealed class StreamProvider(AssetManager assets) : VeyraAssetProvider<Stream>(assets, capacity: 1)
    {
        /// <summary>
        /// The open stream is itself the asset, so it must stay open until UnloadAssetInternal
        /// disposes it.
        /// </summary>
        protected override Stream LoadAssetInternal(Type type, string path) => Assets.Files.OpenRead(path);

        protected override bool UnloadAssetInternal(Stream asset)
        {
            asset.Dispose();
            return true;
        }
    }
}
