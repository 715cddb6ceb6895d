namespace KJGame.Engine;

/// <summary>The loaded bundles, in which templates find their sprites by name. Main thread only.</summary>
public static class Bundles
{
    private static readonly List<Bundle> Loaded = [];

    /// <inheritdoc cref="Bundle.Read" path="/exception"/>
    public static Bundle Load(string name, Stream stream) => Add(Bundle.Read(name, stream));

    /// <summary>
    /// Reads on a worker and resumes on the caller's thread. The stream must stay open until then. The pages of a
    /// bundle loaded <paramref name="onFirstDraw"/> are decoded only when a frame first draws from them, and until then
    /// are not held in memory where the bundle's file can give them again: this spares the memory of pages that a run
    /// may never show, at the cost of a short wait the first time.
    /// </summary>
    /// <inheritdoc cref="Bundle.Read" path="/exception"/>
    public static async Task<Bundle> LoadAsync(string name, Stream stream, bool onFirstDraw = false) =>
        Add(await Task.Run(() => Bundle.Read(name, stream)), onFirstDraw);

    /// <summary>Forgets a bundle and releases its textures; its sprites then draw nothing.</summary>
    public static void Unload(Bundle bundle)
    {
        Loaded.Remove(bundle);
        foreach (var texture in bundle.Textures.Values)
        {
            texture.Dispose();
        }
    }

    /// <summary>
    /// Rewrites a bundle file in the background. Its content is compressed by its own formats, so this is a copy.
    /// </summary>
    public static Task RecompressAsync(string sourceFile, string destinationFile) =>
        Task.Run(() => File.Copy(sourceFile, destinationFile, overwrite: true));

    /// <summary>The sprite of that name in the most recently loaded bundle that has one.</summary>
    public static Sprite? FindSprite(string name)
    {
        for (var i = Loaded.Count - 1; i >= 0; i--)
        {
            if (Loaded[i].Sprites.TryGetValue(name, out var sprite))
            {
                return sprite;
            }
        }

        return null;
    }

    /// <summary>As <see cref="FindSprite"/>, but a missing sprite is reported and a placeholder stands in.</summary>
    public static Sprite Sprite(string name)
    {
        if (FindSprite(name) is { } sprite)
        {
            return sprite;
        }

        MissingAssets.Report($"sprite '{name}'");
        return StockSprites.Missing;
    }

    internal static void UnloadAll()
    {
        while (Loaded.Count > 0)
        {
            Unload(Loaded[^1]);
        }
    }

    private static Bundle Add(Bundle bundle, bool onFirstDraw = false)
    {
        Loaded.Add(bundle);
        foreach (var texture in bundle.Textures.Values)
        {
            if (onFirstDraw)
            {
                // Read again from the bundle's file at the first draw, rather than held all the while in case of one.
                texture.ReleaseEncoded();
            }
            else
            {
                GameHost.Current?.Backend.Prepare(texture);
            }
        }

        return bundle;
    }
}
