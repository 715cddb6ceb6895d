/*
 * Converts a bundle's plan and drawn pictures into file contents in two independent parts. Base
 * writes the layout of the exports; Pages arranges the pictures at full or half size, and Textures
 * then encodes those pages and describes where each sprite lies on them.
 */
using System.Numerics;
using KJGame.Engine;

namespace KJGame.Content;

/// <summary>Turns a bundle's finished pictures and its exports into the bytes of its files.</summary>
internal static class BundleFiles
{
    /// <summary>
    /// A bundle without sheets still gets a file, only without a layout in it.
    /// </summary>
    public static byte[] Base(BundlePlan bundle)
    {
        var writer = new BundleWriter();
        if (bundle.Sheets is not [])
        {
            writer.AddFile(bundle.LayoutName, LayoutFile.Write(bundle.Exports));
        }

        return writer.ToBytes();
    }

    public static List<Page> Pages(BundlePlan bundle, IReadOnlyDictionary<SpritePlan, Picture> pictures, bool isLow)
    {
        // Halving comes before packing, so the gap between sprites keeps its full width on the
        // small pages too.
        Picture Sized(Picture picture) => isLow ? picture.Halve() : picture;
        return
        [
            .. bundle.Sheets.SelectMany(sheet => sheet.Panorama is { } whole
                ? [Atlas.Whole(sheet, Sized(whole.Value))]
                : Atlas.Pack(sheet.Name, sheet.Sprites.Select(sprite => (sprite.Name, Sized(pictures[sprite]))))),
        ];
    }

    public static byte[] Textures(List<Page> pages)
    {
        // AsOrdered keeps the images in page order, which the Zip below relies on.
        byte[][] images = [.. pages.AsParallel().AsOrdered().Select(page => page.Compose().ToPng())];
        var writer = new BundleWriter();
        foreach ((Page page, byte[] png) in pages.Zip(images))
        {
            writer.AddPage(page.Name, png);
            foreach ((string name, Picture picture, int left, int top) in page.Placements)
            {
                var area = new Rect(left, top, picture.Width, picture.Height);
                // The picture counts its pivot from the top: at height 100, a pivot at 30 becomes
                // 70.
                var pivotFromBottom = new Vector2(picture.Pivot.X, picture.Height - picture.Pivot.Y);
                var border =
                    new Insets(picture.Border.Left, picture.Border.Top, picture.Border.Right, picture.Border.Bottom);
                writer.AddSprite(new SpriteRecord(name, page.Name, area, pivotFromBottom,
                    picture.PixelsPerUnit, border));
            }
        }

        return writer.ToBytes();
    }
}
