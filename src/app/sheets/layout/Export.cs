namespace KJGame.App;

/// <summary>A named drawable, such as one look of a building, made of shapes and movie clips.</summary>
public sealed class Export : TextureObject
{
    public List<Shape> Shapes { get; } = [];

    public List<MovieClip> MovieClips { get; } = [];

    public override void Read(BinaryReader reader)
    {
        Name = reader.ReadString();
        LocalSortingOffset = reader.ReadInt32();
        ReadElements(reader, reader.ReadInt32(), Shapes);
        ReadElements(reader, reader.ReadInt32(), MovieClips);
    }

    public override void CalculateWorldSortingOffset(int parentWorldSortingOffset)
    {
        base.CalculateWorldSortingOffset(parentWorldSortingOffset);
        PassOffsetTo(Shapes);
        PassOffsetTo(MovieClips);
    }
}
