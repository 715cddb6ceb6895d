namespace KJGame.Data;

/// <summary>A value of the server alone. The kind is reserved; no table of it is loaded.</summary>
public sealed class ServerGlobalData : GlobalValueData
{
    public const int Kind = 34;

    [CsvIgnore]
    public override int KindId => Kind;
}
