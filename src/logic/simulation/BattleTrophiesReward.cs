namespace KJGame.Logic.Simulation;

/// <summary>Applies the trophy formulas to the two players of a battle field.</summary>
public sealed class BattleTrophiesReward(BattleField battleField)
{
    private const int MaxStars = 3;

    /// <summary>What the attacker gains with three stars.</summary>
    public int AtkTrohpiesWinMax { get; private set; }

    /// <summary>What the attacker loses without a star, as a positive number.</summary>
    public int AtkTrohpiesLoseMax { get; private set; }

    private AssetManager Assets => battleField.Attacker.Assets;

    private int AttackerTrophies => battleField.Attacker.Avatar.Trophies;

    private int DefenderTrophies => battleField.Defender.Avatar.Trophies;

    public void CalculateAtkWinLoseMaxInGame()
    {
        AtkTrohpiesWinMax = GetAttackerTrophies(MaxStars);
        AtkTrohpiesLoseMax = -GetAttackerTrophies(0);
    }

    public int GetAttackerTrophies(int stars) =>
        MatchMakingUtilsf.CalculateAttackerTrophiesResult(Assets, AttackerTrophies, DefenderTrophies, stars);

    public int GetDefenderTrophies(int stars) =>
        MatchMakingUtilsf.CalculateDefenderTrophiesResult(Assets, AttackerTrophies, DefenderTrophies, stars);

    public int GetAttackerTrophiesResult() => GetAttackerTrophies(battleField.MatchStars);

    public int GetDefenderTrophiesResult() => GetDefenderTrophies(battleField.MatchStars);

    /// <summary>
    /// What a battle's result moves a player's trophies by. A count stops at 0 and at the top of its range, so a player
    /// with fewer trophies than a loss takes loses only those it has.
    /// </summary>
    /// <param name="held">The player's trophies before the battle.</param>
    /// <param name="result">The result of the formulas, which may be negative.</param>
    public static int Moved(int held, int result) => Math.Max(0, Utils.AddSaturating(held, result)) - held;
}
