using System.Buffers.Binary;
using System.Globalization;

namespace KJGame.Server;

/// <summary>
/// Tells whether the write-ahead log that lies beside the database was written onto that very file. SQLite applies
/// whatever log it finds under the file's name, and one that another file left there (a world made in the place of one
/// that had been moved away, or an older copy of the world put back) would write that file's pages over this one's.
/// The database carries a mark in its header that changes whenever its log is folded into it, and every change writes
/// the mark into the log: so a log begins with the mark of the file that it was written onto.
/// </summary>
internal static class LogOwnership
{
    public const string LogSuffix = "-wal";
    public const string IndexSuffix = "-shm";

    private const string AsideInfix = ".other";

    private const int DatabaseHeaderBytes = 100;
    private const int PageSizeAt = 16;
    private const int MarkAt = 60;
    private const int LargestPageCode = 1;
    private const int LargestPage = 65536;
    private const int SmallestPage = 512;

    private const int LogHeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint LittleEndianMagic = 0x377f0682;
    private const uint BigEndianMagic = 0x377f0683;
    private const uint LogFormat = 3007000;

    /// <summary>
    /// Sets aside a log, and the index that goes with it, that the database about to be opened must not take: any log
    /// where the file is to be made, and one whose marks are not the file's. A log without changes, or one from a
    /// version of the game that wrote no marks, is left for SQLite, which reads it as it always has.
    /// </summary>
    /// <returns>What the log was set aside as; null when it stays.</returns>
    public static string? SetAsideIfForeign(string database)
    {
        string log = database + LogSuffix;
        return File.Exists(log) && IsForeign(database, log) ? SetAside(database) : null;
    }

    /// <summary>
    /// Takes back the log that was set aside beside the database and was written onto the very file now in place (as
    /// when a world moved away comes back after another was made in its place), the last one set aside first. A log
    /// in place that holds no change of the file's is set aside in its turn; one that does stays, and nothing is taken.
    /// </summary>
    /// <returns>The name of the log taken back, and what the log in place was set aside as; none if none.</returns>
    public static (string Own, string? Aside)? TakeBackOwn(string database)
    {
        string log = database + LogSuffix;
        if ((File.Exists(log) && ReadMarks(log) is not null)
            || HeaderOf(database) is not var (pageSize, mark)
            || mark == 0)
        {
            return null;
        }

        string folder = Path.GetDirectoryName(Path.GetFullPath(log)) ?? ".";
        string prefix = Path.GetFileName(log) + AsideInfix;
        string? own = Directory.EnumerateFiles(folder, $"{prefix}*")
            .Select(path => (Path: path, Number: AsideNumber(Path.GetFileName(path)[prefix.Length..])))
            .Where(aside => aside.Number > 0)
            .OrderByDescending(aside => aside.Number)
            .Select(aside => aside.Path)
            .FirstOrDefault(path =>
                ReadMarks(path) is var (size, first, last) && size == pageSize && (first == mark || last == mark));
        if (own is null)
        {
            return null;
        }

        string? aside = File.Exists(log) ? SetAside(database) : null;
        string index = database + IndexSuffix;
        string ownIndex = index + Path.GetFileName(own)[Path.GetFileName(log).Length..];
        File.Move(own, log);

        // An index whose log is not beside it holds nothing that SQLite would not build again from the log.
        if (File.Exists(ownIndex))
        {
            File.Move(ownIndex, index, overwrite: true);
        }

        return (own, aside);
    }

    /// <summary>The mark of the file that a log was written onto; none when it holds no committed change.</summary>
    public static uint? MarkOf(string log) => ReadMarks(log) is var (_, first, _) ? first : null;

    /// <summary>Moves the log and its index to the first number that neither of them has been set aside as.</summary>
    private static string SetAside(string database)
    {
        string log = database + LogSuffix;
        string index = database + IndexSuffix;
        int number = Enumerable.Range(1, int.MaxValue)
            .First(n => !File.Exists(Aside(log, n)) && !File.Exists(Aside(index, n)));
        File.Move(log, Aside(log, number));
        if (File.Exists(index))
        {
            File.Move(index, Aside(index, number));
        }

        return Aside(log, number);
    }

    private static string Aside(string path, int number) => $"{path}{AsideInfix}{number}";

    /// <summary>The number that a file was set aside under; 0 for a name that is not one of those.</summary>
    private static int AsideNumber(string ending) =>
        int.TryParse(ending, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;

    private static bool IsForeign(string database, string log)
    {
        if (!File.Exists(database))
        {
            return true;
        }

        // SQLite drops the log of a file without pages as it opens it, so the log goes where it is kept: the file it
        // was written onto has been emptied, or is one that SQLite was about to make. One too short for a header is no
        // database, which SQLite says when it opens it.
        if (new FileInfo(database).Length == 0)
        {
            return true;
        }

        if (HeaderOf(database) is not var (pageSize, mark) || ReadMarks(log) is not var (logPageSize, first, last))
        {
            return false;
        }

        if (pageSize != logPageSize)
        {
            return true;
        }

        // The last mark is the file's when a fold was cut off after it had reached the header. A file without a mark,
        // as an earlier version of the game left it, takes only a log without one.
        return !(last == mark || (first == mark && mark != 0));
    }

    /// <summary>The page size and the mark in the database's header; none for no file, or one too short.</summary>
    private static (int PageSize, uint Mark)? HeaderOf(string database)
    {
        if (!File.Exists(database))
        {
            return null;
        }

        byte[] header = new byte[DatabaseHeaderBytes];
        using (var file = new FileStream(database, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                return null;
            }
        }

        return (PageSizeOf(header), BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(MarkAt)));
    }

    private static int PageSizeOf(byte[] header)
    {
        int code = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(PageSizeAt));
        return code == LargestPageCode ? LargestPage : code;
    }

    /// <summary>
    /// The page size, and the first and last marks of the database header that the log's committed changes carry, read
    /// as SQLite reads a log: up to the last change whose frames are all whole. None when the log holds no committed
    /// change of the header.
    /// </summary>
    private static (int PageSize, uint First, uint Last)? ReadMarks(string log)
    {
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        byte[] header = new byte[LogHeaderBytes];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
        {
            return null;
        }

        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        bool bigEndian = magic == BigEndianMagic;
        if (magic is not (LittleEndianMagic or BigEndianMagic)
            || BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) != LogFormat
            || pageSize is < SmallestPage or > LargestPage
            || (pageSize & (pageSize - 1)) != 0)
        {
            return null;
        }

        var sum = Checksum.Of(header.AsSpan(0, 24), default, bigEndian);
        if (sum != Checksum.Read(header.AsSpan(24)))
        {
            return null;
        }

        byte[] frame = new byte[FrameHeaderBytes + pageSize];
        uint? first = null;
        uint? last = null;
        uint? pending = null;
        while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
        {
            uint page = BinaryPrimitives.ReadUInt32BigEndian(frame);
            bool isCommit = BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) != 0;
            sum = Checksum.Of(frame.AsSpan(0, 8), sum, bigEndian);
            sum = Checksum.Of(frame.AsSpan(FrameHeaderBytes), sum, bigEndian);
            if (page == 0
                || !frame.AsSpan(8, 8).SequenceEqual(header.AsSpan(16, 8))
                || sum != Checksum.Read(frame.AsSpan(16)))
            {
                break;
            }

            if (page == 1)
            {
                pending = BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(FrameHeaderBytes + MarkAt));
            }

            if (isCommit && pending is not null)
            {
                first ??= pending;
                last = pending;
                pending = null;
            }
        }

        return first is { } firstMark && last is { } lastMark ? (pageSize, firstMark, lastMark) : null;
    }

    /// <summary>SQLite's checksum of a log: two running sums over pairs of 32-bit words.</summary>
    private readonly record struct Checksum(uint First, uint Second)
    {
        public static Checksum Read(ReadOnlySpan<byte> bytes) =>
            new(BinaryPrimitives.ReadUInt32BigEndian(bytes), BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]));

        public static Checksum Of(ReadOnlySpan<byte> bytes, Checksum start, bool bigEndian)
        {
            uint first = start.First;
            uint second = start.Second;
            for (int i = 0; i < bytes.Length; i += 8)
            {
                first += Word(bytes[i..]) + second;
                second += Word(bytes[(i + 4)..]) + first;
            }

            return new Checksum(first, second);

            uint Word(ReadOnlySpan<byte> at) =>
                bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt32LittleEndian(at);
        }
    }
}
