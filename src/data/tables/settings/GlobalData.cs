namespace KJGame.Data;

/// <summary>A tunable of the game rules, found by its key. A list has one level for each element.</summary>
public sealed class GlobalData : GlobalValueData
{
    public const int Kind = 14;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>A second number per level, beside <c>NumberArray</c>.</summary>
    public int AltNumberArray { get; set; }
}
