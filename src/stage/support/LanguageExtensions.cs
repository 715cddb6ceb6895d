/*
 * Uses the numeric value of a SystemLanguage as an index into two parallel tables, one of codes
 * and one of names.
 */
namespace KJGame.Stage;

/// <summary>Maps languages to their ISO codes and names. Whatever is not known counts as English.</summary>
public static class LanguageExtensions
{
    // In the order of SystemLanguage.
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi",
        "fr", "de", "el", "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl",
        "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi", "zh-Hans", "zh-Hant",
    ];

    /// <summary>
    /// Read once, so that later lookups build no strings. The positions match only while the enum's
    /// values run from 0 without gaps.
    /// </summary>
    private static readonly string[] Names = Enum.GetNames<SystemLanguage>();

    public static string GetISO(this SystemLanguage language) => Codes[IndexOf(language)];

    /// <summary>
    /// The match is exact and case-sensitive: "zh-Hans" is found, but "zh-hans" gives -1 and so
    /// English, as does null.
    /// </summary>
    public static SystemLanguage GetSystemLanguage(string? iso) =>
        Array.IndexOf(Codes, iso) is >= 0 and var index ? (SystemLanguage)index : SystemLanguage.English;

    public static string ToStringNoGC(this SystemLanguage language) => Names[IndexOf(language)];

    /// <summary>
    /// As an unsigned number, -1 becomes 4294967295, so one comparison rejects values at both ends.
    /// </summary>
    private static int IndexOf(SystemLanguage language) =>
        (int)((uint)language < Codes.Length ? language : SystemLanguage.English);
}
