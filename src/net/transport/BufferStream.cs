namespace KJGame.Net;

/// <summary>The bytes received on a connection, as a stream over a chain of equal buffers that the socket fills.</summary>
/// <remarks>Positions count from the first byte ever received, also after the buffers before them are let go.</remarks>
internal sealed class BufferStream(NetworkManagerAsyncSettings settings) : Stream
{
    private readonly List<byte[]> _buffers = [];
    private long _start;
    private long _len;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => _len;

    public override long Position { get; set; }

    public long Unread => _len - Position;

    /// <summary>Where the next bytes go: the rest of the last buffer, or a new one.</summary>
    public ArraySegment<byte> FreeSpace()
    {
        if (_len - _start == (long)_buffers.Count * settings.BufferSize)
        {
            _buffers.Add(settings.GetBuffer());
        }

        return From(_len);
    }

    /// <summary>Counts bytes that were written into <see cref="FreeSpace"/>.</summary>
    public void Commit(int count) => _len += count;

    public void ReleaseConsumed()
    {
        int consumed = (int)((Position - _start) / settings.BufferSize);
        Release(consumed);
        _start += (long)consumed * settings.BufferSize;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int total = (int)Math.Min(buffer.Length, Unread);
        for (int done = 0; done < total;)
        {
            ArraySegment<byte> rest = From(Position);
            int count = Math.Min(rest.Count, total - done);
            rest.AsSpan(0, count).CopyTo(buffer[done..]);
            done += count;
            Position += count;
        }

        return total;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = offset + origin switch
    {
        SeekOrigin.Begin => 0,
        SeekOrigin.Current => Position,
        _ => _len,
    };

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        Release(_buffers.Count);
        base.Dispose(disposing);
    }

    private ArraySegment<byte> From(long position)
    {
        (long index, long offset) = Math.DivRem(position - _start, settings.BufferSize);
        return new ArraySegment<byte>(_buffers[(int)index]).Slice((int)offset);
    }

    private void Release(int count)
    {
        for (int i = 0; i < count; i++)
        {
            settings.Recyle(_buffers[i]);
        }

        _buffers.RemoveRange(0, count);
    }
}
