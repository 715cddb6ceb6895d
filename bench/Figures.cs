/*
 * Results go through a writer saved before the console is silenced, so Print still reaches the
 * real output.
 */
namespace KJGame.Bench;

/// <summary>Prints results, and keeps the game's own diagnostics from getting between them.</summary>
internal static class Figures
{
    private static TextWriter s_output = Console.Out;

    public static void TakeOverConsole()
    {
        // Saved first: after SetOut, Console.Out is the null writer.
        s_output = Console.Out;
        Console.SetOut(TextWriter.Null);
    }

    public static void Print(string name, object value) =>
        s_output.WriteLine(FormattableString.Invariant($"{name}: {(value is double number ? Math.Round(number, 3) : value)}"));

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        // Integer division rounds the index down: 10 samples at 99 give 9 * 99 / 100 = 8, the
        // second largest. An empty input throws.
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
