/*
 * Draws the catalog's pictures onto labelled pages and saves them as PNG files, numbered from 1
 * within each bundle. For each bundle, Write picks the subjects that pass the filter, has their
 * distinct layers drawn together, stacks each subject's layers with Assemble, and lets Paginate
 * place the results before DrawPage paints them. A bundle with no matching subject produces no
 * file.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace KJGame.Content;

/// <summary>Writes labelled overviews of the art for people to judge; only what the filter names is drawn.</summary>
internal sealed class ContactSheets(bool showsFrames, bool isZoomed)
{
    private const int Width = 2000;
    private const int Height = 1700;
    private const int Margin = 10;
    private const int LabelHeight = 18;

    private static readonly SKColor Meadow = new(0x86, 0xBC, 0x4A);

    public void Write(Catalog catalog, Regex? filter)
    {
        string folder = Directory.CreateDirectory(Repository.PathOf("artifacts/sheets")).FullName;
        using var typeface = SKTypeface.FromFile(Repository.Font);
        using var font = new SKFont(typeface, 13);
        foreach (BundlePlan bundle in catalog.Bundles)
        {
            // Without a filter the comparison is null != false, which is true, so everything is
            // kept.
            List<Subject> subjects =
                [.. SubjectsOf(bundle).Where(s => filter?.IsMatch($"{bundle.Name}/{s.Label}") != false)];
            // Layers shared by several subjects are drawn once and looked up again for each.
            var pictures = Workers.Draw([.. subjects.SelectMany(s => s.Layers).Distinct()], TextWriter.Null);
            List<Cell> cells =
                [.. subjects.Select(s => new Cell(s.Label, Assemble([.. s.Layers.Select(l => pictures[l])])))];
            foreach ((int index, List<Cell> page) in Paginate(cells, font).Index())
            {
                string file = Path.Combine(folder, $"{bundle.Name}_{index + 1}.png");
                File.WriteAllBytes(file, DrawPage(page, font).ToPng());
                Console.WriteLine($"{file}: {page[0].Label} to {page[^1].Label}");
            }
        }
    }

    /// <summary>
    /// Fills rows from left to right and starts a new row or page when a cell does not fit. A cell
    /// may also open a new page in the middle of a row if it is too tall for what is left.
    /// </summary>
    private static List<List<Cell>> Paginate(List<Cell> cells, SKFont font)
    {
        // The starting position pretends that a page is already full, so the first cell wraps and
        // then overflows, which creates the first page before it is used.
        List<List<Cell>> pages = [];
        (int left, int top, int bottom) = (Width, 0, Height);
        foreach (Cell cell in cells)
        {
            int width = Math.Max(cell.Picture.Width, (int)font.MeasureText(cell.Label));
            int height = cell.Picture.Height + LabelHeight + Margin;
            if (left + width > Width)
            {
                (left, top) = (Margin, bottom);
            }

            if (top + height > Height)
            {
                pages.Add([]);
                (left, top, bottom) = (Margin, 0, 0);
            }

            pages[^1].Add(cell with { Left = left, Top = top });
            left += width + Margin;
            bottom = Math.Max(bottom, top + height);
        }

        return pages;
    }

    private static Picture DrawPage(List<Cell> cells, SKFont font) =>
        Picture.Draw(Width, cells.Max(cell => cell.Top + cell.Picture.Height) + LabelHeight + Margin, canvas =>
        {
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.Clear(Meadow);
            foreach ((string label, Picture picture, int left, int top) in cells)
            {
                canvas.DrawText(label, left, top + font.Size, SKTextAlign.Left, font, ink);
                // Adding the pivot puts the picture's top left corner, not its pivot, at the
                // cell's place.
                picture.DrawOn(canvas, left + picture.Pivot.X, top + LabelHeight + picture.Pivot.Y);
            }
        });

    private IEnumerable<Subject> SubjectsOf(BundlePlan bundle)
    {
        // A bundle whose only sheet is a panorama is shown as one subject made of all its sprites,
        // unless single frames are wanted.
        if (!showsFrames && bundle.Sheets is [{ Panorama: not null } sheet])
        {
            return [new Subject(sheet.Name, [.. sheet.Sprites])];
        }

        // With no exports listed, nothing is subtracted below and every sprite becomes a subject
        // of its own.
        IReadOnlyList<ExportPlan> exports = showsFrames ? [] : bundle.Exports;
        IEnumerable<SpritePlan> loose =
            bundle.Sprites.Except(exports.SelectMany(e => e.Parts).SelectMany(p => p.Frames));
        // Parts meant only for the world are left out, unless the export has no others, since it
        // would then lose all its parts.
        return exports
            .Select(export => new Subject(export.Name, [.. export.Underlay, .. export.Parts
                .Where(part => !part.IsWorldOnly || export.Parts.All(other => other.IsWorldOnly))
                .OrderBy(part => part.Order)
                .Select(part => part.Frames[part.StartFrame])]))
            .Concat(loose.Select(sprite => new Subject(sprite.Name, [sprite])));
    }

    /// <summary>
    /// Stacks the layers pivot on pivot at the density of the sharpest, shrunk if need be to fit a page.
    /// </summary>
    private Picture Assemble(Picture[] layers)
    {
        // Measures the layers in world units, where different densities compare. Needs at least
        // one layer, as an empty sequence has no union or maximum.
        SKRect area = layers
            .Select(p => SKMatrix.CreateScale(1 / p.PixelsPerUnit, 1 / p.PixelsPerUnit)
                .MapRect(SKRect.Create(-p.Pivot.X, -p.Pivot.Y, p.Width, p.Height)))
            .Aggregate(SKRect.Union);
        // The limits leave room for margins and label. An area of 10 by 4 units allows min(1970 /
        // 10, 1654 / 4) = 197 pixels per unit, so a layer at 100 stays at 100, or is held to 197
        // instead of 200 when zoomed.
        float fitting = Math.Min((Width - 3 * Margin) / area.Width, (Height - 2 * LabelHeight - Margin) / area.Height);
        float density = Math.Min(fitting, layers.Max(layer => layer.PixelsPerUnit) * (isZoomed ? 2 : 1));
        return Picture.Draw((int)MathF.Ceiling(area.Width * density),
            (int)MathF.Ceiling(area.Height * density), canvas =>
        {
            foreach (Picture layer in layers)
            {
                layer.DrawOn(canvas, MathF.Round(-area.Left * density), MathF.Round(-area.Top * density),
                    density / layer.PixelsPerUnit);
            }
        });
    }

    private sealed record Subject(string Label, SpritePlan[] Layers);

    /// <summary>
    /// Left and Top stay 0 until Paginate copies the cell with its place on the page.
    /// </summary>
    private sealed record Cell(string Label, Picture Picture, int Left = 0, int Top = 0);
}
