using KJGame.Server.Tests;

namespace KJGame.Bench;

/// <summary>A thousand generated battles, several at a time, each checked against its own replay.</summary>
internal static class SoakBench
{
    private const int Battles = 1000;

    public static void Run()
    {
        int crashes = 0;
        int mismatches = 0;
        Parallel.For(0, Battles, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, seed =>
        {
            try
            {
                (string fought, string replayed) = RandomBattle.Run(ReferenceBattle.Tables, seed);
                if (fought != replayed)
                {
                    Interlocked.Increment(ref mismatches);
                    Figures.Print("mismatched_seed", seed);
                }
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref crashes);
                Figures.Print("crashed_seed", $"{seed} {failure}");
            }
        });
        Figures.Print("battles", Battles);
        Figures.Print("crashes", crashes);
        Figures.Print("replay_mismatches", mismatches);
    }
}
