namespace KJGame.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. It keeps time itself, so that it behaves alike with and
/// without a sound device. It falls silent when it stops running.
/// </summary>
public sealed class Speaker : NodeComponent, IFrameListener
{
    private readonly List<Playback> _playbacks;

    public Speaker()
        : this(playbackRoom: 0)
    {
    }

    /// <param name="playbackRoom">
    /// How many clips it is made ready to sound at once: one for a speaker that only ever plays its own clip, since
    /// <see cref="Play"/> ends the one before. Room for more is made as they come.
    /// </param>
    public Speaker(int playbackRoom) => _playbacks = new List<Playback>(playbackRoom);

    public SoundClip? Clip { get; set; }

    /// <summary>Read when <see cref="Play"/> is called.</summary>
    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Multiplies speed and frequency.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>A muted speaker plays on unheard.</summary>
    public bool IsMuted { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && _playbacks.Count > 0;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the one before, once the speaker runs.</summary>
    public void Play()
    {
        End(static playback => !playback.IsOneShot);
        IsPaused = false;
        Start(Clip, isOneShot: false, 1);
    }

    /// <summary>Plays a clip over whatever is sounding. Null plays nothing.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1) => Start(clip, isOneShot: true, volume);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        End(static _ => true);
        IsPaused = false;
    }

    public void OnFrame(float dt)
    {
        for (var i = 0; i < _playbacks.Count; i++)
        {
            var playback = _playbacks[i];
            playback.Voice?.Adjust(IsMuted ? 0 : Maths.Clamp01(Volume * playback.Volume), Pitch, IsPaused);
            _playbacks[i] = playback with { SecondsLeft = playback.SecondsLeft - (IsPaused ? 0 : dt * Pitch) };
        }

        End(static playback => playback.SecondsLeft <= 0);
    }

    protected override void OnHalt() => Stop();

    private void Start(SoundClip? clip, bool isOneShot, float volume)
    {
        if (clip is null || (isOneShot && !IsRunning))
        {
            return;
        }

        var loops = Loops && !isOneShot;
        var voice = GameHost.Current?.Backend.CreateVoice(clip, loops);
        _playbacks.Add(new Playback(voice, isOneShot, volume, loops ? float.PositiveInfinity : clip.Length));
    }

    private void End(Predicate<Playback> ends)
    {
        for (var i = _playbacks.Count - 1; i >= 0; i--)
        {
            if (ends(_playbacks[i]))
            {
                _playbacks[i].Voice?.Dispose();
                _playbacks.RemoveAt(i);
            }
        }
    }

    private readonly record struct Playback(IVoice? Voice, bool IsOneShot, float Volume, float SecondsLeft);
}
