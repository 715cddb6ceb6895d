namespace KJGame.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. It keeps time itself, so that it behaves alike with and
/// without a sound device. It falls silent when it stops running.
/// </summary>
public sealed class Speaker : NodeComponent, IFrameListener
{
    // The speaker's own clip sounds alone, so it is kept in fields rather than in a list: most speakers never play a
    // one-shot, and then make none. Every voice is adjusted and ended on its own, so which is walked first makes no
    // difference to what is heard.
    private IVoice? _voice;
    private float _secondsLeft;
    private bool _isSounding;

    // Made with the first one-shot.
    private List<Playback>? _oneShots;

    public SoundClip? Clip { get; set; }

    /// <summary>Read when <see cref="Play"/> is called.</summary>
    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Multiplies speed and frequency.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>A muted speaker plays on unheard.</summary>
    public bool IsMuted { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && (_isSounding || _oneShots is { Count: > 0 });

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the one before, once the speaker runs.</summary>
    public void Play()
    {
        EndOwnClip();
        IsPaused = false;
        if (Clip is { } clip)
        {
            _voice = GameHost.Current?.Backend.CreateVoice(clip, Loops);
            _secondsLeft = Loops ? float.PositiveInfinity : clip.Length;
            _isSounding = true;
        }
    }

    /// <summary>Plays a clip over whatever is sounding. Null plays nothing.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (clip is null || !IsRunning)
        {
            return;
        }

        var voice = GameHost.Current?.Backend.CreateVoice(clip, loops: false);
        (_oneShots ??= []).Add(new Playback(voice, volume, clip.Length));
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        EndOwnClip();
        EndOneShots(static _ => true);
        IsPaused = false;
    }

    public void OnFrame(float dt)
    {
        var elapsed = IsPaused ? 0 : dt * Pitch;
        if (_isSounding)
        {
            _voice?.Adjust(IsMuted ? 0 : Maths.Clamp01(Volume), Pitch, IsPaused);
            _secondsLeft -= elapsed;
            if (_secondsLeft <= 0)
            {
                EndOwnClip();
            }
        }

        if (_oneShots is not { Count: > 0 } oneShots)
        {
            return;
        }

        for (var i = 0; i < oneShots.Count; i++)
        {
            var playback = oneShots[i];
            playback.Voice?.Adjust(IsMuted ? 0 : Maths.Clamp01(Volume * playback.Volume), Pitch, IsPaused);
            oneShots[i] = playback with { SecondsLeft = playback.SecondsLeft - elapsed };
        }

        EndOneShots(static playback => playback.SecondsLeft <= 0);
    }

    protected override void OnHalt() => Stop();

    private void EndOwnClip()
    {
        _voice?.Dispose();
        _voice = null;
        _isSounding = false;
    }

    private void EndOneShots(Predicate<Playback> ends)
    {
        for (var i = (_oneShots?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (ends(_oneShots![i]))
            {
                _oneShots[i].Voice?.Dispose();
                _oneShots.RemoveAt(i);
            }
        }
    }

    private readonly record struct Playback(IVoice? Voice, float Volume, float SecondsLeft);
}
