using KJGame.Desktop;

namespace KJGame.Bench;

/// <summary>Measures the game. Each benchmark prints one "name: value" a line.</summary>
internal static class Program
{
    private static readonly string[] s_names = ["battle", "frame", "monkey", "moves", "soak", "startup"];

    // The start-up goes first: it is timed from the start of the process.
    private static readonly string[] s_usual = ["startup", "battle", "frame"];

    private static int Main(string[] args)
    {
        var names = new List<string>();
        var (inputs, seed, pace) = (MonkeyBench.UsualInputs, 1, (int?)null);
        for (var at = 0; at < args.Length; at++)
        {
            var isOption = args[at] is "--inputs" or "--seed" or "--pace";
            // A frame needs some real time: the client counts its keep-alive in frames, the server on the wall clock.
            var least = args[at] == "--pace" ? 1 : 0;
            if (isOption && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) && value >= least)
            {
                (inputs, seed, pace) = args[at] switch
                {
                    "--inputs" => (value, seed, pace),
                    "--seed" => (inputs, value, pace),
                    _ => (inputs, seed, value),
                };
                at++;
            }
            else if (!isOption && s_names.Contains(args[at]))
            {
                names.Add(args[at]);
            }
            else
            {
                Console.Error.WriteLine($"Usage: bench [{string.Join("] [", s_names)}] [--inputs N] [--seed S] [--pace MS]");
                return 2;
            }
        }

        Figures.TakeOverConsole();
        string? noWindow = null;
        foreach (string name in names.Count == 0 ? [.. s_usual] : names)
        {
            Action run = name switch
            {
                "battle" => BattleBench.Run,
                "frame" => FrameBench.Run,
                "monkey" => () => MonkeyBench.Run(inputs, seed, pace),
                "moves" => MoveBench.Run,
                "soak" => SoakBench.Run,
                _ => StartUpBench.Run,
            };
            try
            {
                run();
            }
            catch (NoDisplayException error)
            {
                // The benchmarks that need no window still give their figures; why the others gave none comes last,
                // in the words the game itself would use.
                noWindow = error.Message;
            }
        }

        return noWindow is null ? 0 : CannotGoOn.Say(noWindow);
    }
}
