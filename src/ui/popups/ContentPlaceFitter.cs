namespace KJGame.UI;

/// <summary>Switches the line layout and the size fitter on its node between a column and a row.</summary>
public sealed class ContentPlaceFitter : NodeComponent
{
    public const float DefaultSpacing = 5;

    public event EventHandler? OnContetFitModeChanged;

    /// <summary>The direction in which the children are stacked.</summary>
    public enum PlaceMode
    {
        Vertical,
        Horizontal,
    }

    public float HorizontalSpacing { get; set; } = DefaultSpacing;

    public float VerticalSpacing { get; set; } = DefaultSpacing;

    public PlaceMode Mode
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                UpdateModeInternal();
                OnContetFitModeChanged?.Invoke(this, EventArgs.Empty);
            }
        }
    }

    /// <summary>Applies the mode again, as a view does when it is readied.</summary>
    public void UpdatePlaceMode() => UpdateModeInternal();

    /// <summary>Applies the mode to whichever of the two components the node has.</summary>
    private void UpdateModeInternal()
    {
        var isRow = Mode == PlaceMode.Horizontal;
        if (Node.TryGet<SizeFitter>(out var fitter))
        {
            (fitter.FitsWidth, fitter.FitsHeight) = (isRow, !isRow);
        }

        if (Node.TryGet<LineLayout>(out var layout))
        {
            layout.Axis = isRow ? Axis.Horizontal : Axis.Vertical;
            layout.Spacing = isRow ? HorizontalSpacing : VerticalSpacing;
            layout.StretchesAcross = true;
        }
    }
}
