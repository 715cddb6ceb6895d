/*
 * Serves packaged files as text from memory, reading each file or folder listing when it is first
 * asked for. Single and folder loads both go through Read and so fill the same dictionary.
 */
using System.Collections.Concurrent;

namespace KJGame.Data;

/// <summary>Reads packaged texts and folder listings once, and keeps them.</summary>
public sealed class TextFileAssetProvider(AssetManager assets) : AssetProvider(assets)
{
    private readonly ConcurrentDictionary<string, string> _files = new();
    private readonly ConcurrentDictionary<string, IReadOnlyList<string>> _listings = new();

    /// <summary>The loaded texts by path.</summary>
    public IReadOnlyDictionary<string, string> Files => _files;

    public override string LoadAsset(Type type, string path, object[] parameters) => Read(path);

    /// <summary>
    /// Listings are kept apart from texts: after one path is unloaded, the next folder load reads
    /// that file again but still uses the kept listing.
    /// </summary>
    public override object[] LoadAllAssets(Type type, string path) =>
        [.. _listings.GetOrAdd(path, Assets.Files.List).Select(Read)];

    /// <summary>
    /// Compares by the text's content; without a match the default pair has a null key, which gives
    /// false.
    /// </summary>
    public override bool UnloadAsset(object asset) =>
        _files.FirstOrDefault(file => file.Value.Equals(asset)).Key is { } path && UnloadAsset(path);

    public override bool UnloadAsset(string path) => _files.TryRemove(path, out _);

    public override void UnloadAllAssets()
    {
        _files.Clear();
        _listings.Clear();
    }

    public override bool IsLoaded(Type type, string path) => _files.ContainsKey(path);

    private string Read(string path) => _files.GetOrAdd(path, Assets.Files.ReadAllText);
}
