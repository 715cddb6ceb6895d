/*
 * Shows progress as a filled bar and a whole percentage: Build arranges the view's own elements,
 * and Show updates them.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The loading scene's bar, with its percentage.</summary>
public sealed class LoadingBarView : NodeComponent
{
    /// <summary>
    /// No progress from 0 to 100 rounds to -1, so the first Show writes the text even at 0.
    /// </summary>
    private int _shownPercent = -1;

    public Image BackgroundBar { get; } = SlicedImage("BackgroundBar", "loading_bar");

    public Image AmountBar { get; } = SlicedImage("AmountBar", "loading_green_bar_fill");

    public Label TextAmount { get; } = Label("TextAmount", Theme.Number);

    public static Node Build(LoadingBarView view) =>
        Panel("LoadingBar", new Vector2(900, 64),
            view.BackgroundBar,
            Panel("Track", view.AmountBar).Stretch(Theme.BarInset),
            view.TextAmount);

    /// <param name="progress">From 0 to 100.</param>
    public void Show(float progress)
    {
        AmountBar.FillAmountAnchor(progress / 100);
        var percent = (int)float.Round(progress);
        // 41.6 and 42.3 both round to 42: the fill moves, but the text is not set again.
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            TextAmount.Text = $"{percent}%";
        }
    }
}
