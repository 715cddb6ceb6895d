namespace KJGame.Engine;

/// <summary>The components of one node that drawing and layout ask for all the time, found once.</summary>
internal struct EngineParts
{
    public Drawable? Drawable;
    public SortGroup? SortGroup;
    public Canvas? Canvas;
    public Fader? Fader;
    public ClipMask? Mask;
    public Layout? Layout;
    public SizeFitter? Fitter;
    public LayoutHints? Hints;

    public static EngineParts Of(List<NodeComponent> components)
    {
        var parts = default(EngineParts);
        foreach (var component in components)
        {
            parts.Drawable = component as Drawable ?? parts.Drawable;
            parts.SortGroup = component as SortGroup ?? parts.SortGroup;
            parts.Canvas = component as Canvas ?? parts.Canvas;
            parts.Fader = component as Fader ?? parts.Fader;
            parts.Mask = component as ClipMask ?? parts.Mask;
            parts.Layout = component as Layout ?? parts.Layout;
            parts.Fitter = component as SizeFitter ?? parts.Fitter;
            parts.Hints = component as LayoutHints ?? parts.Hints;
        }

        return parts;
    }
}
