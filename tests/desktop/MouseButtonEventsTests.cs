/*
 * Checks how MouseButtonEvents.ReadSymbols finds a named function in the bytes of a library. Most
 * cases use small ELF files that Elf builds in memory, so each can differ from the accepted one in
 * a single trait: section, type, count or file class. Files pairs each image with the address
 * expected, null meaning that the name must be missing from the result. One more test reads the
 * real raylib library on Linux, which shows that both names exist where the game looks for them.
 */
using System.Buffers.Binary;
using System.Text;

namespace KJGame.Desktop.Tests;

/// <summary>The button hook is taken from the library's symbol table only where its value is surely an address.</summary>
public sealed class MouseButtonEventsTests
{
    private const string Hook = "glfwSetMouseButtonCallback";
    private const string Anchor = "IsMouseButtonDown";
    /// <summary>
    /// The info byte of an ELF symbol: the low four bits are its type, 2 for a function and 1 for
    /// data, and the high four its binding, 1 for global.
    /// </summary>
    private const byte Function = 0x12;
    private const byte DataObject = 0x11;
    private const ushort Undefined = 0;
    private const ushort Text = 12;

    /// <summary>
    /// Only the first row gives an address. The others must end with no entry for the name rather
    /// than an exception, even the last, whose bytes hold the name as plain text.
    /// </summary>
    public static TheoryData<string, byte[], ulong?> Files => new()
    {
        { "defined function", Elf((Hook, Function, Text, 0x5000)), 0x5000 },
        { "reference to another library", Elf((Hook, Function, Undefined, 0)), null },
        { "data of that name", Elf((Hook, DataObject, Text, 0x5000)), null },
        { "two functions of that name", Elf((Hook, Function, Text, 0x5000), (Hook, Function, Text, 0x6000)), null },
        { "32-bit file", Elf32((Hook, Function, Text, 0x5000)), null },
        { "no ELF at all", Encoding.ASCII.GetBytes(Hook), null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void OnlyADefinedFunctionGivesAnAddress(string file, byte[] elf, ulong? address)
    {
        var symbols = MouseButtonEvents.ReadSymbols(elf, Hook, Anchor);

        // The case's name stands on both sides so that a failure shows which file it was.
        Assert.Equal((file, address), (file, symbols.TryGetValue(Hook, out var value) ? value : (ulong?)null));
    }

    [LinuxX64Fact]
    public void TheShippedLibraryDefinesTheHookBesideItsAnchor()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var symbols = MouseButtonEvents.ReadSymbols(File.ReadAllBytes(library), Hook, Anchor);

        Assert.Equal([Anchor, Hook], symbols.Keys.Order(StringComparer.Ordinal));
    }

    private static byte[] Elf32(params (string Name, byte Info, ushort Section, ulong Value)[] symbols)
    {
        byte[] elf = Elf(symbols);
        // Byte 4 is the file class, 1 for 32-bit. The rest keeps its 64-bit layout, so only this
        // byte can cause the refusal.
        elf[4] = 1;
        return elf;
    }

    /// <summary>A 64-bit file with one symbol table and its names, laid out as header, names, symbols, sections.</summary>
    private static byte[] Elf(params (string Name, byte Info, ushort Section, ulong Value)[] symbols)
    {
        const int HeaderSize = 0x40;
        const int SymbolSize = 24;
        const int SectionSize = 0x40;
        var names = new MemoryStream();
        names.WriteByte(0);
        // The Select writes each name as it notes its offset, so ToArray must run it before
        // names.Length is read below.
        var nameAt = symbols.Select(symbol =>
        {
            int at = (int)names.Length;
            names.Write(Encoding.ASCII.GetBytes(symbol.Name + "\0"));
            return at;
        }).ToArray();
        int symbolsAt = HeaderSize + (int)names.Length;
        // One entry more than the symbols given, as an ELF symbol table starts with an empty one.
        // For the hook alone, names take 1 + 27 = 28 bytes, symbols start at 64 + 28 = 92 and
        // sections at 92 + 2 * 24 = 140.
        int sectionsAt = symbolsAt + (symbols.Length + 1) * SymbolSize;
        var elf = new byte[sectionsAt + 3 * SectionSize];
        "\u007FELF"u8.CopyTo(elf);
        (elf[4], elf[5]) = (2, 1);
        BinaryPrimitives.WriteUInt64LittleEndian(elf.AsSpan(0x28), (ulong)sectionsAt);
        BinaryPrimitives.WriteUInt16LittleEndian(elf.AsSpan(0x3A), SectionSize);
        BinaryPrimitives.WriteUInt16LittleEndian(elf.AsSpan(0x3C), 3);
        names.ToArray().CopyTo(elf, HeaderSize);
        for (int i = 0; i < symbols.Length; i++)
        {
            Span<byte> entry = elf.AsSpan(symbolsAt + (i + 1) * SymbolSize);
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)nameAt[i]);
            entry[4] = symbols[i].Info;
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], symbols[i].Section);
            BinaryPrimitives.WriteUInt64LittleEndian(entry[8..], symbols[i].Value);
        }

        // Section 0 stays empty, as ELF has it. The symbol table's link, 2, is the index of the
        // section that holds its names.
        Section(1, type: 2, symbolsAt, (symbols.Length + 1) * SymbolSize, link: 2, entrySize: SymbolSize);
        Section(2, type: 3, HeaderSize, (int)names.Length, link: 0, entrySize: 0);
        return elf;

        void Section(int index, uint type, int offset, int size, uint link, int entrySize)
        {
            Span<byte> header = elf.AsSpan(sectionsAt + index * SectionSize);
            BinaryPrimitives.WriteUInt32LittleEndian(header[4..], type);
            BinaryPrimitives.WriteUInt64LittleEndian(header[0x18..], (ulong)offset);
            BinaryPrimitives.WriteUInt64LittleEndian(header[0x20..], (ulong)size);
            BinaryPrimitives.WriteUInt32LittleEndian(header[0x28..], link);
            BinaryPrimitives.WriteUInt64LittleEndian(header[0x38..], (ulong)entrySize);
        }
    }
}
