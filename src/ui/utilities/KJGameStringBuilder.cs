using System.Globalization;
using System.Text;

namespace KJGame.UI;

/// <summary>Turns values into text through a builder that is used again and again.</summary>
public static class KJGameStringBuilder
{
    public static string AsString<T>(this StringBuilder builder, T value)
        where T : ISpanFormattable => builder.Clear().Append(CultureInfo.InvariantCulture, $"{value}").ToString();

    public static string AsString(this StringBuilder builder, string value) => value;
}
