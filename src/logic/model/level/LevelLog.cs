namespace KJGame.Logic.Model;

/// <summary>Where the rules send their remarks about a level. The game keeps none of them.</summary>
public sealed class LevelLog(Level level)
{
    public Level Level { get; } = level ?? throw new ArgumentNullException(nameof(Level));

    public void Log(string message) { }
}
