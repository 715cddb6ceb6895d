/*
 * Carries checksum failures as exceptions, optionally with the buffer concerned, and the mismatch
 * type adds the tick to its message. ChecksumManager throws the base type when it is handed a null
 * buffer to compare against.
 */
namespace KJGame.Logic.Simulation;

/// <summary>A failure while recording or comparing checksums.</summary>
public class ChecksumException : Exception
{
    public ChecksumException(ChecksumBuffer? buffer = null) => ChecksumTicksInstance = buffer;

    public ChecksumException(string message, ChecksumBuffer? buffer = null)
        : base(message) => ChecksumTicksInstance = buffer;

    public ChecksumException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>
    /// Null when the thrower gave no buffer; the constructors with an inner exception cannot take
    /// one.
    /// </summary>
    public ChecksumBuffer? ChecksumTicksInstance { get; }
}

/// <summary>Two runs of one battle gave different checksums at a tick.</summary>
public sealed class ChecksumMismatchException : ChecksumException
{
    public ChecksumMismatchException(ChecksumBuffer? buffer = null)
        : base(buffer)
    {
    }

    public ChecksumMismatchException(string message, ChecksumBuffer? buffer = null, int mismatchTick = 0)
        : base(message, buffer) => MismatchTick = mismatchTick;

    public ChecksumMismatchException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public int MismatchTick { get; }

    /// <summary>
    /// Message "Desync" at tick 12 reads "Desync. MismatchTick=12".
    /// </summary>
    public override string Message => $"{base.Message}. MismatchTick={MismatchTick}";
}
