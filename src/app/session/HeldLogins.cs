namespace KJGame.App;

/// <summary>
/// Spaces out the logins of a village that the server still holds under attack at an end that this machine's clock
/// already calls past. Each such answer in a row waits longer than the one before, up to a few seconds: a clock set
/// ahead, or an end told in whole seconds, then costs a handful of logins, where trying again at once would log in
/// several times a second. It lasts across restarts, which is where the tries happen.
/// </summary>
public sealed class HeldLogins
{
    /// <summary>The first wait: a hold that outlasts the end it named by a rounded second is over by then.</summary>
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);

    /// <summary>The longest wait: the most by which a village let in late misses its first chance to come in.</summary>
    public static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(5);

    private TimeSpan _next = FirstPause;

    /// <summary>The wait before the next login, for one more answer in a row that named an end already past.</summary>
    public TimeSpan NextPause()
    {
        var pause = _next;
        _next = pause * 2 < LongestPause ? pause * 2 : LongestPause;
        return pause;
    }

    /// <summary>The hold is over, or names an end to come: the next end found past waits the first pause.</summary>
    public void Reset() => _next = FirstPause;
}
