/*
 * Carries table files between bytes, text and the parsed form that the derived classes hold.
 * Loading reads a stream to its end, unpacks it if needed, decodes the text, splits it with
 * CsvText and hands the rows to the derived class's AddRawRows. Saving goes the other way, from
 * RawText to UTF-8 bytes that are packed on request. Derived constructors start a load themselves,
 * after the name is set. Once Dispose has set the flag, Load and Save throw.
 */
using System.Text;

namespace KJGame.Data;

/// <summary>A parsed table file, plain or composite, and the ways to read and write its bytes.</summary>
public abstract class CsvTableBase(string name) : IDisposable
{
    private const int CopyBlockSize = 32768;

    private bool _disposed;

    public string Name { get; } = name;

    public abstract CsvGrid Table { get; }

    public abstract IReadOnlyList<object?[]> Rows { get; }

    public abstract IReadOnlyList<CsvColumn> Columns { get; }

    /// <summary>The table as the text of a file.</summary>
    public abstract string RawText { get; }

    /// <summary>The fields of every line of <see cref="RawText"/>.</summary>
    public abstract string[][] RawTable { get; }

    /// <summary>What stands in front of the cause in the message of a failed load.</summary>
    private protected abstract string FailureLabel { get; }

    public static byte[] Compress(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return LzmaContainer.Pack(bytes);
    }

    public static byte[] Compress(string csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        return Compress(Encoding.UTF8.GetBytes(csv));
    }

    /// <summary>
    /// Reads from the stream's current position to its end and leaves it open. The result is a
    /// separate stream in memory, positioned at its start.
    /// </summary>
    public static Stream Compress(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return stream.CanRead
            ? new MemoryStream(Compress(ReadToEnd(stream)))
            : throw new ArgumentException("stream should be readable.", nameof(stream));
    }

    public static byte[] Decompress(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return LzmaContainer.Unpack(bytes);
    }

    public static Stream Decompress(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return stream.CanRead
            ? new MemoryStream(Decompress(ReadToEnd(stream)))
            : throw new ArgumentException("stream must be readable.", nameof(stream));
    }

    /// <summary>
    /// Neither stream is rewound or closed, so the output is left positioned after the copied
    /// bytes.
    /// </summary>
    public static void CopyStream(Stream input, Stream output) => input.CopyTo(output, CopyBlockSize);

    public abstract CsvGrid GetTable(string name);

    public abstract IReadOnlyList<object?[]> GetRows(string subTableName);

    public abstract IReadOnlyList<CsvColumn> GetColumns(string subTableName);

    /// <summary>Adds the content of a file to what the table already holds.</summary>
    public void Load(string path, CsvTableCompression compression = CsvTableCompression.Auto)
    {
        CheckDispose();
        ArgumentNullException.ThrowIfNull(path);
        // The sharing mode lets the file be read while another process holds it open for writing.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        LoadInternal(file, compression);
    }

    public void Load(byte[] bytes, CsvTableCompression compression = CsvTableCompression.Auto)
    {
        CheckDispose();
        ArgumentNullException.ThrowIfNull(bytes);
        LoadInternal(new MemoryStream(bytes), compression);
    }

    public void Save(string path, CsvTableCompression compression)
    {
        CheckDispose();
        ArgumentNullException.ThrowIfNull(path);
        // Auto has a meaning only for reading and is rejected here. The bytes are made before the
        // write begins, so a rejected mode leaves an existing file untouched.
        File.WriteAllBytes(path, compression switch
        {
            CsvTableCompression.Compressed => Compress(RawText),
            CsvTableCompression.Uncompressed => Encoding.UTF8.GetBytes(RawText),
            _ => throw new ArgumentException("Unexpected compression type.", nameof(compression)),
        });
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// An override must call this, or CheckDispose would go on accepting the object.
    /// </summary>
    protected virtual void Dispose(bool disposing) => _disposed = true;

    private protected static string NameOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>
    /// Receives unquoted fields; from LoadInternal the rows all have the same width. It runs during
    /// derived constructors, so it may rely only on the name and on fields with initializers.
    /// </summary>
    private protected abstract void AddRawRows(string[][] rawTable);

    /// <summary>
    /// On success the stream stays open and belongs to the caller; on failure it is closed here.
    /// </summary>
    private protected void LoadInternal(Stream stream, CsvTableCompression compression)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            using var reader = OpenText(ReadToEnd(stream), compression);
            AddRawRows(CsvText.ReadRows(reader, Name));
        }
        catch (Exception cause)
        {
            stream.Dispose();
            // A failed cast in a composite named 'items' would read 'Error parsing csv table..
            // itemsInvalidCastException: ' and the cause's text; the label supplies any space
            // between.
            throw CsvException.Wrap(FailureLabel, cause);
        }
    }

    private protected void CheckDispose()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(null, "Cannot access CsvTable object because it was disposed.");
        }
    }

    private static StreamReader OpenText(byte[] file, CsvTableCompression compression)
    {
        // Auto needs both the five signature bytes and a length of at least 9 bytes, the size of
        // the container's header. An explicit mode skips this test.
        var compressed = compression == CsvTableCompression.Auto
            ? LzmaContainer.HasSignature(file)
            : compression == CsvTableCompression.Compressed;
        // The reader drops a byte order mark, so it does not become part of the first field, and a
        // mark of another Unicode encoding takes precedence over UTF-8.
        return new StreamReader(new MemoryStream(compressed ? Decompress(file) : file), Encoding.UTF8);
    }

    private static byte[] ReadToEnd(Stream stream)
    {
        using var buffer = new MemoryStream();
        CopyStream(stream, buffer);
        return buffer.ToArray();
    }
}
