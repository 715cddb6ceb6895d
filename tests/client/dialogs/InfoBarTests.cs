/*
 * Checks the arithmetic of a bar's filling and the change notices of its model. A ceiling of 0
 * counts as full, and 9 of 6 is held at 1.
 */
using KJGame.Client.Dialogs;

namespace KJGame.Client.Tests.Dialogs;

/// <summary>How full the stat bars of the info and upgrade pages are drawn.</summary>
public class InfoBarTests
{
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(5, 0, 1f)]
    [InlineData(3, 6, 0.5f)]
    [InlineData(9, 6, 1f)]
    [InlineData(0, 6, 0f)]
    public void ABarWithoutACeilingOrBeyondItIsFull(int value, int maxValue, float fraction) =>
        Assert.Equal(fraction, InfoBarView.Fraction(value, maxValue));

    [Fact]
    public void AResetBarRaisesNothingAndTheSameValueTwiceRaisesOnce()
    {
        var bar = new InfoBarModel();
        List<string?> changes = [];
        bar.PropertyChanged += (_, args) => changes.Add(args.PropertyName);

        bar.Value = 4;
        bar.Value = 4;
        bar.Text = "Damage: 4";
        // Reset clears the value and the text without a notice, so a listener can't learn of it
        // from PropertyChanged.
        bar.Reset();

        Assert.Equal([nameof(InfoBarModel.Value), nameof(InfoBarModel.Text)], changes);
        Assert.Equal((0, null), (bar.Value, bar.Text));
    }
}
