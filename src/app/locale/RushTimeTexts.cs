/*
 * Writes whole seconds as at most two neighbouring units, such as days and hours. Format cuts the
 * duration to what will be visible and uses that, with the format flag, as the cache key. The unit
 * words are fixed for the life of an instance, so cached texts never go stale.
 */
namespace KJGame.App;

/// <summary>Durations in one language's unit words. Each text is made once, since timers ask every frame.</summary>
internal sealed class RushTimeTexts(string days, string hours, string minutes, string seconds)
{
    private const int MaxDays = 90;
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private readonly Dictionary<(int Seconds, bool IsLong), string> _cache = [];

    /// <summary>
    /// For example, 90061 seconds is cut to 90000 and shares the text for 1 day 1 hour; negative
    /// durations count as 0.
    /// </summary>
    public string Format(int duration, bool longFormat)
    {
        // What lies below the second unit is never shown, so such durations share a text.
        var shown = duration switch
        {
            >= Day => duration - duration % Hour,
            >= Hour => duration - duration % Minute,
            _ => Math.Max(duration, 0),
        };
        // Keeps the cache bounded: from 7,776,000 seconds on, texts are made anew at each call.
        if (shown >= MaxDays * Day)
        {
            return FormatRushTimeInternal(shown, longFormat);
        }

        if (!_cache.TryGetValue((shown, longFormat), out var text))
        {
            _cache[(shown, longFormat)] = text = FormatRushTimeInternal(shown, longFormat);
        }

        return text;
    }

    public string FormatFraction(float duration) => $"{duration:0.0}{seconds}";

    /// <summary>
    /// A zero small unit is dropped unless longFormat is set: 7200 seconds gives 2 hours alone, or
    /// 2 hours 0 minutes.
    /// </summary>
    private static string Pair(int large, string largeUnit, int small, string smallUnit, bool longFormat) =>
        small > 0 || longFormat ? $"{large:d}{largeUnit} {small:d}{smallUnit}" : $"{large:d}{largeUnit}";

    /// <summary>
    /// Arms are tried from the largest unit down: 3725 seconds gives 1 hour and 125 / 60 = 2
    /// minutes.
    /// </summary>
    private string FormatRushTimeInternal(int duration, bool longFormat) => duration switch
    {
        >= Day => Pair(duration / Day, days, duration % Day / Hour, hours, longFormat),
        >= Hour => Pair(duration / Hour, hours, duration % Hour / Minute, minutes, longFormat),
        >= Minute => Pair(duration / Minute, minutes, duration % Minute, seconds, longFormat),
        _ => $"{duration:d}{seconds}",
    };
}
