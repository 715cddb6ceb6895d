using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace KJGame.Core;

/// <summary>Reads the fields of a message from a seekable stream that holds exactly its body.</summary>
public sealed class MessageReader(Stream input) : BinaryReader(input)
{
    private bool _disposed;

    /// <summary>The bytes of the body that have not been read yet.</summary>
    public long Remaining => BaseStream.Length - BaseStream.Position;

    /// <summary>
    /// Whether a string read so far was not UTF-8. It still reads, with a replacement character for each broken
    /// sequence, so that a message is not lost for a text; but such a text must not be kept, or shown as a name.
    /// </summary>
    public bool HasReadMalformedText { get; private set; }

    public override short ReadInt16() => unchecked((short)ReadUInt16());

    public override ushort ReadUInt16()
    {
        CheckDispose();
        return BinaryPrimitives.ReverseEndianness(base.ReadUInt16());
    }

    public override int ReadInt32() => unchecked((int)ReadUInt32());

    public override uint ReadUInt32()
    {
        CheckDispose();
        return BinaryPrimitives.ReverseEndianness(base.ReadUInt32());
    }

    public override long ReadInt64() => unchecked((long)ReadUInt64());

    public override ulong ReadUInt64()
    {
        CheckDispose();
        return BinaryPrimitives.ReverseEndianness(base.ReadUInt64());
    }

    public override float ReadSingle() => BitConverter.UInt32BitsToSingle(ReadUInt32());

    public override double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUInt64());

    /// <summary>A counted UTF-8 string, which may be missing.</summary>
    public new string? ReadString()
    {
        if (ReadCounted("string") is not { } bytes)
        {
            return null;
        }

        HasReadMalformedText |= !Utf8.IsValid(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A counted byte array, which may be missing.</summary>
    public byte[]? ReadBytes() => ReadCounted("byte array");

    public int? ReadNullableInt() => ReadBoolean() ? ReadInt32() : null;

    /// <summary>Reads 64-bit milliseconds with <paramref name="javaTimeStamp"/>, otherwise 32-bit seconds.</summary>
    public DateTime ReadDatetime(bool javaTimeStamp) =>
        javaTimeStamp ? TimeUtils.FromJavaTimestamp(ReadInt64()) : TimeUtils.FromUnixTimestamp(ReadInt32());

    public DateTime? ReadNullableDatetime(bool javaTimeStamp) => ReadBoolean() ? ReadDatetime(javaTimeStamp) : null;

    /// <summary>Refuses a declared length that the body cannot hold, before anything is allocated for it.</summary>
    public void CheckLength(int length, string typeName)
    {
        string? fault = length switch
        {
            > Message.MaxSize => "was larger than the maximum size of a message",
            < BigEndianWriter.NullLength => "was invalid",
            _ when length > Remaining => "was larger than the remaining bytes",
            _ => null,
        };
        if (fault is not null)
        {
            throw new InvalidMessageException(
                FormattableString.Invariant($"The length of a {typeName} {fault} '{length}'."));
        }
    }

    public void CheckDispose()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(null, "Cannot access the MessageReader object because it was disposed.");
        }
    }

    protected override void Dispose(bool disposing)
    {
        _disposed = true;
        base.Dispose(disposing);
    }

    private byte[]? ReadCounted(string typeName)
    {
        int length = ReadInt32();
        if (length == BigEndianWriter.NullLength)
        {
            return null;
        }

        CheckLength(length, typeName);
        return ReadBytes(length);
    }
}
