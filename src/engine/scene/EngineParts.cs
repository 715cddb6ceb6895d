namespace KJGame.Engine;

/// <summary>
/// The components of one node, besides its drawable, that drawing and layout ask for all the time, found once. Most
/// nodes have none of them and share <see cref="None"/>, which is never changed.
/// </summary>
internal sealed class EngineParts
{
    public static readonly EngineParts None = new();

    public SortGroup? SortGroup { get; private init; }

    public Canvas? Canvas { get; private init; }

    public Fader? Fader { get; private init; }

    public ClipMask? Mask { get; private init; }

    public Layout? Layout { get; private init; }

    public SizeFitter? Fitter { get; private init; }

    public LayoutHints? Hints { get; private init; }

    /// <summary>The parts among the components; the last of each kind counts.</summary>
    /// <param name="components">The node's components.</param>
    /// <param name="known">What the node had; handed back when nothing changed, to save a new object.</param>
    public static EngineParts Of(ReadOnlySpan<NodeComponent> components, EngineParts known)
    {
        var (sortGroup, canvas, fader, mask) = (default(SortGroup), default(Canvas), default(Fader), default(ClipMask));
        var (layout, fitter, hints) = (default(Layout), default(SizeFitter), default(LayoutHints));
        foreach (var component in components)
        {
            sortGroup = component as SortGroup ?? sortGroup;
            canvas = component as Canvas ?? canvas;
            fader = component as Fader ?? fader;
            mask = component as ClipMask ?? mask;
            layout = component as Layout ?? layout;
            fitter = component as SizeFitter ?? fitter;
            hints = component as LayoutHints ?? hints;
        }

        if (sortGroup is null && canvas is null && fader is null && mask is null && layout is null && fitter is null
            && hints is null)
        {
            return None;
        }

        if (sortGroup == known.SortGroup && canvas == known.Canvas && fader == known.Fader && mask == known.Mask
            && layout == known.Layout && fitter == known.Fitter && hints == known.Hints)
        {
            return known;
        }

        return new EngineParts
        {
            SortGroup = sortGroup,
            Canvas = canvas,
            Fader = fader,
            Mask = mask,
            Layout = layout,
            Fitter = fitter,
            Hints = hints,
        };
    }

    /// <summary>The node's drawable: the last one among the components, as a node carries at most one.</summary>
    public static Drawable? DrawableOf(ReadOnlySpan<NodeComponent> components)
    {
        Drawable? drawable = null;
        foreach (var component in components)
        {
            drawable = component as Drawable ?? drawable;
        }

        return drawable;
    }
}
