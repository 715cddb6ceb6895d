using System.Globalization;

namespace KJGame.App;

/// <summary>The facts about the player that are logged along with an unexpected error.</summary>
public sealed class CrashReport
{
    private readonly Dictionary<string, string> _metadata = [];

    public void Set(string key, IFormattable value) =>
        _metadata[key] = value.ToString(null, CultureInfo.InvariantCulture);

    public override string ToString() => string.Join(", ", _metadata.Select(fact => $"{fact.Key}={fact.Value}"));
}
