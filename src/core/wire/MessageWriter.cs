/*
 * Adds optional values, dates and compressed text to the inherited encodings; optional values and
 * dates mirror the methods of MessageReader, so the two must change together.
 */
namespace KJGame.Core;

/// <summary>Writes the fields of a message body.</summary>
public sealed class MessageWriter(Stream output) : BigEndianWriter(output)
{
    /// <summary>A writer that discards everything.</summary>
    public MessageWriter()
        : this(Stream.Null)
    {
    }

    public void WriteNullableInt(int? value)
    {
        // The flag byte goes first: null is the single byte 00, and 5 becomes 01 00 00 00 05.
        Write(value.HasValue);
        if (value is { } present)
        {
            Write(present);
        }
    }

    /// <summary>Writes 64-bit milliseconds with <paramref name="javaTimeStamp"/>, otherwise 32-bit seconds.</summary>
    public void Write(DateTime dateTime, bool javaTimeStamp)
    {
        // Nothing in the stream tells the two widths apart, so the reader must pass the same flag.
        if (javaTimeStamp)
        {
            Write(TimeUtils.ToJavaTimestamp(dateTime));
        }
        else
        {
            Write(TimeUtils.ToUnixTimestamp(dateTime));
        }
    }

    public void WriteNullableDateTime(DateTime? value, bool javaTimeStamp)
    {
        Write(value.HasValue);
        if (value is { } present)
        {
            Write(present, javaTimeStamp);
        }
    }

    /// <summary>
    /// The count covers the whole packed block, its four-byte header included.
    /// </summary>
    public void WriteCompressedText(string text) => Write(CompressedText.Pack(text), prefixed: true);
}
