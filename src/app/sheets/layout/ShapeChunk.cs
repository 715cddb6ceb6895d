namespace KJGame.App;

/// <summary>One sprite of a shape, known by its name in the texture bundle.</summary>
public sealed class ShapeChunk : TextureObject
{
    public override void Read(BinaryReader reader) => ReadHead(reader);
}
