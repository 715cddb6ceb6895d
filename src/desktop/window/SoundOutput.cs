/*
 * Plays sound clips on raylib's audio device through voices, each of which stays silent until its
 * first Adjust. Streamed or looping clips are decoded while they play and need Update called
 * regularly to stay fed; other clips are decoded once and their samples shared. A voice is listed
 * from its creation until its own Dispose, and a finished one still counts towards the limit until
 * then. Disposing the output releases voices, then samples, then the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KJGame.Desktop;

/// <summary>The sound device. Where there is none, no voice is ever made and the game plays silently.</summary>
internal sealed class SoundOutput : IDisposable
{
    /// <summary>Beyond this a battle gets no louder, only muddier; further effects are dropped.</summary>
    private const int MostVoices = 32;

    /// <summary>Enough for music to outlast a stall of a third of a second.</summary>
    private const int StreamBufferFrames = 16384;

    /// <summary>
    /// Tells raylib which decoder to use for bytes that come without a file name.
    /// </summary>
    private const string Format = ".ogg";

    /// <summary>
    /// The voices not yet released; Voice.Dispose takes being listed here as the sign that a
    /// release is still due.
    /// </summary>
    private readonly List<Voice> _voices = [];
    private readonly List<DecodedClip> _decoded = [];
    private readonly bool _hasDevice;
    private bool _isSuspended;

    public SoundOutput()
    {
        // Has to precede opening the device, which is when the sound library searches for one.
        Drivers.HushSoundErrors();
        Raylib.InitAudioDevice();
        // Applies only to streams loaded afterwards, so it is set before any voice can exist.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        _hasDevice = Raylib.IsAudioDeviceReady();
        if (!_hasDevice)
        {
            EngineLog.Info("There is no sound device; playing silently.");
        }
    }

    /// <summary>
    /// Null means no device, too many voices, or a clip that cannot be decoded. Streamed clips
    /// count towards the limit but are not stopped by it: with 32 voices held, a short effect is
    /// dropped while streamed music still gets its voice.
    /// </summary>
    public IVoice? CreateVoice(SoundClip clip, bool loops)
    {
        if (!_hasDevice || (_voices.Count >= MostVoices && !clip.IsStreamed))
        {
            return null;
        }

        // A looping clip is streamed even when it is short, since only raylib's music streams can
        // loop by themselves.
        Voice? voice = clip.IsStreamed || loops ? StreamedVoice.Open(this, clip, loops) : DecodedOf(clip)?.NewVoice();
        if (voice is null)
        {
            EngineLog.Error($"The sound '{clip.Name}' cannot be decoded.");
            return null;
        }

        _voices.Add(voice);
        return voice;
    }

    /// <summary>Keeps the streams fed, or everything silent while the window is minimised.</summary>
    public void Update(bool isSuspended)
    {
        // Reaches the device only when the state changes. Muting leaves each voice's own pause
        // state alone, so nothing has to be restored later.
        if (_hasDevice && isSuspended != _isSuspended)
        {
            _isSuspended = isSuspended;
            Raylib.SetMasterVolume(isSuspended ? 0 : 1);
        }

        for (var i = 0; !isSuspended && i < _voices.Count; i++)
        {
            (_voices[i] as StreamedVoice)?.Feed();
        }
    }

    public void Dispose()
    {
        // Works on a copy, because each Dispose removes its object from these lists. Voices go
        // before the samples they play.
        foreach (var held in _voices.Concat<IDisposable>(_decoded).ToArray())
        {
            held.Dispose();
        }

        if (_hasDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>
    /// Decodes on first use and keeps the result on the clip for later voices. A failed decoding
    /// stores nothing, so the method returns null and the next call tries again.
    /// </summary>
    private DecodedClip? DecodedOf(SoundClip clip)
    {
        if (clip.BackendCopy is null
            && Raylib.LoadWaveFromMemory(Format, clip.Ogg) is var wave
            && Raylib.IsWaveValid(wave))
        {
            _decoded.Add(new DecodedClip(this, clip, Raylib.LoadSoundFromWave(wave)));
            clip.BackendCopy = _decoded[^1];
            // The sound has its own converted copy of the samples, so the wave is no longer
            // needed.
            Raylib.UnloadWave(wave);
        }

        return clip.BackendCopy as DecodedClip;
    }

    /// <summary>A clip's samples, shared by all the voices that play it.</summary>
    private sealed class DecodedClip(SoundOutput output, SoundClip clip, Sound samples) : IDisposable
    {
        /// <summary>
        /// An alias has its own volume, pitch and position but uses the same samples, so one clip
        /// can sound several times at once.
        /// </summary>
        public SampledVoice NewVoice() => new(output, this, Raylib.LoadSoundAlias(samples));

        public void Dispose()
        {
            // The device would go on reading freed samples for a voice that outlived them.
            foreach (var voice in output._voices.OfType<SampledVoice>().Where(voice => voice.Source == this).ToArray())
            {
                voice.Dispose();
            }

            Raylib.UnloadSound(samples);
            output._decoded.Remove(this);
            // Lets a later voice decode the clip again instead of finding released samples.
            clip.BackendCopy = null;
        }
    }

    /// <summary>Passes changes on to the device, and nothing once it has been released.</summary>
    private abstract class Voice(SoundOutput output) : IVoice
    {
        /// <summary>
        /// Null until the first Adjust, which is how that call knows it must start the voice.
        /// </summary>
        private (float Volume, float Pitch, bool IsPaused)? _settings;
        private bool _isReleased;

        /// <summary>
        /// A first call of (1, 1, true) tunes, starts and at once pauses the voice; a following
        /// (0.5, 1, true) only tunes it. Tuning comes before starting so that the first samples
        /// already have the right volume.
        /// </summary>
        public void Adjust(float volume, float pitch, bool isPaused)
        {
            if (!_isReleased && _settings != (volume, pitch, isPaused))
            {
                Tune(volume, pitch);
                if (_settings is null)
                {
                    Start();
                }

                if (isPaused != (_settings?.IsPaused ?? false))
                {
                    SetPaused(isPaused);
                }

                _settings = (volume, pitch, isPaused);
            }
        }

        public void Dispose()
        {
            // Remove succeeds only once, so a second Dispose does nothing.
            if (output._voices.Remove(this))
            {
                _isReleased = true;
                Release();
            }
        }

        protected abstract void Tune(float volume, float pitch);

        protected abstract void Start();

        protected abstract void SetPaused(bool isPaused);

        protected abstract void Release();
    }

    /// <summary>Plays decoded samples once.</summary>
    private sealed class SampledVoice(SoundOutput output, DecodedClip source, Sound sound) : Voice(output)
    {
        public DecodedClip Source => source;

        protected override void Tune(float volume, float pitch)
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
        }

        protected override void Start() => Raylib.PlaySound(sound);

        protected override void SetPaused(bool isPaused)
        {
            Action<Sound> change = isPaused ? Raylib.PauseSound : Raylib.ResumeSound;
            change(sound);
        }

        protected override void Release()
        {
            Raylib.StopSound(sound);
            // Frees the alias alone; the samples belong to the DecodedClip.
            Raylib.UnloadSoundAlias(sound);
        }
    }

    /// <summary>Decodes as it plays, from bytes that stay pinned for so long.</summary>
    private sealed class StreamedVoice(SoundOutput output, Music music, GCHandle pin) : Voice(output)
    {
        public static unsafe StreamedVoice? Open(SoundOutput output, SoundClip clip, bool loops)
        {
            // The stream reads from this array for as long as it plays, so the collector must not
            // move it. The voice takes over the pin; if loading fails, it is freed here.
            var pin = GCHandle.Alloc(clip.Ogg, GCHandleType.Pinned);
            using var format = Format.ToAnsiBuffer();
            var music = Raylib.LoadMusicStreamFromMemory(
                format.AsPointer(), (byte*)pin.AddrOfPinnedObject(), clip.Ogg.Length);
            // Music is a struct, so this must be set before the voice takes its copy.
            music.Looping = loops;
            if (Raylib.IsMusicValid(music))
            {
                return new StreamedVoice(output, music, pin);
            }

            pin.Free();
            return null;
        }

        public void Feed()
        {
            // Paused and finished streams are skipped.
            if (Raylib.IsMusicStreamPlaying(music))
            {
                Raylib.UpdateMusicStream(music);
            }
        }

        protected override void Tune(float volume, float pitch)
        {
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
        }

        protected override void Start()
        {
            Raylib.PlayMusicStream(music);
            // Fills the buffers now rather than at the next Update.
            Feed();
        }

        protected override void SetPaused(bool isPaused)
        {
            Action<Music> change = isPaused ? Raylib.PauseMusicStream : Raylib.ResumeMusicStream;
            change(music);
        }

        protected override void Release()
        {
            // The stream goes first, as it may read the bytes until it is unloaded.
            Raylib.UnloadMusicStream(music);
            pin.Free();
        }
    }
}
