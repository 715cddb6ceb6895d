namespace KJGame.Server;

/// <summary>What rankings and matchmaking know of a player without opening the village. The counts are the season's.</summary>
internal sealed record Standing(long Id, string Name, int Trophies, int League, int ExpLevels, int CastleLevel, int Region)
{
    public int AttacksWon { get; init; }

    public int AttacksLost { get; init; }

    public int DefensesWon { get; init; }

    public int DefensesLost { get; init; }

    public DateTime ShieldEnd { get; init; } = DateTime.UnixEpoch;

    public DateTime Created { get; init; }
}
