namespace KJGame.Engine;

/// <summary>
/// Places the active children of its node in sibling order. It redoes that by itself after any change.
/// </summary>
public abstract class Layout : NodeComponent
{
    public Insets Padding
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Where the children go when they do not fill the rectangle.</summary>
    public Edge Alignment
    {
        get;
        set => SetAndRelayout(ref field, value);
    } = Edge.Center;

    /// <summary>The length the children and the padding need.</summary>
    internal abstract float Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    private protected override void OnSwitched() => RequestLayout();

    private protected float PaddingOn(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    private protected float RoomOn(Axis axis) => Node.Size.On(axis) - PaddingOn(axis);

    /// <summary>The distance from the left or top side at which something of that length starts once aligned.</summary>
    private protected float StartOf(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + (RoomOn(axis) - length) * Alignment.Point().X
        : Padding.Top + (RoomOn(axis) - length) * (1 - Alignment.Point().Y);

    private protected int CountItems()
    {
        var count = 0;
        foreach (var child in Node.ChildList)
        {
            count += LayoutPass.TakesPart(child) ? 1 : 0;
        }

        return count;
    }
}
