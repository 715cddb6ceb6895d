/*
 * Writes integers with a prefix and suffix into a label and compares the text read back.
 */
using KJGame.Client.Battle;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Tests;

/// <summary>The counters' figures, written without a string, read as the formatted figure would.</summary>
public sealed class BattleLabelsTests
{
    /// <summary>
    /// The long prefix has 23 characters. One digit makes 24 and fits; a second digit or a suffix
    /// makes 25, and the label goes blank rather than showing a cut-off figure. Prefixes are copied
    /// as they are, hence the double minus.
    /// </summary>
    [Theory]
    [InlineData(1234, "", "", "1234")]
    [InlineData(-56, "", "", "-56")]
    [InlineData(0, "x", "", "x0")]
    [InlineData(12, "+", "%", "+12%")]
    [InlineData(int.MinValue, "-", "", "--2147483648")]
    [InlineData(1, "a prefix of twenty-two ", "", "a prefix of twenty-two 1")]
    [InlineData(12, "a prefix of twenty-two ", "", "")]
    [InlineData(1, "a prefix of twenty-two ", "!", "")]
    public void A_number_is_written_with_its_prefix_and_suffix_and_not_at_all_if_it_does_not_fit(
        int number, string prefix, string suffix, string expected)
    {
        var label = Label("amount", Theme.Number, "9999999");

        label.SetNumber(number, prefix, suffix);

        Assert.Equal(expected, label.Text);
    }
}
