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
}
