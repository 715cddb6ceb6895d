/*
 * Turns two trophy counts and a star count into whole trophy changes, reached in battle through
 * BattleTrophiesReward. AttackerOdds gives the attacker's chance of winning, from which the two
 * expected amounts follow. The attacker's win and the defender's loss share one amount, the
 * attacker's loss and the defender's win the other. Losses are then reduced by LossShare, and
 * rounding to whole trophies comes last. The win and lose methods return magnitudes; only the two
 * result methods add a sign.
 */
namespace KJGame.Logic.Simulation;

/// <summary>The trophy formulas: the less likely an outcome, the more trophies it moves.</summary>
/// <remarks>Client and server must round alike, so the order of the operations is fixed.</remarks>
public static class MatchMakingUtilsf
{
    private const string CurveWideningKey = "MATCHMAKING_TROPHIES_DIFF_ADJUSMENT_2";
    private const string FullLossFromKey = "MATCHMAKING_TROPHIES_LOSE_ADJUSMENT_END";
    /// <summary>
    /// At width 1, a lead of 400 makes the attacker's odds 10 to 1, about 0.91.
    /// </summary>
    private const double TrophiesPerDecade = 400.0;
    private const double MaxWin = 60.0;
    private const double MaxLose = 40.0;
    private const double MinWin = 3.0;
    private const double MaxStars = 3.0;

    /// <summary>
    /// Equal trophies give odds of 0.5, so 30 here and 20 for the expected loss.
    /// </summary>
    public static double CalculateMatchTrohpiesExpectedWin(AssetManager assets, int atkTrophies, int defTrophies) =>
        (1.0 - AttackerOdds(assets, atkTrophies, defTrophies)) * MaxWin;

    public static double CalculateMatchTrohpiesExpectedLose(AssetManager assets, int atkTrophies, int defTrophies) =>
        AttackerOdds(assets, atkTrophies, defTrophies) * MaxLose;

    public static int CalculateAttackerTrophiesWin(
        AssetManager assets, int atkTrophies, int defTrophies, int matchStars) =>
        ScaleByStars(CalculateMatchTrohpiesExpectedWin(assets, atkTrophies, defTrophies), matchStars);

    public static int CalculateAttackerTrophiesLose(AssetManager assets, int atkTrophies, int defTrophies)
    {
        double expected = CalculateMatchTrohpiesExpectedLose(assets, atkTrophies, defTrophies);
        return AtLeastOne(expected * LossShare(assets, atkTrophies));
    }

    public static int CalculateDefenderTrophiesWin(AssetManager assets, int atkTrophies, int defTrophies) =>
        AtLeastOne(CalculateMatchTrohpiesExpectedLose(assets, atkTrophies, defTrophies));

    public static int CalculateDefenderTrophiesLose(
        AssetManager assets, int atkTrophies, int defTrophies, int matchStars)
    {
        double expected = CalculateMatchTrohpiesExpectedWin(assets, atkTrophies, defTrophies);
        // The share is applied before the floor in ScaleByStars, so even a defender with 0
        // trophies gets a loss of 1 per star.
        return ScaleByStars(expected * LossShare(assets, defTrophies), matchStars);
    }

    /// <summary>The attacker's trophy change: negative without a star.</summary>
    public static int CalculateAttackerTrophiesResult(
        AssetManager assets, int atkTrophies, int defTrophies, int matchStars) =>
        matchStars < 1
            ? -CalculateAttackerTrophiesLose(assets, atkTrophies, defTrophies)
            : CalculateAttackerTrophiesWin(assets, atkTrophies, defTrophies, matchStars);

    /// <summary>The defender's trophy change: negative once the attacker has a star.</summary>
    public static int CalculateDefenderTrophiesResult(
        AssetManager assets, int atkTrophies, int defTrophies, int matchStars) =>
        matchStars < 1
            ? CalculateDefenderTrophiesWin(assets, atkTrophies, defTrophies)
            : -CalculateDefenderTrophiesLose(assets, atkTrophies, defTrophies, matchStars);

    private static double AttackerOdds(AssetManager assets, int atkTrophies, int defTrophies)
    {
        // A tunable of 0 switches its adjustment off.
        int widening = Tunable(assets, CurveWideningKey);
        // Only the attacker's trophies widen the curve. The cast keeps the fraction: 1000 trophies
        // with a tunable of 2000 give 1.5, so a tenfold change in odds takes 600 trophies instead
        // of 400.
        double width = widening == 0 ? 1.0 : (double)atkTrophies / widening + 1.0;
        double exponent = (defTrophies - atkTrophies) / (width * TrophiesPerDecade);
        return 1.0 / (Math.Pow(10.0, exponent) + 1.0);
    }

    private static double LossShare(AssetManager assets, int trophies)
    {
        int fullLossFrom = Tunable(assets, FullLossFromKey);
        // Losses grow in proportion up to the threshold: 500 trophies of 2000 give a quarter, 2000
        // or more the full loss.
        return fullLossFrom == 0 ? 1.0 : Math.Min((double)trophies / fullLossFrom, 1.0);
    }

    /// <summary>
    /// The floor of 3 applies to the three-star amount, so each star is worth at least 1.
    /// Math.Round takes halves to the even number: 7.5 at one star is 2.5, which becomes 2.
    /// </summary>
    private static int ScaleByStars(double trophies, int stars) =>
        (int)Math.Round(Math.Max(trophies, MinWin) * stars / MaxStars);

    /// <summary>
    /// An expected 0.3 rounds to 0 and is raised to 1.
    /// </summary>
    private static int AtLeastOne(double trophies) => Math.Max((int)Math.Round(trophies), 1);

    private static int Tunable(AssetManager assets, string key)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return assets.Global(key).NumberValue;
    }
}
