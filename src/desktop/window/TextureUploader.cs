using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace KJGame.Desktop;

/// <summary>
/// Keeps the graphics card's copies of textures. Announced textures are decoded in the background and uploaded a few
/// a frame; one that a frame needs sooner is decoded on the spot.
/// </summary>
internal sealed class TextureUploader : IDisposable
{
    // Each decoder holds a whole picture with all its sizes, up to some 40 MB, until the card has its copy.
    private const int MostDecodersAtOnce = 2;

    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);

    private readonly int _decodersAtOnce = Math.Clamp(Environment.ProcessorCount / 2, 1, MostDecodersAtOnce);
    private readonly TaskScheduler _decoders;

    private readonly CancellationTokenSource _closing = new();
    private readonly ConcurrentQueue<Copy> _decoded = new();
    private readonly HashSet<Copy> _copies = [];
    private readonly List<Copy> _needed = [];
    private readonly Copy _blank;

    public TextureUploader()
    {
        _decoders = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, _decodersAtOnce).ConcurrentScheduler;
        _blank = CopyOf(new Texture("blank", new Bitmap(1, 1)));
        _blank.Upload();
    }

    /// <summary>
    /// Whether a texture goes into storage of its final size where the driver offers it, rather than through the window
    /// library, one size at a time. Both show the same pixels; switched off to show it.
    /// </summary>
    internal static bool LoadsIntoFixedStorage { get; set; } = true;

    // Blending two sizes of a texture doubles the work of the software driver.
    private static int ReducingFilter =>
        Drivers.DrawsOnProcessor ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_MIP_LINEAR;

    public void Prepare(Texture texture)
    {
        var copy = CopyOf(texture);
        Task.Factory.StartNew(DecodeAndQueue, _closing.Token, TaskCreationOptions.None, _decoders);

        void DecodeAndQueue()
        {
            copy.Decode();
            _decoded.Enqueue(copy);
        }
    }

    /// <summary>Uploads what the background has decoded, for as long as a frame can spare.</summary>
    public void UploadDecoded()
    {
        var (start, uploaded) = (Stopwatch.GetTimestamp(), false);
        while (Stopwatch.GetElapsedTime(start) < UploadBudget && _decoded.TryDequeue(out var copy))
        {
            copy.Upload();
            uploaded = true;
        }

        if (uploaded && _decoded.IsEmpty)
        {
            Drivers.ReturnFreeMemory();
        }
    }

    /// <summary>Brings every texture of a frame onto the card.</summary>
    public void UploadNeeded(DrawList frame)
    {
        foreach (var batch in frame.Batches)
        {
            foreach (var texture in batch.Textures)
            {
                if (!texture.IsDisposed && CopyOf(texture) is { IsPending: true } copy)
                {
                    _needed.Add(copy);
                }
            }
        }

        if (_needed.Count > 0)
        {
            // The largest first, so that the smaller ones are decoded beside it rather than after it.
            _needed.Sort((one, other) => other.Area.CompareTo(one.Area));
            DecodeAndUpload(_needed);
            _needed.Clear();
            Drivers.ReturnFreeMemory();
        }
    }

    /// <summary>The bytes that the card holds for the textures it has, every reduced size included.</summary>
    public long CardBytes => _copies.Sum(copy => copy.CardBytes);

    /// <summary>The bytes that the textures known to the card keep in memory besides: pixels, then files.</summary>
    public (long Pixels, long Encoded) HeldBytes =>
        (_copies.Sum(copy => copy.Texture.HeldPixelBytes), _copies.Sum(copy => (long)copy.Texture.EncodedBytes));

    /// <summary>The card's name for a texture; that of a transparent one where there is none to show.</summary>
    public uint IdOf(Texture? texture) => texture?.BackendCopy is Copy { Id: not 0 } copy ? copy.Id : _blank.Id;

    public void Dispose()
    {
        _closing.Cancel();
        foreach (var copy in _copies.ToArray())
        {
            copy.Dispose();
        }
    }

    /// <summary>
    /// Decodes a few at once on workers and uploads each as soon as it is ready, so that no more than a few decoded
    /// pictures are held at a time.
    /// </summary>
    private void DecodeAndUpload(List<Copy> copies)
    {
        var (next, decoding) = (0, new List<Task<Copy>>(_decodersAtOnce));
        while (next < copies.Count || decoding.Count > 0)
        {
            while (next < copies.Count && decoding.Count < _decodersAtOnce)
            {
                var copy = copies[next++];
                decoding.Add(Task.Run(() =>
                {
                    copy.Decode();
                    return copy;
                }));
            }

            var ready = Task.WaitAny([.. decoding]);
            decoding[ready].Result.Upload();
            decoding.RemoveAt(ready);
        }
    }

    /// <summary>The card's name for a new texture with the pixels of every size in a chain.</summary>
    internal static unsafe uint Load(MipChain chain, int width, int height)
    {
        fixed (uint* first = chain.Pixels)
        {
            return LoadsIntoFixedStorage && TextureStorage.IsOffered
                ? TextureStorage.Load(first, width, height, chain.Levels)
                : Rlgl.LoadTexture(first, width, height, PixelFormat.UncompressedR8G8B8A8, chain.Levels);
        }
    }

    private Copy CopyOf(Texture texture)
    {
        if (texture.BackendCopy is Copy current && current.Matches(texture))
        {
            return current;
        }

        texture.BackendCopy?.Dispose();
        var copy = new Copy(texture, _copies);
        texture.BackendCopy = copy;
        _copies.Add(copy);
        return copy;
    }

    /// <summary>One texture on its way to the card, or on it.</summary>
    private sealed class Copy(Texture texture, HashSet<Copy> registry) : IDisposable
    {
        private readonly int _revision = texture.Revision;
        private readonly bool _repeats = texture.Repeats;

        // Dropped once uploaded, so that the pixels are not held twice.
        private volatile Lazy<MipChain?>? _pixels = new(() => Read(texture));

        public uint Id { get; private set; }

        public long CardBytes { get; private set; }

        public Texture Texture => texture;

        public long Area => (long)texture.Width * texture.Height;

        public bool IsPending => _pixels is not null;

        public bool Matches(Texture current) => current.Revision == _revision && current.Repeats == _repeats;

        /// <summary>Safe on any thread; waits when another is at it already.</summary>
        public MipChain? Decode() => _pixels?.Value;

        public unsafe void Upload()
        {
            if (Decode() is { } chain)
            {
                Id = Load(chain, texture.Width, texture.Height);
                SetSampling(chain.Levels);
                CardBytes = Id == 0 ? 0 : (long)chain.Length * sizeof(uint);
            }

            ReleasePixels();
            texture.ReleaseEncoded();
        }

        public void Dispose()
        {
            Rlgl.UnloadTexture(Id);
            Id = 0;
            CardBytes = 0;
            ReleasePixels();
            texture.BackendCopy = null;
            registry.Remove(this);
        }

        // A chain still being decoded on a worker is left to its finaliser.
        private void ReleasePixels()
        {
            if (_pixels is { IsValueCreated: true } pixels)
            {
                pixels.Value?.Dispose();
            }

            _pixels = null;
        }

        /// <summary>
        /// The pixels, or null for a picture that does not decode: the texture then shows nothing, and the failure
        /// goes to the log as one that stops the game, since a file that was good when the game loaded it is now
        /// damaged, and the pictures of that file would be missing from every screen that shows them.
        /// </summary>
        private static MipChain? Read(Texture texture)
        {
            try
            {
                return MipChain.Of(texture, withReductions: !texture.IsDistanceField);
            }
            catch (DamagedContentException error)
            {
                EngineLog.Exception(error);
                return null;
            }
        }

        private void SetSampling(int levels)
        {
            var wrap = _repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
            var reduction = levels > 1 ? ReducingFilter : Rlgl.TEXTURE_FILTER_LINEAR;
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, reduction);
        }
    }
}
