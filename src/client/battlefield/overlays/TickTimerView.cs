/*
 * Shows a timer's remaining time as text and its elapsed share as a bar. Constructor supplies the
 * locales, Init the timer and Start_ the total; UpdateView then reads the timer itself and does
 * not count dt.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>A timer as a filling bar with the time that is left.</summary>
public sealed class TickTimerView : NodeComponent
{
    private const int NotShown = -1;

    private ILocales? _locales;
    private TickTimerPkg? _timerPkg;
    private int _totalTimeSec;
    private int _lastDuration = NotShown;

    public Image BGBar { get; } = SlicedImage("Back", "gui_bar").PassThrough();

    public Image DurationBar { get; } = SlicedImage("Fill").PassThrough();

    public Label DurationText { get; } = Label("Time", Theme.Number).OneLine();

    public static Node Build(TickTimerView view) =>
        Panel(nameof(TickTimerView),
            view.BGBar.Containing(Panel("Track", view.DurationBar).Stretch(Theme.BarInset)).Dock(Edge.Bottom, 40),
            view.DurationText.Dock(Edge.Top, 48));

    public void Constructor(ILocales locales) => _locales = locales;

    public void Init(TickTimerPkg timer) => _timerPkg = timer;

    public void Start_(int totalTimeSec)
    {
        _totalTimeSec = totalTimeSec;
        // Forces a redraw at the next update, even if the new timer shows the same second.
        _lastDuration = NotShown;
    }

    public void Reset()
    {
        _timerPkg = null;
        Start_(0);
    }

    public void UpdateView(float dt)
    {
        // Redraws only when the whole second changes, and does nothing without a timer.
        if (_timerPkg is not { Duration: var left } || (int)left == _lastDuration)
        {
            return;
        }

        _lastDuration = (int)left;
        // With 45 of 60 seconds left the bar is a quarter full. A total of zero shows it full and
        // avoids the division.
        DurationBar.FillAmountAnchor(_totalTimeSec > 0 ? Maths.Clamp01(1 - left / _totalTimeSec) : 1);
        DurationText.Text = _locales.Bound().FormatRushTime(left, longFormat: true);
    }
}
