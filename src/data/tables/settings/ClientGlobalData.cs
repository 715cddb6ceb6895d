namespace KJGame.Data;

/// <summary>A value of the client alone, found by its key. A list has one level for each element.</summary>
public sealed class ClientGlobalData : GlobalValueData
{
    public const int Kind = 24;

    [CsvIgnore]
    public override int KindId => Kind;
}
