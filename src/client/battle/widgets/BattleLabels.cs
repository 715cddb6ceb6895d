using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battle;

/// <summary>Fills the labels that change many times a second, without making strings.</summary>
public static class BattleLabels
{
    public static void SetNumber(this Label label, int number, string prefix = "", string suffix = "")
    {
        Span<char> text = stackalloc char[24];
        text.TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"{prefix}{number}{suffix}", out var length);
        label.SetText(text[..length]);
    }

    /// <summary>White, or red to signal a shortage or a loss.</summary>
    public static void WarnIf(this Label label, bool isBad) => label.Color = isBad ? ColorLib.Red : ColorLib.White;
}
