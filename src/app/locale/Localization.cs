/*
 * Resolves text ids to strings in the current language and fills in placeholders. Build or
 * BuildTID clears the one shared StringBuilder, the chained calls then append to it or replace
 * placeholders in it, and Text reads the result out. Because that builder is shared, one text has
 * to be finished before the next is begun. The unit words and month names are looked up ahead of
 * use, so changing the table or the language rebuilds them through UpdateTimeTexts.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace KJGame.App;

/// <summary>Looks texts up in the text table's column for one language.</summary>
public sealed class Localization : ILocales
{
    private const int BufferCapacity = 1024;
    private const int MonthCount = 12;

    private readonly StringBuilder _stringBuilder = new(BufferCapacity);
    private readonly TimeProvider _clock;
    private CsvDataTable<TextData>? _textData;
    private SystemLanguage _sysLanguage;
    /// <summary>
    /// Replaced as a whole when the words change, so texts cached in the former language go with
    /// it.
    /// </summary>
    private RushTimeTexts _rushTimes;
    /// <summary>
    /// Zero-based: index 0 holds the text of TID_MONTH_1.
    /// </summary>
    private string[] _months;

    public Localization(SystemLanguage language, TimeProvider? clock = null)
    {
        _sysLanguage = language;
        _clock = clock ?? TimeProvider.System;
        // There is no table yet, so the units and months hold their ids until TextData is set.
        UpdateTimeTexts();
    }

    /// <summary>The text table. Until there is one, every id stands for itself.</summary>
    public CsvDataTable<TextData>? TextData
    {
        get => _textData;
        set
        {
            if (_textData != value)
            {
                _textData = value;
                UpdateTimeTexts();
            }
        }
    }

    public SystemLanguage SysLanguage
    {
        get => _sysLanguage;
        set
        {
            if (_sysLanguage != value)
            {
                _sysLanguage = value;
                UpdateTimeTexts();
            }
        }
    }

    /// <summary>
    /// Without a table or a matching row the id itself comes back, while a row whose column is null
    /// gives an empty string. A non-null id therefore never yields null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(name))]
    public string? GetTextTID(string? name) => _textData?.Rows.Find(name) is { } row ? Column(row.First) ?? "" : name;

    /// <summary>
    /// Measures the time elapsed since the stamp. DateTime subtraction ignores the Kind, so the
    /// stamp must really be UTC; one in the future gives a negative span, shown as 0 seconds.
    /// </summary>
    public string FormatRushTime(DateTime utcStamp, bool longFormat) =>
        FormatRushTime(_clock.UtcNow() - utcStamp, longFormat);

    public string FormatRushTime(TimeSpan span, bool longFormat) => FormatRushTime(span.TotalSeconds, longFormat);

    public string FormatRushTime(int seconds, bool longFormat) => _rushTimes.Format(seconds, longFormat);

    /// <summary>
    /// Rounds up, so a countdown with 0.2 seconds left still shows 1 and reaches 0 only when
    /// nothing is left.
    /// </summary>
    public string FormatRushTime(double seconds, bool longFormat) =>
        FormatRushTime((int)Math.Ceiling(seconds), longFormat);

    public string FormatRushTimeSecondsFraction(float seconds) => _rushTimes.FormatFraction(seconds);

    public ILocales BuildTID(string? TID) => Build(GetTextTID(TID));

    public ILocales Build(string? text)
    {
        _stringBuilder.Clear();
        return Append(text);
    }

    public ILocales Append(string? text)
    {
        _stringBuilder.Append(text);
        return this;
    }

    public ILocales AppendTID(string? text) => Append(GetTextTID(text));

    public ILocales Append(int num) => Append(num.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Uses the current culture's separators, unlike the integer overloads, which are invariant;
    /// neither follows SysLanguage.
    /// </summary>
    public ILocales Number(float number, string format) => Number(number.ToString(format, CultureInfo.CurrentCulture));

    /// <summary>
    /// Takes 1 to 12; 3 reads index 2, and a month outside that range throws.
    /// </summary>
    public ILocales Month(int month) => Fill("<month>", _months[month - 1]);

    public ILocales Number(int number) => Fill("<number>", number);

    /// <summary>
    /// The closing bracket is part of the match, so filling "&lt;number&gt;" leaves
    /// "&lt;number2&gt;" alone.
    /// </summary>
    public ILocales Number2(int number2) => Fill("<number2>", number2);

    public ILocales Number(string? text) => Fill("<number>", text);

    public ILocales Resource(string? resource) => Fill("<resource>", resource);

    public ILocales Time(string? time) => Fill("<time>", time);

    public ILocales Year(int year) => Fill("<year>", year);

    public ILocales Days(int days) => Fill("<days>", days);

    public ILocales Hours(int hours) => Fill("<hours>", hours);

    public ILocales Minutes(int minutes) => Fill("<minutes>", minutes);

    public ILocales Seconds(int seconds) => Fill("<seconds>", seconds);

    public ILocales Item(string? item) => Fill("<item>", item);

    public ILocales Name(string? name) => Fill("<name>", name);

    public ILocales Count(int count) => Fill("<count>", count);

    public ILocales Level(int level) => Fill("<level>", level);

    public ILocales ConfirmWord(string? confirmWord) => Fill("<confirmword>", confirmWord);

    public ILocales Reason(string? reason) => Fill("<reason>", reason);

    /// <summary>
    /// Leaves the builder as it is, so a second call gives the same text until something changes
    /// it.
    /// </summary>
    public string Text() => _stringBuilder.ToString();

    /// <summary>
    /// Turns a backslash followed by n or t into a real line break or tab, in filled-in values too.
    /// It ends the chain by returning the string.
    /// </summary>
    public string EscapeChars() => Fill(@"\n", "\n").Fill(@"\t", "\t").Text();

    private Localization Fill(string placeholder, int number) =>
        Fill(placeholder, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Replaces every occurrence in the whole builder. A null text removes the placeholder, and a
    /// placeholder that is absent changes nothing.
    /// </summary>
    private Localization Fill(string placeholder, string? text)
    {
        _stringBuilder.Replace(placeholder, text);
        return this;
    }

    /// <summary>
    /// Must run after the table or language field is assigned, as the lookups read both. The
    /// attribute lets the constructor leave these non-nullable fields to this method.
    /// </summary>
    [MemberNotNull(nameof(_rushTimes), nameof(_months))]
    private void UpdateTimeTexts()
    {
        _rushTimes = new RushTimeTexts(
            GetTextTID("TID_TIME_DAYS"),
            GetTextTID("TID_TIME_HOURS"),
            GetTextTID("TID_TIME_MINS"),
            GetTextTID("TID_TIME_SECS"));
        _months = [.. Enumerable.Range(1, MonthCount).Select(month => GetTextTID($"TID_MONTH_{month}"))];
    }

    /// <summary>
    /// A language without a column gives null, which GetTextTID turns into an empty string rather
    /// than the id.
    /// </summary>
    private string? Column(TextData text) => _sysLanguage switch
    {
        SystemLanguage.English => text.EN,
        SystemLanguage.French => text.FR,
        SystemLanguage.German => text.DE,
        SystemLanguage.Spanish => text.ES,
        SystemLanguage.Italian => text.IT,
        SystemLanguage.Dutch => text.NL,
        SystemLanguage.Norwegian => text.NO,
        SystemLanguage.Portuguese => text.PT,
        SystemLanguage.Turkish => text.TR,
        SystemLanguage.Japanese => text.JP,
        SystemLanguage.Chinese => text.CN,
        SystemLanguage.Korean => text.KR,
        SystemLanguage.Russian => text.RU,
        SystemLanguage.Arabic => text.AR,
        SystemLanguage.ChineseTraditional => text.CNT,
        _ => null,
    };
}
