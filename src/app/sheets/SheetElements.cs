using static KJGame.Engine.Elements;

namespace KJGame.App;

/// <summary>Template nouns for the trees that show sprite-sheet exports.</summary>
public static class SheetElements
{
    private const int BuildingShapes = 2;
    private const int BuildingClips = 5;

    /// <summary>A world renderer with room for so many shapes and movie clips, each of so many chunks.</summary>
    public static ExportSpriteRenderer ExportRenderer(string name, int shapes, int clips, int chunks = 1) =>
        Group(name,
        [
            .. Repeat(shapes, i => ShapeRenderer($"Shape{i}", chunks)),
            .. Repeat(clips, i => MovieClipRenderer($"MovieClip{i}", chunks)),
        ]).As<ExportSpriteRenderer>();

    public static MovieClipSpriteRenderer MovieClipRenderer(string name, int chunks = 1) =>
        Group(name, ShapeRenderer("Shape", chunks)).As<MovieClipSpriteRenderer>();

    public static ShapeSpriteRenderer ShapeRenderer(string name, int chunks = 1) =>
        Group(name, Repeat(chunks, i => WorldSprite($"Chunk{i}").As<ShapeChunkSpriteRenderer>()))
            .As<ShapeSpriteRenderer>();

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
}
