namespace KJGame.UI;

/// <summary>A tool that colours the tile map on its node or above it.</summary>
public abstract class TileTool : NodeComponent
{
    public Color Color { get; set; }

    protected TileMap Map => (field ??= Node.FindInParents<TileMap>()).Bound();
}
