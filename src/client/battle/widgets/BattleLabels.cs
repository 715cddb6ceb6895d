using System.Globalization;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battle;

/// <summary>Fills the labels that change many times a second, without making strings.</summary>
public static class BattleLabels
{
    public static void SetNumber(this Label label, int number, string prefix = "", string suffix = "")
    {
        Span<char> text = stackalloc char[24];
        label.SetText(text[..Write(text, number, prefix, suffix)]);
    }

    // The parts one after the other, as an interpolated string would write them, and nothing if they do not fit; by
    // hand, as writing an interpolated string into the span with a culture allocates.
    private static int Write(Span<char> text, int number, string prefix, string suffix)
    {
        if (!prefix.TryCopyTo(text)
            || !number.TryFormat(text[prefix.Length..], out var digits, provider: CultureInfo.InvariantCulture)
            || !suffix.TryCopyTo(text[(prefix.Length + digits)..]))
        {
            return 0;
        }

        return prefix.Length + digits + suffix.Length;
    }

    /// <summary>White, or red to signal a shortage or a loss.</summary>
    public static void WarnIf(this Label label, bool isBad) => label.Color = isBad ? ColorLib.Red : ColorLib.White;
}
