namespace KJGame.Desktop;

/// <summary>
/// How the game and its benchmarks end when something keeps them from going on: one line on the standard error that
/// says why, fit to show to the player, and exit code 1.
/// </summary>
public static class CannotGoOn
{
    public const int ExitCode = 1;

    /// <summary>Writes the reason and returns the exit code to end with.</summary>
    public static int Say(string reason)
    {
        Console.Error.WriteLine(reason);
        return ExitCode;
    }
}
