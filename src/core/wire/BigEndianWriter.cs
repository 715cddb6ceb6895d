/*
 * Turns the little-endian output of BinaryWriter into big-endian by reversing the bytes of
 * unsigned 16-, 32- and 64-bit values before the base class writes them. Signed integers, floats
 * and doubles are cast or reinterpreted as the unsigned type of their width, so they end in the
 * same few overloads, which also check for disposal. Strings and prefixed arrays put a 32-bit
 * count in front of their bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace KJGame.Core;

/// <summary>The encodings that messages and checksums share: big-endian numbers, counted strings and arrays.</summary>
public abstract class BigEndianWriter(Stream output) : BinaryWriter(output)
{
    /// <summary>The count that stands for a missing string or array.</summary>
    public const int NullLength = -1;

    private bool _disposed;

    public override void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public override void Write(sbyte value) => Write(unchecked((byte)value));

    public override void Write(byte value)
    {
        CheckDispose();
        base.Write(value);
    }

    public override void Write(short value) => Write(unchecked((ushort)value));

    public override void Write(ushort value)
    {
        CheckDispose();
        base.Write(BinaryPrimitives.ReverseEndianness(value));
    }

    public override void Write(int value) => Write(unchecked((uint)value));

    public override void Write(uint value)
    {
        CheckDispose();
        base.Write(BinaryPrimitives.ReverseEndianness(value));
    }

    public override void Write(long value) => Write(unchecked((ulong)value));

    public override void Write(ulong value)
    {
        CheckDispose();
        base.Write(BinaryPrimitives.ReverseEndianness(value));
    }

    public override void Write(float value) => Write(BitConverter.SingleToUInt32Bits(value));

    public override void Write(double value) => Write(BitConverter.DoubleToUInt64Bits(value));

    /// <summary>
    /// Narrowed to a double, so it takes 8 bytes rather than 16 and may lose digits.
    /// </summary>
    public override void Write(decimal value) => Write((double)value);

    public override void Write(string? value)
    {
        if (value is null)
        {
            Write(NullLength);
        }
        else
        {
            // The count is in UTF-8 bytes, not characters: "é" gives 00 00 00 02 C3 A9. An empty
            // string gives a zero count and so stays distinct from null.
            Write(Encoding.UTF8.GetBytes(value), prefixed: true);
        }
    }

    public override void Write(byte[] buffer) => Write(buffer, prefixed: false);

    public void Write(byte[] buffer, bool prefixed) => Write(buffer, 0, buffer.Length, prefixed);

    /// <summary>The prefix is the length of the whole array, not of the range.</summary>
    public void Write(byte[] buffer, int index, int count, bool prefixed)
    {
        CheckDispose();
        if (prefixed)
        {
            Write(buffer.Length);
        }

        // Resolves to the base class's overload, which writes the bytes in the order they have.
        Write(buffer, index, count);
    }

    public void CheckDispose()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(
                null, $"Cannot access the {GetType().Name} object because it was disposed.");
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (!_disposed)
        {
            // Makes later writes throw and a repeated call do nothing, while the base class closes
            // the output stream.
            _disposed = true;
            base.Dispose(disposing);
        }
    }
}
