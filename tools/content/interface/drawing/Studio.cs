using SkiaSharp;

namespace KJGame.Content.Interface;

/// <summary>
/// Photographs models for the interface. A builder is handed a spot that faces the viewer: x comes out of the
/// screen, y runs to its right and z up, and a positive roll leans to the left.
/// </summary>
internal static class Studio
{
    public const int IconSize = 128;

    public static Model Stage(Action<Model> build) => Model.Of(model => build(model.Turn(Model.Front)));

    public static Picture Icon(Action<Model> build, double elevation = 14, int size = IconSize) =>
        Shot(build, size, size, elevation);

    /// <summary>A model that fills a size in design pixels, with the heavy outline of the interface.</summary>
    public static Picture Shot(Action<Model> build, int width, int height, double elevation = 14)
    {
        const int Margin = 6;
        float density = Pen.DensityFor(width, height);
        (int across, int down) = ((int)(width * density), (int)(height * density));
        Picture picture = Stage(build).RenderToFit(across - 2 * Margin, down - 2 * Margin, elevation, outline: 1.5)
            .Crop(-Margin, -Margin, across, down);
        return picture.Inked(4) with { PixelsPerUnit = Picture.InterfacePixelsPerUnit * density };
    }

    /// <summary>The picture within an ink outline of some pixels, for which it must have room.</summary>
    public static Picture Inked(this Picture picture, float reach)
    {
        const int Directions = 16;
        var (r, g, b) = (Palette.Ink.Channels.X, Palette.Ink.Channels.Y, Palette.Ink.Channels.Z);

        // The last row drops faint pixels, so that a halo gets no outline.
        using var ink = new SKPaint();
        ink.ColorFilter =
            SKColorFilter.CreateColorMatrix([0, 0, 0, 0, r, 0, 0, 0, 0, g, 0, 0, 0, 0, b, 0, 0, 0, 2, -1]);
        using SKImage image = picture.ToImage();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        Picture inked = Picture.Draw(picture.Width, picture.Height, canvas =>
        {
            foreach (Point step in Enumerable.Range(0, Directions)
                .Select(i => Point.Polar(360.0 * i / Directions, reach)))
            {
                canvas.DrawImage(image, (float)step.X, (float)step.Y + reach / 4, sampling, ink);
            }

            canvas.DrawImage(image, 0, 0, sampling);
        });
        return picture with { Pixels = inked.Pixels };
    }

    /// <summary>Draws a picture at its size in design pixels, times a scale.</summary>
    public static void Place(this SKCanvas canvas, Picture picture, float x, float y, float scale = 1) =>
        picture.DrawOn(canvas, x, y, scale / picture.Density);
}
