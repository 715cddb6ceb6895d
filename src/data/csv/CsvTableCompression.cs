namespace KJGame.Data;

/// <summary>How the bytes of a table file are taken.</summary>
public enum CsvTableCompression
{
    Compressed = 0,
    Uncompressed = 1,

    /// <summary>Compressed when the file starts with the container's signature, plain text otherwise.</summary>
    Auto = 2,
}
