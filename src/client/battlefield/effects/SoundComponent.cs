namespace KJGame.Client.Battlefield;

/// <summary>The sound of an effect. It follows the simulation's speed with its pitch.</summary>
public sealed class SoundComponent : EffectComponent
{
    public const int ID = 0;

    private static readonly PoolView<SoundComponent> Pool = new(8);

    private readonly Speaker _audioSource = new();
    private readonly Action<SoundClip?> _asyncClipCompleted;
    private bool _soundLoaded;
    private int _startVolume;
    private int _startPich;
    private float _playedSeconds;
    private float _playbackTotalSeconds;
    private float _simulationSpeed;

    private SoundComponent() => _asyncClipCompleted = AsyncClipCompleted;

    public override int Id => ID;

    /// <summary>The idle sounds in the pool.</summary>
    public static int PooledCount => Pool.Count;

    public static SoundComponent GetInstance() => Pool.Pop() ?? Create();

    /// <summary>Makes idle sounds until the pool holds so many; each is as one made on demand.</summary>
    public static void MakeRoomFor(int count)
    {
        while (Pool.Count < count)
        {
            Pool.Push(Create());
        }
    }

    public override string? GetName(EffectData data) => data.Sound;

    public void InitSoundComponent(EffectData data, Effect parent)
    {
        InitEffectComponent(data, parent);
        _soundLoaded = false;
        parent.Player.Assets.LoadAudipClipAsync(data.Sound.Bound(), _asyncClipCompleted, streamAudio: false);
    }

    public void Mute(bool mute) => _audioSource.IsMuted = mute;

    public override void SimulationSpeed(float speed)
    {
        _simulationSpeed = speed;
        SetPlayBackSpeed();
    }

    /// <summary>A faster simulation plays its sounds higher, as a tape would.</summary>
    public void SetPlayBackSpeed() => _audioSource.Pitch = _startPich / 100f * _simulationSpeed;

    public override void SetPause(bool paused)
    {
        if (paused)
        {
            _audioSource.Pause();
        }
        else
        {
            _audioSource.Resume();
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _audioSource.Stop();
        _playedSeconds = _simulationSpeed = 0;
        _soundLoaded = false;
        _startVolume = _startPich = 0;
    }

    public override void PushToPool() => Pool.Push(this);

    protected override bool Advance(float dt)
    {
        if (!_soundLoaded)
        {
            return true;
        }

        _playedSeconds += _simulationSpeed * dt;
        return _playedSeconds < _playbackTotalSeconds;
    }

    /// <param name="percent">Of the clip's own volume.</param>
    public void SetVolume(int percent)
    {
        _startVolume = percent;
        _audioSource.Volume = percent / 100f;
    }

    /// <param name="percent">Of the clip's own pitch, at the speed of one.</param>
    public void SetPitch(int percent)
    {
        _startPich = percent;
        _audioSource.Pitch = percent / 100f;
    }

    private static SoundComponent Create()
    {
        var sound = new SoundComponent();
        return new Node(nameof(SoundComponent)).With(sound._audioSource).Add(sound);
    }

    private void AsyncClipCompleted(SoundClip? clip)
    {
        // The clip may have been asked for by an effect that this component served earlier.
        if (State != EffectState.Running || _soundLoaded || (clip is not null && clip.Name != Data.Sound))
        {
            return;
        }

        if (clip is null)
        {
            State = EffectState.Completed;
            return;
        }

        _soundLoaded = true;
        _playbackTotalSeconds = Data.Looping ? Data.LoopDuration / 1000f : clip.Length;
        _audioSource.Clip = clip;
        _audioSource.Loops = Data.Looping;
        SetVolume(Data.Volume);
        SetPitch(Chance.Value > 0.5f ? Data.Pitch : Data.LowEndPitch);
        Mute(Effect.Player.SoundsMuted);
        SimulationSpeed(Effect.Player.SimulationSpeed);
        _audioSource.Play();
        SetPause(Effect.IsPaused);
    }
}
