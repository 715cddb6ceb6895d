namespace KJGame.Bench;

/// <summary>
/// The phases of a start, each timed from the end of the one before, the first from the start of the process: what
/// they print sums to the whole start.
/// </summary>
internal sealed class StartUpPhases(DateTime processStart)
{
    private readonly List<(string Name, double Seconds)> _phases = [];
    private DateTime? _lastEnd;

    /// <summary>Seconds from the start of the process to the end of the latest phase.</summary>
    public double Total => ((_lastEnd ?? processStart) - processStart).TotalSeconds;

    public void End(string name)
    {
        DateTime now = DateTime.Now;
        _phases.Add((name, (now - (_lastEnd ?? processStart)).TotalSeconds));
        _lastEnd = now;
    }

    public void Print()
    {
        foreach ((string name, double seconds) in _phases)
        {
            Figures.Print($"startup_phase_{name}_s", seconds);
        }
    }
}
