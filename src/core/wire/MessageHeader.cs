/*
 * Packs and parses the fixed header in front of a message body. Reading and writing use the same
 * offsets, 0, 2 and 5, and need a span of at least Size bytes; a shorter one throws.
 */
using System.Buffers.Binary;

namespace KJGame.Core;

/// <summary>The seven bytes before each body: id (2), body length (3) and version (2), all big-endian.</summary>
public readonly record struct MessageHeader
{
    public const int Size = 7;

    public MessageHeader(ushort id, int length, ushort version)
    {
        // Three bytes cannot hold more than MaxSize, so a length that comes from Read passes this
        // check.
        if (length is < Message.MinSize or > Message.MaxSize)
        {
            throw new ArgumentOutOfRangeException(
                nameof(length), "Length must be non-negative and less or equal to the maximum size of a message.");
        }

        Id = id;
        Length = length;
        Version = version;
    }

    public ushort Id { get; }

    public int Length { get; }

    public ushort Version { get; }

    public static MessageHeader Read(ReadOnlySpan<byte> bytes) => new(
        BinaryPrimitives.ReadUInt16BigEndian(bytes),
        bytes[2] << 16 | BinaryPrimitives.ReadUInt16BigEndian(bytes[3..]),
        BinaryPrimitives.ReadUInt16BigEndian(bytes[5..]));

    public void Write(Span<byte> bytes)
    {
        BinaryPrimitives.WriteUInt16BigEndian(bytes, Id);
        // The length is split into its top byte and its low 16 bits: 70000 is 0x011170 and becomes
        // 01 11 70.
        bytes[2] = (byte)(Length >> 16);
        BinaryPrimitives.WriteUInt16BigEndian(bytes[3..], unchecked((ushort)Length));
        BinaryPrimitives.WriteUInt16BigEndian(bytes[5..], Version);
    }
}
