namespace KJGame.Engine;

/// <summary>Collects what was asked for by name and not found. The game plays on; tests fail on it.</summary>
public static class MissingAssets
{
    private static readonly SortedSet<string> Missing = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> All => Missing;

    /// <summary>Records something such as "sprite 'gui_bar'", with a warning in the log the first time.</summary>
    public static void Report(string what)
    {
        if (Missing.Add(what))
        {
            EngineLog.Warning($"Missing {what}.");
        }
    }

    public static void Clear() => Missing.Clear();
}
