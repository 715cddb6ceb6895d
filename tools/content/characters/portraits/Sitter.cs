using KJGame.Content.Interface;
using SkiaSharp;

namespace KJGame.Content.Characters;

/// <summary>A unit or spell as the interface shows it.</summary>
/// <param name="Name">What its pictures' names begin with.</param>
/// <param name="Sculpt">Its model.</param>
/// <param name="Span">How many tiles of the model its icon shows from edge to edge.</param>
/// <param name="Backdrop">The colour behind it.</param>
internal sealed record Sitter(string Name, Sculptor Sculpt, double Span, int Backdrop)
{
    private const int BigSize = 400;
    private const int IconSize = Studio.IconSize;

    /// <summary>Degrees by which it is turned from the viewer towards the right.</summary>
    public double Turn { get; init; } = 24;

    /// <summary>The pose of its full-length picture.</summary>
    public Pose Pose { get; init; } = Pose.Standing;

    public Picture FullLength() =>
        Studio.Shot(at => Sculpt(at.Sunward().Turn(Turn), Pose), BigSize, BigSize, elevation: 12).Flipped();

    /// <summary>Its head and shoulders on a coloured tile.</summary>
    public Picture Icon() => Tile(Backdrop, 20, canvas => canvas.Place(Bust(Span), 64, 64));

    /// <summary>It looks out from behind the emblem of one of its abilities.</summary>
    public Picture AbilityIcon(Action<Model> emblem, Rgb backdrop) =>
        Tile(backdrop, 34, canvas =>
        {
            canvas.Place(Bust(Span * 1.55), 44, 50);
            canvas.Glow(84, 84, 58, 0xFFFFFF, 0.7);
            canvas.Place(Studio.Shot(emblem, 80, 80), 82, 82);
        });

    private static Picture Tile(Rgb backdrop, float cornerRadius, Action<SKCanvas> draw) =>
        Pen.Sketch(IconSize, IconSize, canvas =>
        {
            using SKPath tile = Outlines.Rounded(3, 3, IconSize - 3, IconSize - 3, cornerRadius);
            canvas.Blend(tile, backdrop.Mix(0xFFFFFF, 0.3), backdrop.Shade(0.72));
            canvas.Within(tile, () =>
            {
                canvas.Rays(64, 60, 110, 0xFFFFFF, 0.3);
                draw(canvas);
                canvas.Stroke(tile, 0xFFFFFF, 9, 0.35);
            });
            canvas.Stroke(tile, Palette.Ink, 4.5f);
        });

    private Picture Bust(double span)
    {
        const int Pixels = 288;
        float density = Pen.DensityFor(IconSize, IconSize);
        Model head = Sculpt(new Model().Turn(Model.Front).Sunward().Turn(Turn), Pose.Standing);
        var camera = new Camera(10, IconSize * density / span) { Outline = 1.5 };
        return head.RenderCloseUp(camera, head.Position, Pixels, Pixels).Inked(2).Flipped()
            with
        { PixelsPerUnit = Picture.InterfacePixelsPerUnit * density };
    }
}
