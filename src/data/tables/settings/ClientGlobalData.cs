namespace KJGame.Data;

/// <summary>A value of the client alone, found by its key. A list has one level for each element.</summary>
public sealed class ClientGlobalData : CsvData
{
    public const int Kind = 24;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Scalar number value (unit given per key).</summary>
    public int NumberValue { get; set; }

    public bool BooleanValue { get; set; }

    public string? TextValue { get; set; }

    /// <summary>One element of a number list, one per level.</summary>
    public int NumberArray { get; set; }

    /// <summary>One element of a text list, one per level.</summary>
    public string? StringArray { get; set; }

    // The table carries this column, but nothing reads it.
    public string? AltStringArray { get; set; }
}
