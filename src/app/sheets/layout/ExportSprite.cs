namespace KJGame.App;

/// <summary>An export that is ready to be shown by a world renderer or an interface image.</summary>
public sealed class ExportSprite : TextureObjectSprite
{
    public ShapeSprite[] Shapes { get; private set; } = [];

    public MovieClipSprite[] MovieClips { get; private set; } = [];

    public override void Load(TextureObject data, IReadOnlyDictionary<string, Sprite> sprites)
    {
        base.Load(data, sprites);
        var export = (Export)data;
        Shapes = LoadAll<ShapeSprite>(export.Shapes, sprites);
        MovieClips = LoadAll<MovieClipSprite>(export.MovieClips, sprites);
    }
}
