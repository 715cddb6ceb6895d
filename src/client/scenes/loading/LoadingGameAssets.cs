namespace KJGame.Client.Scenes;

/// <summary>The first phase of loading: the tables, in order on one worker, and meanwhile all the bundles.</summary>
public sealed class LoadingGameAssets(VeyraAssetManager assets)
{
    private static readonly string[] BundleNames =
    [
        "background_player", "background_npc", "shop", "campaign", "battle_modes", "tutorial_characters", "offers",
        "info_unit_spearman", "info_unit_birdkeeper", "info_unit_empress_of_cashal", "info_unit_winged_lion",
        "info_unit_slinger", "info_unit_stoneskin", "info_unit_exploder", "info_spell_tornado",
        "info_spell_forest_spirits", "info_spell_freeze", "info_unit_lobber", "info_unit_fairy", "info_spell_statue",
        "info_spell_fire_totem", "info_unit_raider", "info_unit_wild_beast", "info_unit_ice_wolf",
        "info_unit_queen_exploder", "info_unit_sentinel_of_dey", "info_unit_gladiator",
        "info_unit_guardian_of_evergreen", "info_spell_stealth", "ui", "building_bases", "buildings", "characters",
    ];

    // Drawn only in dialogs, or under the land of a campaign's battle, whose first showing decodes their pages: the
    // card holds none that a run never shows. The land's one large page is decoded while the clouds of the switch to
    // that battle hide the scene. The others are drawn at home or in any battle, and are decoded in the background
    // while the game loads.
    private static readonly HashSet<string> FirstDrawBundleNames =
    [
        "background_npc", "shop", "campaign", "battle_modes", "offers",
        .. BundleNames.Where(name => name.StartsWith("info_", StringComparison.Ordinal)),
    ];

    private int _loadedCount;

    /// <summary>Raised for each table and bundle, on the thread that finished it.</summary>
    public event Action<LoadingGameAssetsProgressChangedEventArgs>? LoadingProgressChanged;

    public event Action<LoadingGameAssetCompletedEventArgs>? LoadingCompleted;

    private static int TotalCount => GameTables.LoadingOrder.Count + BundleNames.Length;

    public async Task StartAsync(CancellationToken token)
    {
        await Task.Yield();
        token.ThrowIfCancellationRequested();
        _loadedCount = 0;
        var tables = Task.Run(() => LoadTables(token), token);
        var bundles = BundleNames.Select(name =>
            LoadLowHighResAssetBundleAsync($"ab/{name}.ab", FirstDrawBundleNames.Contains(name), token));
        await Task.WhenAll([tables, .. bundles]);
        LoadingCompleted?.Invoke(new LoadingGameAssetCompletedEventArgs());
    }

    private void LoadTables(CancellationToken token)
    {
        foreach (var table in GameTables.LoadingOrder)
        {
            token.ThrowIfCancellationRequested();
            table.Load(assets, AppConfiguration.CsvPlatformCompression);
            Report(table.Path);
        }
    }

    /// <summary>Reports within its task, so that no progress can follow the completion.</summary>
    private async Task LoadLowHighResAssetBundleAsync(string path, bool onFirstDraw, CancellationToken token)
    {
        await assets.LoadLowHighResAssetBundleAsync(path, onFirstDraw: onFirstDraw, token: token).ConfigureAwait(false);
        Report(path);
    }

    private void Report(string path)
    {
        var count = Interlocked.Increment(ref _loadedCount);
        LoadingProgressChanged?.Invoke(new(path, count, (float)count / TotalCount * 100));
    }
}
