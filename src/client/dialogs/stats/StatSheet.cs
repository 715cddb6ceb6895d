/*
 * Holds a fixed set of bar and detail models that a page fills in call order and clears between
 * objects. Two indices mark the next free model of each sort, so the order of calls is the order
 * on screen. Page views bind to these model instances once, which is why they are refilled and not
 * replaced.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The bars and detail lines of a page, filled from the top and reused for every object it shows.</summary>
public sealed class StatSheet
{
    public const int MaxBars = 8;
    public const int MaxDetails = 8;

    private int _availBarIndex;
    private int _availDetailIndex;

    public InfoBarModel[] InfoBarModels { get; } = [.. Enumerable.Range(0, MaxBars).Select(_ => new InfoBarModel())];

    public InfoDetailModel[] InfoDetailModels { get; } =
        [.. Enumerable.Range(0, MaxDetails).Select(_ => new InfoDetailModel())];

    public void SetBar(int value, int nextValue, int maxValue, string text, string? icon)
    {
        // The check comes before any write, so a ninth bar throws and leaves the eight filled ones
        // intact.
        if (_availBarIndex == MaxBars)
        {
            throw new ArgumentOutOfRangeException(null, "Ran out of InfoBars");
        }

        InfoBarModel bar = InfoBarModels[_availBarIndex++];
        bar.Active = true;
        bar.Value = value;
        bar.NextValue = nextValue;
        bar.MaxValue = maxValue;
        bar.Text = text;
        bar.Icon = icon;
    }

    public void SetDetail(string? valueText, string? labelText)
    {
        if (_availDetailIndex == MaxDetails)
        {
            throw new ArgumentOutOfRangeException(null, "Ran out of InfoDetails");
        }

        InfoDetailModel detail = InfoDetailModels[_availDetailIndex++];
        detail.Active = true;
        detail.ValueText = valueText;
        detail.LabelText = labelText;
    }

    /// <summary>
    /// Needed before the next object is filled in, or its entries would land after the old ones.
    /// </summary>
    public void Reset()
    {
        Array.ForEach(InfoBarModels, bar => bar.Reset());
        Array.ForEach(InfoDetailModels, detail => detail.Reset());
        _availBarIndex = 0;
        _availDetailIndex = 0;
    }
}
