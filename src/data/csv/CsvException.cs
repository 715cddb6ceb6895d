namespace KJGame.Data;

/// <summary>A table file could not be read.</summary>
public sealed class CsvException : Exception
{
    public CsvException()
    {
    }

    public CsvException(string message)
        : base(message)
    {
    }

    /// <summary>Reports a failure under the name of the table in which it happened.</summary>
    internal static CsvException Wrap(string tableLabel, Exception cause) =>
        new($"Error parsing csv table.. {tableLabel}{cause.GetType().Name}: {cause.Message}");
}
