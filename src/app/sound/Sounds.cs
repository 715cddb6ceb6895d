/*
 * Plays one piece of music and the sound effects through two speakers that sit on child nodes of
 * its own. Clips load asynchronously, so a play call only starts the load and a callback does the
 * playing. For music, LastMusicPlayed links the two halves: it holds the newest request, and a
 * clip that arrives is played only if its name still matches. The settings act on the mute flags
 * alone, so playback carries on while muted.
 */
using System.ComponentModel;

namespace KJGame.App;

/// <summary>Plays the music and the sound effects. A setting that is off mutes them without stopping them.</summary>
public sealed class Sounds : INodeHolder
{
    private const float MusicVolume = 0.6f;

    private readonly Speaker _musicSource = new() { Loops = true, Volume = MusicVolume };
    private readonly Speaker _efxSource = new();
    private readonly VeyraAssetManager _assets;
    private readonly IVeyraAppConfiguration _appConfig;
    /// <summary>
    /// Both callbacks are made once in the constructor, so a play call allocates no new delegate.
    /// </summary>
    private readonly Action<SoundClip?> _playCallback;
    private readonly Action<SoundClip?> _playOneShootCallback;

    public Sounds(VeyraAssetManager assets, IVeyraAppConfiguration configuration)
    {
        _assets = assets;
        _appConfig = configuration;
        _playCallback = Play;
        _playOneShootCallback = PlayOneShoot;
        Node = Elements.Group("Sounds",
            Elements.Group("MusicSource").With(_musicSource),
            Elements.Group("EfxSource").With(_efxSource));
        configuration.PropertyChanged += OnSettingChanged;
        // The event reports later changes only, so the current settings are applied once here.
        ApplyMutes();
    }

    public Node Node { get; }

    public SoundRequest LastMusicPlayed { get; private set; }

    /// <summary>Starts a piece of music once it has loaded, unless another has been asked for by then.</summary>
    public void PlayMusic(string fileName, bool loop)
    {
        // Recorded before the load starts, because Play compares the clip against it, even if the
        // callback were to run at once.
        LastMusicPlayed = new SoundRequest(fileName, loop);
        _assets.LoadAudipClipAsync(fileName, _playCallback, streamAudio: true);
    }

    public void PreLoadMusic(string fileName) =>
        _assets.LoadAudipClipAsync(fileName, static _ => { }, streamAudio: true);

    public void PlayOneShoot(string fileName) =>
        _assets.LoadAudipClipAsync(fileName, _playOneShootCallback, streamAudio: false);

    public void StopMusic()
    {
        _musicSource.Stop();
        // Clearing the request also cancels music that is still loading: its clip name no longer
        // matches the null name, so Play ignores it.
        LastMusicPlayed = default;
    }

    public bool IsMusicPlaying(string? name) => _musicSource.IsPlaying && _musicSource.Clip?.Name == name;

    /// <summary>Silences the effects, as must be done before their clips are unloaded.</summary>
    internal void StopEffects() => _efxSource.Stop();

    private void Play(SoundClip? clip)
    {
        if (clip is null)
        {
            Console.WriteLine("Null reference when trying to play background Audioclip");
        }
        else if (clip.Name == LastMusicPlayed.Name)
        {
            _musicSource.Loops = LastMusicPlayed.Loop;
            _musicSource.Clip = clip;
            _musicSource.Play();
        }
    }

    private void PlayOneShoot(SoundClip? clip)
    {
        _efxSource.Clip = clip;
        _efxSource.PlayOnce(clip);
    }

    private void OnSettingChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName is nameof(_appConfig.Music) or nameof(_appConfig.Sound))
        {
            ApplyMutes();
        }
    }

    private void ApplyMutes()
    {
        _musicSource.IsMuted = !_appConfig.Music;
        _efxSource.IsMuted = !_appConfig.Sound;
    }
}
