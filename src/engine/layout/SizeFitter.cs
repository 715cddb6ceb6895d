namespace KJGame.Engine;

/// <summary>Sizes its node to the content: the children of a layout, the text of a label or a sprite.</summary>
public sealed class SizeFitter : NodeComponent
{
    public bool FitsWidth
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public bool FitsHeight
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;

    private protected override void OnSwitched() => RequestLayout();
}
