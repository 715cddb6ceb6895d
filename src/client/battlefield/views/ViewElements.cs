using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>Template nouns and sprite look-ups that the views of village objects share.</summary>
internal static class ViewElements
{
    private const float CaptionWidth = 320;
    private const float CaptionLineHeight = 1.1f;

    /// <summary>An export that sorts as one thing and that a tint can brighten as well as darken.</summary>
    public static ExportSpriteRenderer ObjectSprite(string name, int shapes = 1, int clips = 0)
    {
        var renderer = ExportRenderer(name, shapes, clips).With(new SortGroup());
        DoubleTheLight(renderer.Node);
        renderer.Color = ColorLib.VillageObjectSprite;
        return renderer;
    }

    /// <summary>A line of text above an object.</summary>
    public static Label Caption(string name, float fontSize) =>
        Label(name, Theme.Small).FontSize(fontSize).OneLine().Size(CaptionWidth, fontSize * CaptionLineHeight);

    /// <summary>The canvas of an object's captions, hidden until the object is selected.</summary>
    public static Canvas CaptionCanvas() =>
        WorldCanvas("CanvasUI", new Vector2(CaptionWidth)).Sorted(IsoLayer.WorldUIStr).Disabled();

    /// <summary>The export of that name; none without a name, or when the bundle lacks it.</summary>
    public static ExportSprite? Export(this VeyraAssetManager assets, string? bundle, string? name) =>
        name is null ? null : assets.BundleTable.Get(bundle)?.ExportSprite(name);

    // Walked by hand rather than gathered: the array of a search would be one more object for every view made.
    private static void DoubleTheLight(Node node)
    {
        if (node.Find<WorldSprite>() is { } chunk)
        {
            chunk.Material = Material.Doubled;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            DoubleTheLight(node.Child(i));
        }
    }
}
