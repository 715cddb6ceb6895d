using System.Buffers.Binary;

namespace KJGame.Engine;

/// <summary>
/// An Ogg Vorbis sound. The engine reads only its length; decoding is left to a backend that can play.
/// </summary>
public sealed class SoundClip : IDisposable
{
    private const int SampleRateOffset = 12;
    private const int SampleCountOffset = 6;

    /// <param name="name">For messages.</param>
    /// <param name="ogg">The whole file.</param>
    /// <param name="isStreamed">Decode it while it plays, as suits music, rather than beforehand.</param>
    /// <exception cref="InvalidDataException">The bytes are not Ogg Vorbis.</exception>
    public SoundClip(string name, byte[] ogg, bool isStreamed = false)
    {
        Name = name;
        Ogg = ogg;
        IsStreamed = isStreamed;
        Length = ReadLength(ogg) ?? throw new InvalidDataException($"'{name}' is not an Ogg Vorbis sound.");
    }

    public string Name { get; }

    public byte[] Ogg { get; }

    public bool IsStreamed { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The backend's decoded copy, released with the clip.</summary>
    public IDisposable? BackendCopy { get; set; }

    public void Dispose()
    {
        BackendCopy?.Dispose();
        BackendCopy = null;
    }

    // The first header gives the sample rate; the last page says how many samples there are up to its end.
    private static float? ReadLength(ReadOnlySpan<byte> ogg)
    {
        var (header, lastPage) = (ogg.IndexOf("\u0001vorbis"u8), ogg.LastIndexOf("OggS\0"u8));
        return header >= 0
            && lastPage >= 0
            && BinaryPrimitives.TryReadInt32LittleEndian(From(ogg, header + SampleRateOffset), out var rate)
            && BinaryPrimitives.TryReadInt64LittleEndian(From(ogg, lastPage + SampleCountOffset), out var samples)
            && rate > 0
            ? (float)samples / rate
            : null;
    }

    private static ReadOnlySpan<byte> From(ReadOnlySpan<byte> bytes, int start) =>
        bytes[Math.Min(start, bytes.Length)..];
}
