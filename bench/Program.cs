namespace KJGame.Bench;

/// <summary>Measures the game. Each benchmark prints one "name: value" a line.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Action> s_benchmarks = new()
    {
        ["battle"] = BattleBench.Run,
        ["frame"] = FrameBench.Run,
        ["soak"] = SoakBench.Run,
        ["startup"] = StartUpBench.Run,
    };

    // The start-up goes first: it is timed from the start of the process.
    private static readonly string[] s_usual = ["startup", "battle", "frame"];

    private static int Main(string[] args)
    {
        if (args.Except(s_benchmarks.Keys).Any())
        {
            Console.Error.WriteLine($"Usage: bench [{string.Join("] [", s_benchmarks.Keys)}]");
            return 2;
        }

        Figures.TakeOverConsole();
        foreach (string name in args.Length == 0 ? s_usual : args)
        {
            s_benchmarks[name]();
        }

        return 0;
    }
}
