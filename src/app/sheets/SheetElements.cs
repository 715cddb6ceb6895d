using static KJGame.Engine.Elements;

namespace KJGame.App;

/// <summary>Template nouns for the trees that show sprite-sheet exports.</summary>
public static class SheetElements
{
    private const int BuildingShapes = 2;
    private const int BuildingClips = 5;

    // The children's names, made once: a renderer is built for every view that a battle adds to its pool.
    private const int NamedAhead = 16;
    private static readonly string[] ShapeNames = Numbered("Shape");
    private static readonly string[] MovieClipNames = Numbered("MovieClip");
    private static readonly string[] ChunkNames = Numbered("Chunk");

    /// <summary>A world renderer with room for so many shapes and movie clips, each of so many chunks.</summary>
    public static ExportSpriteRenderer ExportRenderer(string name, int shapes, int clips, int chunks = 1)
    {
        var parts = new INodeHolder?[shapes + clips];
        for (var i = 0; i < shapes; i++)
        {
            parts[i] = ShapeRenderer(NameOf(ShapeNames, i), chunks);
        }

        for (var i = 0; i < clips; i++)
        {
            parts[shapes + i] = MovieClipRenderer(NameOf(MovieClipNames, i), chunks);
        }

        return Group(name, parts).As<ExportSpriteRenderer>();
    }

    public static MovieClipSpriteRenderer MovieClipRenderer(string name, int chunks = 1) =>
        Group(name, ShapeRenderer("Shape", chunks)).As<MovieClipSpriteRenderer>();

    public static ShapeSpriteRenderer ShapeRenderer(string name, int chunks = 1)
    {
        var parts = new INodeHolder?[chunks];
        for (var i = 0; i < chunks; i++)
        {
            parts[i] = WorldSprite(NameOf(ChunkNames, i)).As<ShapeChunkSpriteRenderer>();
        }

        return Group(name, parts).As<ShapeSpriteRenderer>();
    }

    /// <summary>An interface image with room for so many shapes and movie clips; by default for any building.</summary>
    public static ExportImage ExportPicture(
        string name, int shapes = BuildingShapes, int clips = BuildingClips, int chunks = 1) =>
        Group(name,
        [
            .. Repeat(shapes, i => ShapePicture($"Shape{i}", chunks)),
            .. Repeat(clips, i => MovieClipPicture($"MovieClip{i}", chunks)),
        ]).As<ExportImage>();

    public static MovieClipImage MovieClipPicture(string name, int chunks = 1) =>
        Group(name, ShapePicture("Shape", chunks)).As<MovieClipImage>();

    public static ShapeImage ShapePicture(string name, int chunks = 1) =>
        Group(name, Repeat(chunks, i => Image($"Chunk{i}").PassThrough().As<ShapeChunkImage>())).As<ShapeImage>();

    private static string[] Numbered(string prefix) => Repeat(NamedAhead, i => $"{prefix}{i}");

    private static string NameOf(string[] names, int index) =>
        index < names.Length ? names[index] : $"{names[0][..^1]}{index}";
}
