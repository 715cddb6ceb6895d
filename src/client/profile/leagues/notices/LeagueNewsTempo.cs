namespace KJGame.Client.Profile;

/// <summary>
/// The timings of a league popup's entrance, in seconds. Bad news comes in more slowly; the season's end has
/// smaller rays.
/// </summary>
public sealed record LeagueNewsTempo(
    float FlagDelay,
    float FlagDrop,
    float TrumpetsDelay,
    float EmblemDelay,
    float EmblemGrow,
    float Beat,
    float BeatSettle,
    float LastBeatSettle,
    float EmblemRest,
    float Bob,
    float RaysDelay,
    float RaysGrow,
    float RaysScale,
    float RaysStep)
{
    public static readonly LeagueNewsTempo Promotion = new(
        0.15f, 0.5f, 0.1f,
        0.25f, 0.5f, 0.2f, 0.1f, 0.25f, 2.9875f, 2.05f,
        0.4875f, 0.5f, 3.5f, 0.5f);

    public static readonly LeagueNewsTempo Demotion = new(
        0.25f, 0.675f, 0.253125f,
        0.385f, 0.675f, 0.27f, 0.135f, 0.285f, 4.21125f, 2.7675f,
        0.705625f, 0.675f, 3.5f, 0.675f);

    public static readonly LeagueNewsTempo SeasonEnd = Promotion with { RaysScale = 2.5f };
}
