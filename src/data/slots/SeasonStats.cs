namespace KJGame.Data;

/// <summary>A player's record of one season.</summary>
/// <param name="Position">The final rank, where 0 is first place.</param>
/// <param name="League">The league's global data id.</param>
public record struct SeasonStats(
    bool Enabled,
    int Position,
    int Month,
    int Year,
    int Trophies,
    int League,
    int AttacksWon,
    int AttacksLost,
    int DefensesWon,
    int DefensesLost)
{
    public readonly bool Is(int year, int month) => Year == year && Month == month;
}
