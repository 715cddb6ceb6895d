namespace KJGame.Data;

/// <summary>A tunable of the game rules, found by its key. A list has one level for each element.</summary>
public sealed class GlobalData : CsvData
{
    public const int Kind = 14;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Scalar number value (unit given per key).</summary>
    public int NumberValue { get; set; }

    public bool BooleanValue { get; set; }

    public string? TextValue { get; set; }

    /// <summary>
    /// One element of a number list: a key with a list has one level per element, and each level's <c>NumberArray</c>
    /// is that element.
    /// </summary>
    public int NumberArray { get; set; }

    /// <summary>A second number per level, beside <c>NumberArray</c>.</summary>
    public int AltNumberArray { get; set; }

    /// <summary>One element of a text list, one per level.</summary>
    public string? StringArray { get; set; }

    // The table carries this column, but nothing reads it.
    public string? AltStringArray { get; set; }
}
