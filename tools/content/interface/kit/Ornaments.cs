/*
 * Draws ribbons, flags and separators, and white light effects, and registers them all on one
 * sheet plan. Declare handles the cloth and the lines and ends by calling DeclareLights. Shapes
 * are drawn with a pen in pixels, while soft lights are computed for each point from an opacity
 * formula, with coordinates that run from -1 to 1 across the picture. Ribbon, Flag and Groove mark
 * borders that keep their size when the picture is stretched.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>Ribbons, flags, dividing lines and the white lights that screens tint.</summary>
internal static class Ornaments
{
    public static void Declare(SheetPlan ui)
    {
        ui.Sprite("gui_big_red_ribbon", Ribbon);
        // The last argument continues a path that starts at the cloth's top left corner, so it
        // must draw the top, the right side and the hem, and then close.
        ui.Sprite("gui_promo_flag", () => Flag(0xF0A422, 0xFFEC9A, "H480V590L260 664L40 590Z"));
        ui.Sprite("gui_demo_flag", () =>
            Flag(0x8C5A5E, Grey, "H480V660L400 606L340 646L260 590L180 650L120 608L40 664Z"));
        ui.Sprite("gui_separator", () => Groove(Ink, 0.35));
        ui.Sprite("gui_dialog_separator", () => Groove(Timber, 0.5));
        ui.Sprite("gui_flag_separator", () => Pen.Sketch(360, 24, canvas =>
        {
            canvas.Emboss(Path("M6 11L158 7V15ZM354 11L202 7V15Z"), Yellow, 2);
            canvas.Emboss(Path("M166 11L180 3L194 11L180 19Z"), Yellow, 2);
        }));
        // Full strength up to 0.3 from the middle, fading to nothing at both ends and towards the
        // upper and lower edges.
        ui.Sprite("gui_overlay_line", () =>
            Picture.Compute(256, 8, (x, y) => White.WithAlpha(Ease.Step(1, 0.3, Math.Abs(x)) * (1 - y * y))));
        DeclareLights(ui);
    }

    private static void DeclareLights(SheetPlan ui)
    {
        ui.Still("gui_glow", () => Round(256, r => Ease.Step(1, 0, r)));
        ui.Still("vfx_big_glow", () =>
            Round(128, r => Math.Pow(Ease.Step(1, 0, r), 1.5)) with { PixelsPerUnit = 25 });
        // Brightest at radius 0.76 and gone 0.22 to either side, at 0.54 and 0.98, so the ring
        // ends just inside the picture.
        ui.Still("vfx_ring_glow", () => Round(128, r => Ease.Step(0.22, 0.02, Math.Abs(r - 0.76))));
        // The first factor cuts the disc off between 0.975 and 0.99. Inside it the fill grows from
        // 0.1 at the centre to 0.175 at half the radius, and the last term adds the bright rim.
        ui.Still("gui_range", () =>
            Round(256, r => Ease.Step(0.99, 0.975, r) * (0.1 + 0.3 * r * r + Ease.Step(0.93, 0.945, r))));
        ui.Still("vfx_godrays", () => Picture.Draw(512, 512, canvas =>
        {
            canvas.Rays(256, 256, 254, White, 1);
            canvas.Glow(256, 256, 130, White, 0.8);
        }));
        ui.Still("vfx_twinkle", () => Pen.Sketch(128, 128, canvas => canvas.Sparkle(64, 64, 62)));
        ui.Still("vfx_overlay_star", () => Pen.Sketch(64, 64, canvas =>
        {
            canvas.Glow(32, 32, 32, White, 0.6);
            canvas.Fill(Star(32, 33, 5, 22, 10).Swollen(2), White);
        }));
        ui.Still("gui_loading_wheel", () => Pen.Sketch(128, 128, canvas =>
        {
            // Ten beads, 36 degrees apart, grow from radius 4 to 12.1 while their outlines darken.
            // The largest reaches 46 + 12.1 = 58.1 from the centre, within the half width of 64.
            foreach (int i in Enumerable.Range(0, 10))
            {
                Point spot = Point.Polar(36 * i, 46);
                SKPath bead = Disc(64 + (float)spot.X, 64 + (float)spot.Y, 4 + 0.9f * i);
                canvas.Stroke(bead, Ink, 5, 0.4 + 0.06 * i);
                canvas.Fill(bead, White);
            }
        }));
    }

    /// <summary>
    /// The radius is 1 at the middle of each edge and about 1.41 in the corners, so a formula must
    /// fall to 0 by 1 or the square shows.
    /// </summary>
    private static Picture Round(int size, Func<float, double> opacityAtRadius) =>
        Picture.Compute(size, size, (x, y) => White.WithAlpha(opacityAtRadius(float.Hypot(x, y))));

    private static Picture Groove(Rgb colour, double opacity) => Pen.Sketch(64, 6, canvas =>
    {
        // The light line lies directly under the dark one, which makes the pair look pressed in.
        canvas.Fill(Rounded(0, 3, 64, 6, 1.5f), White, opacity);
        canvas.Fill(Rounded(0, 0, 64, 3, 1.5f), colour, opacity);
    }).Sliced(4, 0, 4, 0);

    private static Picture Ribbon() => Pen.Sketch(720, 150, canvas =>
    {
        // The second matrix mirrors about x = 360, the middle, so both tails come from one path: x
        // = 8 lands on 712.
        foreach (SKMatrix side in new[] { SKMatrix.Identity, SKMatrix.CreateScale(-1, 1, 360, 0) })
        {
            canvas.Emboss(Path("M8 44H130V138H8L44 91Z").Mapped(side), Red.Deeper(0.3), 4.5f);
            canvas.Fill(Path("M82 112H130V138Z").Mapped(side), Red.Deeper(1));
        }

        // Drawn after the tails to cover their inner ends from 80 to 130. The dark folds reach
        // down to 138 and show below the band. The side borders of 140 keep tail and fold
        // unstretched.
        canvas.Emboss(Rounded(80, 8, 640, 114, 10), Red.Deeper(0.1), 4.5f);
        canvas.Stroke(Path("M84 20H636M84 99H636"), Yellow, 4);
    }).Sliced(140, 0, 140, 0);

    private static Picture Flag(Rgb cloth, Rgb trim, string hem) => Pen.Sketch(520, 680, canvas =>
    {
        SKPath flag = Path($"M40 30{hem}");
        canvas.Stroke(flag, Ink, 10);
        canvas.Blend(flag, cloth.Deeper(0.3), cloth, cloth.Deeper(0.2));
        // Strokes are centred on the edge and the clip removes their outer half. Widths 46, 40 and
        // 20 thus show as 23, 20 and 10: a dark cloth margin of 10, then 10 of trim, then a dark
        // line of 3.
        canvas.Within(flag, () =>
        {
            foreach (int x in new[] { 96, 200, 330, 430 })
            {
                canvas.Fill(Oval(x, 80, 14, 420), Ink, 0.13, blur: 12);
            }

            canvas.Glow(260, 280, 260, White, 0.3);
            canvas.Stroke(flag, trim.Deeper(0.6), 46);
            canvas.Stroke(flag, trim, 40);
            canvas.Stroke(flag, cloth.Deeper(0.35), 20);
        });
        // The pole comes last to hide the cloth's top edge at 30. The lower border of 130 starts
        // at 550, above the highest point of both hems at 590, so a hem is not stretched in
        // height.
        canvas.Emboss(Rounded(24, 14, 496, 44, 12), Timber, 4);
        canvas.Emboss(Disc(25, 28, 19).Plus(Disc(495, 28, 19)), trim.Deeper(0.25), 4);
    }).Sliced(70, 70, 70, 130);
}
