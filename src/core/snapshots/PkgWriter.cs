namespace KJGame.Core;

/// <summary>Serialises snapshots. The bytes are only ever summed into a checksum, so there is no reader.</summary>
public sealed class PkgWriter(Stream output) : BigEndianWriter(output)
{
    /// <summary>A writer that discards everything.</summary>
    public PkgWriter()
        : this(Stream.Null)
    {
    }
}
