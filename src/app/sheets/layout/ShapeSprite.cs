namespace KJGame.App;

/// <summary>A shape with the sprites of its chunks.</summary>
public sealed class ShapeSprite : TextureObjectSprite
{
    public ShapeChunkSprite[] Chunks { get; private set; } = [];

    public override void Load(TextureObject data, IReadOnlyDictionary<string, Sprite> sprites)
    {
        base.Load(data, sprites);
        Chunks = LoadAll<ShapeChunkSprite>(((Shape)data).Chunks, sprites);
    }
}
