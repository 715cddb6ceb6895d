namespace KJGame.Client.Scenes;

/// <summary>Tells when the text of a countdown, which shows its two largest units, would change.</summary>
internal struct TimeKey
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private int? _shown;

    public bool Changes(int seconds)
    {
        var unit = seconds >= Day ? Hour : seconds >= Hour ? Minute : 1;
        var key = seconds - seconds % unit;
        var changes = key != _shown;
        _shown = key;
        return changes;
    }
}
