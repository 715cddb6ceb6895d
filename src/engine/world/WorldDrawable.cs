namespace KJGame.Engine;

/// <summary>
/// A drawable sorted by layer, then order, then place in the hierarchy. Under a canvas it takes its turn among the
/// graphics instead, and its units are the canvas's pixels.
/// </summary>
public abstract class WorldDrawable : Drawable
{
    protected WorldDrawable() => IsWorldDrawable = true;

    /// <summary>An id from <see cref="SortingLayers"/>.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
