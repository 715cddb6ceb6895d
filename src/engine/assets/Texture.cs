using StbImageSharp;

namespace KJGame.Engine;

/// <summary>A picture to draw with. One that comes from a file stays encoded until its pixels are needed.</summary>
public sealed class Texture : IDisposable
{
    private readonly Func<Bitmap> _source;
    private readonly Func<int>? _encodedBytes;
    private readonly Action<Span<byte>>? _decodeInto;
    private readonly Action? _releaseEncoded;
    private Bitmap? _bitmap;

    public Texture(string name, Bitmap bitmap)
        : this(name, bitmap.Width, bitmap.Height, () => bitmap)
    {
        _bitmap = bitmap;
    }

    internal Texture(
        string name,
        int width,
        int height,
        Func<Bitmap> source,
        Func<int>? encodedBytes = null,
        Action<Span<byte>>? decodeInto = null,
        Action? releaseEncoded = null)
    {
        Name = name;
        Width = width;
        Height = height;
        _source = source;
        _encodedBytes = encodedBytes;
        _decodeInto = decodeInto;
        _releaseEncoded = releaseEncoded;
    }

    /// <summary>One white pixel, for plain colours.</summary>
    public static Texture White { get; } = new("white", new Bitmap(1, 1, [255, 255, 255, 255]));

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether coordinates outside 0..1 wrap round; otherwise they take the edge's colour.</summary>
    public bool Repeats { get; set; }

    /// <summary>The pixels are distances, not colours: they must not be reduced or premultiplied.</summary>
    public bool IsDistanceField { get; internal init; }

    /// <summary>The pixels, decoded on first use and then kept. Call <see cref="Apply"/> after changing them.</summary>
    public Bitmap Bitmap => _bitmap ??= Decode();

    /// <summary>Counts the changes to the pixels, so that a backend knows when its copy is stale.</summary>
    public int Revision { get; private set; }

    /// <summary>The backend's copy of the pixels, released with the texture.</summary>
    public IDisposable? BackendCopy { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The bytes of decoded pixels that this texture keeps in memory.</summary>
    public long HeldPixelBytes => _bitmap?.Pixels.Length ?? 0;

    /// <summary>The bytes of the PNG or JPEG file that this texture keeps, to decode when asked.</summary>
    public int EncodedBytes => _encodedBytes?.Invoke() ?? 0;

    /// <summary>
    /// A texture from the bytes of a PNG or JPEG file. Only the header is read here: a picture damaged further in
    /// fails where it is decoded, with a <see cref="DamagedContentException"/> that names <paramref name="file"/>.
    /// </summary>
    /// <param name="file">Where the bytes were read from; the name when not given.</param>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Texture FromEncoded(string name, byte[] encoded, string? file = null)
    {
        var info = ImageInfo.FromStream(new MemoryStream(encoded))
            ?? throw new InvalidDataException($"'{name}' is neither a PNG nor a JPEG picture.");
        return new Texture(
            name,
            info.Width,
            info.Height,
            Decode,
            () => encoded.Length,
            DecodeInto);

        Bitmap Decode()
        {
            try
            {
                return Bitmap.Decode(encoded);
            }
            catch (InvalidDataException error)
            {
                throw Damaged(error);
            }
        }

        void DecodeInto(Span<byte> pixels)
        {
            try
            {
                Bitmap.DecodeInto(encoded, pixels);
            }
            catch (InvalidDataException error)
            {
                throw Damaged(error);
            }
        }

        DamagedContentException Damaged(InvalidDataException error)
        {
            var where = file ?? name;
            return new DamagedContentException(where, $"The picture '{where}' is damaged: {error.Message}", error);
        }
    }

    /// <summary>
    /// A hint that the pixels have been taken, so that the file need not be kept in memory where it can be read again
    /// from the disk. Decoding still works afterwards, only slower.
    /// </summary>
    public void ReleaseEncoded() => _releaseEncoded?.Invoke();

    /// <summary>The pixels, without keeping them if they had to be decoded. Safe on any thread.</summary>
    public Bitmap Decode() => _bitmap ?? _source();

    /// <summary>
    /// Writes the pixels, as <see cref="Decode"/> gives them, into a buffer of <see cref="Width"/> × <see cref="Height"/>
    /// × <see cref="Bitmap.BytesPerPixel"/> bytes. A file is decoded straight into it, so that a large picture is not
    /// held twice on its way to the graphics card. Safe on any thread.
    /// </summary>
    /// <exception cref="DamagedContentException">The file is no picture of this texture's size.</exception>
    public void DecodeInto(Span<byte> pixels)
    {
        if (_bitmap is null && _decodeInto is not null)
        {
            _decodeInto(pixels);
            return;
        }

        var bitmap = Decode();
        if (bitmap.Pixels.Length != pixels.Length)
        {
            throw new ArgumentException($"'{Name}' needs a buffer of {bitmap.Pixels.Length} bytes.", nameof(pixels));
        }

        bitmap.Pixels.CopyTo(pixels);
    }

    public void Apply() => Revision++;

    public void Dispose()
    {
        IsDisposed = true;
        BackendCopy?.Dispose();
        BackendCopy = null;
    }
}
