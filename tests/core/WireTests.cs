/*
 * Pins the wire format byte by byte and checks how damaged or oversized input is refused.
 * MessageWriter fills a stream and MessageReader must take the values back in the same order,
 * since nothing in the bytes names their types. Numbers are written with the highest byte first,
 * whereas the length in front of a compressed text has its lowest byte first.
 */
namespace KJGame.Core.Tests;

public class WireTests
{
    [Fact]
    public void Every_encoding_has_its_bytes_and_reads_back()
    {
        DateTime date = TimeUtils.FromUnixTimestamp(16);
        using var body = new MemoryStream();
        var writer = new MessageWriter(body);
        writer.Write(1);
        writer.Write((ushort)0x1234);
        writer.Write(-2L);
        writer.Write(1f);
        writer.Write(1.5m);
        // Null is sent as length -1, which keeps it apart from the empty string's length 0.
        writer.Write((string?)null);
        writer.Write("");
        writer.Write("é");
        writer.Write([7], prefixed: true);
        writer.WriteNullableInt(null);
        // One byte says whether a value follows; then come 16 seconds in four bytes, while the
        // next line sends 16,000 ms in eight.
        writer.WriteNullableDateTime(date, javaTimeStamp: false);
        writer.Write(date, javaTimeStamp: true);

        string hex = "00000001 1234 FFFFFFFFFFFFFFFE 3F800000 3FF8000000000000 FFFFFFFF 00000000 00000002C3A9"
            + " 0000000107 00 0100000010 0000000000003E80";
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(body.ToArray()));

        using MessageReader reader = Reading(hex);
        Assert.Equal((1, 0x1234, -2L), (reader.ReadInt32(), (int)reader.ReadUInt16(), reader.ReadInt64()));
        Assert.Equal((1f, 1.5), (reader.ReadSingle(), reader.ReadDouble()));
        Assert.Equal((null, "", "é"), (reader.ReadString(), reader.ReadString(), reader.ReadString()));
        Assert.Equal([7], reader.ReadBytes());
        Assert.Null(reader.ReadNullableInt());
        Assert.Equal((date, date), (reader.ReadNullableDatetime(false), reader.ReadDatetime(true)));
        Assert.Throws<EndOfStreamException>(() => reader.ReadInt32());
    }

    /// <summary>
    /// The length 16,777,216 is already refused, and -2 is invalid, where -1 would stand for null.
    /// In the third case the message quotes the claimed length 2, not the single byte left.
    /// </summary>
    [Theory]
    [InlineData("01000000", "was larger than the maximum size of a message '16777216'.")]
    [InlineData("FFFFFFFE", "was invalid '-2'.")]
    [InlineData("00000002 41", "was larger than the remaining bytes '2'.")]
    public void A_false_length_is_refused(string hex, string fault) => Assert.Equal(
        "The length of a string " + fault, Assert.Throws<InvalidMessageException>(Reading(hex).ReadString).Message);

    /// <summary>
    /// Each invalid byte of FFFEFD becomes a replacement character, but the cut-off sequence E282
    /// becomes a single one.
    /// </summary>
    [Theory]
    [InlineData("00000002 6162", "ab", false)]
    [InlineData("00000004 F09F8FB0", "\U0001F3F0", false)]
    [InlineData("00000005 FFFEFD6162", "\uFFFD\uFFFD\uFFFDab", true)]
    [InlineData("00000002 C0AF", "\uFFFD\uFFFD", true)]
    [InlineData("00000003 61E282", "a\uFFFD", true)]
    public void A_string_that_is_not_utf8_still_reads_but_the_reader_says_so(string hex, string text, bool malformed)
    {
        using MessageReader reader = Reading("00000000 " + hex + " 00000000");

        // The empty strings on both sides show that bad text leaves the reader at the right
        // position and the flag outlasts a good read.
        Assert.Equal(("", text, ""), (reader.ReadString(), reader.ReadString(), reader.ReadString()));
        Assert.Equal(malformed, reader.HasReadMalformedText);
    }

    [Fact]
    public void Compressed_text_counts_utf16_units_and_refuses_corruption()
    {
        const string Text = "a\U0001F3F0";
        byte[] block = CompressedText.Pack(Text);

        // One unit for the letter and two for the surrogate pair make 3; 0x78 opens a zlib stream.
        Assert.Equal([3, 0, 0, 0, 0x78], block[..5]);
        Assert.Equal(Text, CompressedText.Unpack(block));

        // A zlib stream ends in a checksum, so flipping its last bit must be noticed.
        block[^1] ^= 1;
        Assert.Throws<InvalidMessageException>(() => CompressedText.Unpack(block));
        Assert.Throws<InvalidMessageException>(() => CompressedText.Unpack([1]));
    }

    [Fact]
    public void A_compressed_text_may_not_inflate_beyond_the_largest_message()
    {
        byte[] bomb = CompressedText.Pack(new string('a', Message.MaxSize + 1));
        // The block itself is small, so the limit has to apply to the inflated text.
        Assert.True(bomb.Length < 64 * 1024);

        Assert.Throws<InvalidMessageException>(() => CompressedText.Unpack(bomb));
        Assert.Equal(Message.MaxSize, CompressedText.Unpack(CompressedText.Pack(new string('a', Message.MaxSize))).Length);
    }

    [Fact]
    public void A_header_is_seven_bytes_with_a_24_bit_length()
    {
        var header = new MessageHeader(20_103, 0xABCDEF, 2);
        byte[] bytes = new byte[MessageHeader.Size];

        header.Write(bytes);

        Assert.Equal("4E87ABCDEF0002", Convert.ToHexString(bytes));
        Assert.Equal(header, MessageHeader.Read(bytes));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MessageHeader(1, Message.MaxSize + 1, 0));
    }

    [Fact]
    public void A_disposed_writer_says_which_it_is()
    {
        var writer = new PkgWriter();
        writer.Dispose();

        Assert.Equal(
            "Cannot access the PkgWriter object because it was disposed.",
            Assert.Throws<ObjectDisposedException>(() => writer.Write(1)).Message);
    }

    /// <summary>
    /// Spaces in the hex only group it for the eye.
    /// </summary>
    private static MessageReader Reading(string hex) => new(new MemoryStream(Utils.ToBytes(hex.Replace(" ", ""))));
}
