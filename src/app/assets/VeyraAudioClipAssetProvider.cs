namespace KJGame.App;

/// <summary>Loads sounds in the background and keeps them.</summary>
public sealed class VeyraAudioClipAssetProvider(AssetManager assets) : VeyraAssetProvider<SoundClip>(assets, Capacity)
{
    private const int Capacity = 512;

    /// <summary>Hands a clip, or null if it cannot be read, to a callback: at once when it is in memory.</summary>
    public void LoadAudioClipAsync(string path, Action<SoundClip?> callback, bool streamAudio)
    {
        if (Loaded.TryGetValue(path, out var clip))
        {
            callback(clip);
        }
        else
        {
            ReadInBackground(path, callback, streamAudio);
        }
    }

    protected override SoundClip? LoadAssetInternal(Type type, string path) => Read(path, streamAudio: false);

    protected override bool UnloadAssetInternal(SoundClip asset)
    {
        asset.Dispose();
        return true;
    }

    // Nobody awaits this: what the callback throws goes to the engine's log like any other main-thread error.
    private async void ReadInBackground(string path, Action<SoundClip?> callback, bool streamAudio)
    {
        var clip = await Task.Run(() => Read(path, streamAudio));

        // Of two requests for one file the first clip is kept, since the backend may have decoded it already.
        if (clip is not null && !Loaded.TryAdd(path, clip))
        {
            clip = Loaded[path];
        }

        callback(clip);
    }

    private SoundClip? Read(string path, bool streamAudio)
    {
        try
        {
            return new SoundClip(path, Assets.Files.ReadAllBytes(path), streamAudio);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The sound '{path}' cannot be read: {error.Message}");
            return null;
        }
    }
}
