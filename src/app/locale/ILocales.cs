using System.Diagnostics.CodeAnalysis;

namespace KJGame.App;

/// <summary>
/// The texts in the player's language. A text is built in one shared buffer: begin with <see cref="BuildTID"/> or
/// <see cref="Build"/>, fill the placeholders by the methods of their names, and end with <see cref="Text"/>.
/// </summary>
public interface ILocales
{
    /// <summary>The text of an id; the id itself when there is none.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    string? GetTextTID(string? name);

    /// <summary>The time that has passed since a moment.</summary>
    string FormatRushTime(DateTime utcStamp, bool longFormat);

    string FormatRushTime(TimeSpan span, bool longFormat);

    /// <summary>A duration in its two largest units, as "2h 15m". The short form drops a second unit of zero.</summary>
    string FormatRushTime(int seconds, bool longFormat);

    string FormatRushTime(double seconds, bool longFormat);

    string FormatRushTimeSecondsFraction(float seconds);

    ILocales BuildTID(string? TID);

    ILocales Build(string? text);

    ILocales Append(string? text);

    ILocales AppendTID(string? text);

    ILocales Append(int num);

    ILocales Number(float number, string format);

    /// <summary>Fills in the name of a month from 1 to 12.</summary>
    ILocales Month(int month);

    ILocales Number(int number);

    ILocales Number2(int number2);

    ILocales Number(string? text);

    ILocales Resource(string? resource);

    ILocales Time(string? time);

    ILocales Year(int year);

    ILocales Days(int days);

    ILocales Hours(int hours);

    ILocales Minutes(int minutes);

    ILocales Seconds(int seconds);

    ILocales Item(string? item);

    ILocales Name(string? name);

    ILocales Count(int count);

    ILocales Level(int level);

    ILocales ConfirmWord(string? confirmWord);

    ILocales Reason(string? reason);

    string Text();

    /// <summary>Turns the written escapes for line break and tab into those characters, and returns the text.</summary>
    string EscapeChars();
}
