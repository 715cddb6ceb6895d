namespace KJGame.Data;

/// <summary>The columns of a table of keyed values: a number, a flag, a text, or one element of a list per level.</summary>
public abstract class GlobalValueData : CsvData
{
    /// <summary>Scalar number value (unit given per key below).</summary>
    public int NumberValue { get; set; }

    public bool BooleanValue { get; set; }

    public string? TextValue { get; set; }

    /// <summary>
    /// One element of a number list: a key with a list has one level per element, and each level's <c>NumberArray</c>
    /// is that element.
    /// </summary>
    public int NumberArray { get; set; }

    /// <summary>One element of a text list, one per level.</summary>
    public string? StringArray { get; set; }

    // The table carries this column, but nothing reads it.
    public string? AltStringArray { get; set; }
}
