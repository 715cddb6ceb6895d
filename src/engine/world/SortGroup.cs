namespace KJGame.Engine;

/// <summary>Sorts everything on and beneath its node as one item; their own orders count only within it.</summary>
public sealed class SortGroup : NodeComponent
{
    /// <summary>An id from <see cref="SortingLayers"/>.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// The drawable of a group whose content is that one drawable alone, found when the walk list that holds the group
    /// is refreshed: what lies beneath the group changes only together with a call that marks that list stale.
    /// </summary>
    internal Drawable? LoneDrawable { get; set; }
}
