/*
 * Calls three static rules directly, with no page open, and checks the cases on both sides of each
 * limit.
 */
using KJGame.Client.Profile;

namespace KJGame.Client.Tests;

/// <summary>The small rules of the profile and settings pages: what a name, a code and a player may be.</summary>
public class ProfileRulesTests
{
    /// <summary>
    /// A returned '\0' means that the character is refused. For a blank, the character before the
    /// position decides: at 3 in "Ab " that is a blank.
    /// </summary>
    [Theory]
    [InlineData("", 0, 'A', 'A')]
    [InlineData("", 0, ' ', '\0')]
    [InlineData("Ab", 2, ' ', ' ')]
    [InlineData("Ab ", 3, ' ', '\0')]
    [InlineData("Ab C", 2, ' ', ' ')]
    [InlineData("Ab C", 0, ' ', '\0')]
    public void ANameNeverStartsWithABlankNorTakesTwoInARow(string text, int at, char typed, char taken) =>
        Assert.Equal(taken, ChangeNameView.ValidateInput(text, at, typed));

    /// <summary>
    /// Blanks don't count towards the 8: "ACDE FHJ" is eight characters long but has only seven
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("ACDEFHJK", true)]
    [InlineData("ACDE FHJK", true)]
    [InlineData("ACDEFHJ", false)]
    [InlineData("ACDE FHJ", false)]
    [InlineData("ACDEFHJKL", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ALinkCodeHasExactlyItsLengthWithoutBlanks(string? code, bool valid)
    {
        Assert.Equal(valid, LinkDeviceEnterCodeModel.IsValidCode(code, 8));
        if (valid)
        {
            Assert.Equal("ACDEFHJK", LinkDeviceEnterCodeModel.WithoutBlanks(code!));
        }
    }

    /// <summary>
    /// Both bounds are inclusive and both must be met, so 500 spent doesn't make up for castle
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData(5, 100, true)]
    [InlineData(6, 250, true)]
    [InlineData(4, 500, false)]
    [InlineData(5, 99, false)]
    public void SupportCanBeContactedFromBothBoundsOn(int castleLevel, int spent, bool allowed) =>
        Assert.Equal(allowed, GameSettingsController.MayContactSupport(castleLevel, spent, castleBound: 5, spentBound: 100));
}
