/*
 * Sorts a sheet's sprites onto texture pages and draws those pages. Pack groups sprites by size
 * and pixels, gives each group one spot in left-to-right rows, and passes the placements to
 * PageOf, which measures the page from them. Whole and Quarter instead cut one picture into four
 * quarters that keep their positions. A page holds only pictures and positions until Compose
 * copies them into one picture.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace KJGame.Content;

/// <summary>A sprite's picture and where its top left corner lies on a page.</summary>
internal sealed record Placement(string Name, Picture Picture, int Left, int Top);

/// <summary>One texture of a sheet with the sprites on it.</summary>
internal sealed record Page(string Name, int Width, int Height, IReadOnlyList<Placement> Placements)
{
    public Picture Compose()
    {
        var page = new Picture(Width, Height);
        foreach ((_, Picture picture, int left, int top) in Placements)
        {
            for (int y = 0; y < picture.Height; y++)
            {
                // Rows are overwritten, not blended, so sprites that share a spot just write the
                // same pixels again.
                Array.Copy(picture.Pixels, y * picture.Width, page.Pixels, (top + y) * Width + left, picture.Width);
            }
        }

        return page;
    }
}

/// <summary>Packs a sheet's pictures onto pages, tallest first, in rows. Equal pictures share their pixels.</summary>
internal static class Atlas
{
    public const int LargestPage = 4096;

    /// <summary>Keeps neighbours from bleeding into each other in the smaller mip levels.</summary>
    public const int Gap = 4;

    public static List<Page> Pack(string sheet, IEnumerable<(string Name, Picture Picture)> sprites)
    {
        // The descending height lets the first sprite of a row fix the row's height, since none
        // after it is taller.
        var groups = sprites.GroupBy(sprite => Identity(sprite.Picture))
            .OrderByDescending(group => group.Key.Height)
            .ToList();
        if (groups.Find(group => Math.Max(group.Key.Width, group.Key.Height) > LargestPage) is { } tooBig)
        {
            throw new ContentException($"The sprite '{tooBig.First().Name}' is larger than {LargestPage} pixels.");
        }

        double area = groups.Sum(group => (double)(group.Key.Width + Gap) * (group.Key.Height + Gap));
        // Aims at a roughly square page, with 30% to spare for unfilled row ends. One sprite of
        // 1000 by 10 gives a width of 154; it still goes at the start of a row, and PageOf
        // measures the real 1000.
        int width = (int)Math.Min(LargestPage, Math.Sqrt(area) * 1.3);
        List<List<Placement>> pages = [];
        (int left, int top, int nextTop) = (LargestPage, 0, LargestPage);
        foreach (var group in groups)
        {
            // The starting values make the first group fail both tests, which opens the first row
            // and the first page.
            if (left + group.Key.Width > width)
            {
                if (nextTop + group.Key.Height > LargestPage)
                {
                    pages.Add([]);
                    nextTop = 0;
                }

                (left, top, nextTop) = (0, nextTop, nextTop + group.Key.Height + Gap);
            }

            // AddRange runs the lambda at once, so it reads left before the next line moves it.
            pages[^1].AddRange(group.Select(sprite => new Placement(sprite.Name, sprite.Picture, left, top)));
            left += group.Key.Width + Gap;
        }

        return [.. pages.Select((placements, index) =>
            PageOf(index == 0 ? sheet : $"{sheet}_page{index + 1}", placements))];
    }

    /// <summary>A page that is one picture, whose quarters touch so that no seam shows between them.</summary>
    public static Page Whole(SheetPlan sheet, Picture picture) =>
        PageOf(sheet.Name,
            [.. sheet.Sprites.Select((sprite, index) => Quarter(picture, index) with { Name = sprite.Name })]);

    /// <summary>
    /// Indexes run 0 and 1 along the top, 2 and 3 along the bottom. In a 200 by 100 picture, index
    /// 3 starts at 100, 50.
    /// </summary>
    public static Placement Quarter(Picture whole, int index)
    {
        (int width, int height) = (whole.Width / 2, whole.Height / 2);
        (int left, int top) = (index % 2 * width, index / 2 * height);
        return new Placement(string.Empty, whole.Crop(left, top, width, height), left, top);
    }

    /// <summary>
    /// Needs at least one placement, as Max throws on an empty list.
    /// </summary>
    private static Page PageOf(string name, List<Placement> placements) =>
        new(name, placements.Max(p => p.Left + p.Picture.Width),
            placements.Max(p => p.Top + p.Picture.Height), placements);

    /// <summary>
    /// Hashed to a string because arrays would compare by reference. Pivot and border are left out;
    /// each placement keeps its own picture and so its own values.
    /// </summary>
    private static (int Width, int Height, string Pixels) Identity(Picture picture) =>
        (picture.Width, picture.Height,
            Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()))));
}
