/*
 * Checks the reading, writing and packing of plain table files. Text is parsed into columns and
 * typed cells, and a packed file is a short header followed by compressed data. The damage tests
 * share LongTable and Unpack, and expect bad input to surface as a CsvException, not as some other
 * failure or a huge allocation.
 */
using System.Buffers.Binary;

namespace KJGame.Data.Tests;

/// <summary>Reading and writing plain table files.</summary>
public sealed class CsvTableTests
{
    /// <summary>
    /// Two hundred differing rows, so the packed form has many bytes to cut or damage.
    /// </summary>
    private static readonly string LongTable =
        "Name,Cost\nstring,int\n" + string.Join('\n', Enumerable.Range(0, 200).Select(i => $"Item {i},{i * i}"));

    [Fact]
    public void Fields_become_typed_cells()
    {
        // One text covers a byte order mark, mixed line ends, padded numbers, any-case booleans
        // and blank cells read as null. Two unnamed columns may stand side by side, a quote pair
        // inside a field vanishes, and the final line break adds no row.
        var table = Tables.Parse(
            "\uFEFFName,Cost,On,,\r\nString,Int,boolean,int,int\r\"b,c\", 12 ,TRUE,,\nx\"\"y,-3, false ,1,2\n");

        Assert.Equal("Name", table.Columns[0].Name);
        Assert.Equal([["b,c", 12, true, null, null], ["xy", -3, false, 1, 2]], table.Rows);
    }

    /// <summary>
    /// Rows and columns are counted from 1 in messages. A blank line is a row of width 1, and
    /// 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("", "does not contain the names row")]
    [InlineData("A,B", "does not contain the types row")]
    [InlineData("A,B\nint,INT", "Unexpected data type 'INT' at Row: 2, Column: 2. (ColName: B TableName: sample )")]
    [InlineData("A,B\nint,int\n\n1,2", "Expected row at line 3 to have a width of 2 but was 1. (sample)")]
    [InlineData("A,A\nint,int", "'A'")]
    [InlineData("A\nint\n12x", "'12x'")]
    [InlineData("A\nint\n2147483648", "'2147483648'")]
    [InlineData("A\nboolean\nyes", "'yes'")]
    public void A_malformed_table_is_refused_by_name(string text, string cause)
    {
        var error = Assert.Throws<CsvException>(() => Tables.Parse(text));

        Assert.StartsWith("Error parsing csv table.. sample ", error.Message);
        Assert.Contains(cause, error.Message);
    }

    /// <summary>
    /// An exact match wins. Otherwise a single spelling in another case is taken, and two such
    /// spellings are ambiguous and give -1.
    /// </summary>
    [Theory]
    [InlineData("Cost,cost", 0)]
    [InlineData("Other,cost", 1)]
    [InlineData("COST,cost", -1)]
    public void A_column_is_found_exactly_or_by_its_only_other_spelling(string names, int index) =>
        Assert.Equal(index, Tables.Parse($"{names}\nint,int").Table.IndexOf("Cost"));

    [Fact]
    public void The_container_starts_with_the_signature_and_the_plain_length()
    {
        var packed = CsvTableBase.Compress("abc");

        // Five signature bytes come first, then the plain length as a little-endian int: 3, 0, 0,
        // 0 for "abc".
        Assert.Equal([0x5D, 0, 0, 4, 0, 3, 0, 0, 0], packed[..9]);
        Assert.Equal("abc"u8.ToArray(), CsvTableBase.Decompress(packed));
        Assert.Empty(CsvTableBase.Decompress(CsvTableBase.Compress("")));
    }

    [Fact]
    public void A_container_from_another_encoder_is_read()
    {
        // The length bytes 0C000000 give 12, the size of the text expected below.
        var packed = Convert.FromHexString("5D00000400" + "0C000000" + "00309888A7EB6281A3FFFF61640000");

        Assert.Equal("abcabcabcabc"u8.ToArray(), CsvTableBase.Decompress(packed));
    }

    [Theory]
    [InlineData(CsvTableCompression.Compressed)]
    [InlineData(CsvTableCompression.Uncompressed)]
    public void A_saved_table_reads_back_the_same(CsvTableCompression compression)
    {
        using var folder = new TempFolder();
        // The comma needs quoting, the ë needs more than ASCII, and the last row is blank
        // throughout.
        var table = Tables.Parse("Name,Cost,On\nstring,int,boolean\n\"Zoë, the bold\",-5,true\n,,");

        table.Save(folder["units.csv"], compression);
        // No compression is passed, so reading has to work it out from the file.
        var read = new CsvTable(folder["units.csv"]);

        Assert.Equal("units", read.Name);
        Assert.Equal(table.Columns, read.Columns);
        Assert.Equal(table.Rows, read.Rows);
    }

    [Fact]
    public void A_container_cut_short_anywhere_is_refused()
    {
        var packed = CsvTableBase.Compress(LongTable);

        // Starts at 0, so an empty file is covered as well.
        for (var length = 0; length < packed.Length; length++)
        {
            Assert.Contains("sample", Assert.Throws<CsvException>(() => Unpack(packed[..length])).Message);
        }
    }

    [Fact]
    public void A_damaged_container_fails_as_a_table_error_or_not_at_all()
    {
        var packed = CsvTableBase.Compress(LongTable);

        // Steps through the first 16 bytes one by one, which covers the 9-byte header, and then
        // tries every seventh.
        for (var i = 0; i < packed.Length; i += i < 16 ? 1 : 7)
        {
            byte[] damaged = [.. packed];
            damaged[i] ^= 0xFF;
            // Success is allowed too, because altered bytes may still decode to a well-formed
            // table.
            Assert.True(Record.Exception(() => Unpack(damaged)) is null or CsvException);
        }
    }

    /// <summary>
    /// Offset 5 is the plain length and offset 1 lies inside the signature.
    /// </summary>
    [Theory]
    [InlineData(5, -1)]
    [InlineData(5, int.MaxValue)]
    [InlineData(1, int.MaxValue)]
    public void A_header_cannot_claim_a_huge_allocation(int offset, int claim)
    {
        var packed = CsvTableBase.Compress("no table");
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(offset), claim);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<CsvException>(() => Unpack(packed));

        // The limit is 4 MiB against a claim of about 2 GiB. The counter covers this thread alone,
        // so tests running in parallel do not disturb it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
    }

    private static CsvTable Unpack(byte[] file) =>
        new("sample", new MemoryStream(file), CsvTableCompression.Compressed);
}
