using System.Buffers.Binary;

namespace KJGame.Engine;

/// <summary>
/// Reads the compressed rows of a PNG file chunk after chunk where they lie, so that a large page is not copied whole
/// before it is inflated.
/// </summary>
internal sealed class PngDataStream(byte[] png, int firstChunk) : Stream
{
    private const int ChunkOverhead = 12;
    private const int LengthBytes = sizeof(int);
    private const int TypeBytes = 4;

    // The next chunk to look at, and what is left of the data chunk being read.
    private int _nextChunk = firstChunk;
    private int _at;
    private int _left;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (_left == 0)
        {
            if (!NextDataChunk())
            {
                return 0;
            }
        }

        var taken = Math.Min(_left, buffer.Length);
        png.AsSpan(_at, taken).CopyTo(buffer);
        (_at, _left) = (_at + taken, _left - taken);
        return taken;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private bool NextDataChunk()
    {
        while (_nextChunk < png.Length)
        {
            var chunk = _nextChunk;
            var length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(chunk)));
            _nextChunk = checked(chunk + ChunkOverhead + length);
            if (png.AsSpan(chunk + LengthBytes).StartsWith("IDAT"u8))
            {
                (_at, _left) = (chunk + LengthBytes + TypeBytes, length);
                return true;
            }
        }

        return false;
    }
}
