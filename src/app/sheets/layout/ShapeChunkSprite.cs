namespace KJGame.App;

/// <summary>A chunk with its sprite.</summary>
public sealed class ShapeChunkSprite : TextureObjectSprite
{
    /// <summary>Null when the texture bundle has no sprite of the chunk's name.</summary>
    public Sprite? Chunk { get; private set; }

    public override void Load(TextureObject data, IReadOnlyDictionary<string, Sprite> sprites)
    {
        base.Load(data, sprites);
        Chunk = sprites.GetValueOrDefault(data.Name);
    }
}
