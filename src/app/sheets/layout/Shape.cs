/*
 * Reads a still picture as a list of chunks and passes its summed draw-order offset down to them.
 */
namespace KJGame.App;

/// <summary>A still group of chunks that are drawn together.</summary>
public sealed class Shape : TextureObject
{
    public List<ShapeChunk> Chunks { get; } = [];

    public override void Read(BinaryReader reader)
    {
        ReadHead(reader);
        ReadElements(reader, reader.ReadInt32(), Chunks);
    }

    public override void CalculateWorldSortingOffset(int parentWorldSortingOffset)
    {
        // Must come first, because PassOffsetTo hands on the sum stored here.
        base.CalculateWorldSortingOffset(parentWorldSortingOffset);
        PassOffsetTo(Chunks);
    }
}
