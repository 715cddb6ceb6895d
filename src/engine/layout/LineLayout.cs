namespace KJGame.Engine;

/// <summary>
/// Lines children up from left to right or from top to bottom. A child keeps the size it was given and takes that of
/// its content where it has none.
/// </summary>
public sealed class LineLayout : Layout
{
    public Axis Axis
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public float Spacing
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Makes every child as tall as a row or as wide as a column.</summary>
    public bool StretchesAcross
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Shares the line's length among the children, as if each were flexible.</summary>
    public bool StretchesAlong
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>
    /// In a line that is too short, labels without a size of their own give way, and their text shrinks.
    /// </summary>
    public bool SqueezesLabels
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    private float Gaps => Spacing * Math.Max(CountItems() - 1, 0);

    internal override float Measure(Axis axis)
    {
        var total = 0f;
        foreach (var child in Node.ChildList)
        {
            var length = LayoutPass.TakesPart(child) ? LayoutPass.Measure(child, axis) : 0;
            total = axis == Axis ? total + length : MathF.Max(total, length);
        }

        return total + PaddingOn(axis) + (axis == Axis ? Gaps : 0);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == Axis)
        {
            ArrangeAlong();
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private float WeightOf(Node child) =>
        child.Parts.Hints is { Enabled: true, Flexibility: > 0 } hints ? hints.Flexibility : StretchesAlong ? 1 : 0;

    private bool GivesWay(Node child) =>
        SqueezesLabels && child.OwnDrawable is Label && child.OwnSize.On(Axis) <= 0 && WeightOf(child) == 0;

    private void ArrangeAlong()
    {
        var (taken, weights, yielding) = (Gaps, 0f, 0f);
        foreach (var child in Node.ChildList)
        {
            if (LayoutPass.TakesPart(child))
            {
                weights += WeightOf(child);
                taken += WeightOf(child) > 0 ? 0 : LayoutPass.Measure(child, Axis);
                yielding += GivesWay(child) ? LayoutPass.Measure(child, Axis) : 0;
            }
        }

        var squeeze = yielding > 0 ? Maths.Clamp01((taken - RoomOn(Axis)) / yielding) : 0;
        taken -= yielding * squeeze;
        var spare = weights > 0 ? MathF.Max(RoomOn(Axis) - taken, 0) : 0;
        var distance = StartOf(Axis, taken + spare);
        foreach (var child in Node.ChildList)
        {
            if (LayoutPass.TakesPart(child))
            {
                var length = WeightOf(child) > 0 ? spare * WeightOf(child) / weights : LayoutPass.Measure(child, Axis);
                length *= GivesWay(child) ? 1 - squeeze : 1;
                child.ImposePlace(Axis, distance, length);
                distance += length + Spacing;
            }
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = RoomOn(axis);
        foreach (var child in Node.ChildList)
        {
            if (!LayoutPass.TakesPart(child))
            {
                continue;
            }

            // What has no size of its own is held within the line, so that text wraps, and fills it if it is empty
            // or a stretched picture.
            var length = StretchesAcross ? room : LayoutPass.Measure(child, axis);
            if (child.OwnSize.On(axis) <= 0 && room > 0)
            {
                var isBackdrop = child is { Parts.Layout: null, OwnDrawable: Image { Mode: ImageMode.Stretched } };
                length = length > 0 && !isBackdrop ? MathF.Min(length, room) : room;
            }

            child.ImposePlace(axis, StartOf(axis, length), length);
        }
    }
}
