namespace KJGame.Engine;

/// <summary>Sorts everything on and beneath its node as one item; their own orders count only within it.</summary>
public sealed class SortGroup : NodeComponent
{
    /// <summary>An id from <see cref="SortingLayers"/>.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
