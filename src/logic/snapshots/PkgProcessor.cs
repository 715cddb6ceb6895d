/*
 * Each checksum rewrites one shared stream and sums what was written, so calls on one instance
 * must not overlap.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>Computes a snapshot's checksum: the sum of the bytes of its serialisation.</summary>
public sealed class PkgProcessor : IDisposable
{
    private const int InitialCapacity = 12_288;

    private readonly MemoryStream _body = new(InitialCapacity);
    private readonly PkgWriter _writer;

    public PkgProcessor() => _writer = new PkgWriter(_body);

    /// <summary>The sum wraps at 32 bits.</summary>
    public static int CalculateChecksum(ReadOnlySpan<byte> bytes)
    {
        int sum = 0;
        foreach (byte value in bytes)
        {
            sum = unchecked(sum + value);
        }

        return sum;
    }

    public int Checksum(Pkg pkg)
    {
        _writer.CheckDispose();
        // Also moves the position back to 0, but keeps the grown array for the next snapshot.
        _body.SetLength(0);
        pkg.WritePkg(_writer);
        _writer.Flush();
        // The array can be longer than the body and still hold an earlier snapshot's bytes, so the
        // span ends at Length.
        return CalculateChecksum(_body.GetBuffer().AsSpan(0, (int)_body.Length));
    }

    public void Dispose() => _writer.Dispose();
}
