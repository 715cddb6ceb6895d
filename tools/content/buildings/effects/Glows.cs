/*
 * Computes light sprites pixel by pixel from opacity functions instead of rendering models.
 * Declare registers them on the sheet: Radial feeds a function distance and angle, Flat feeds it x
 * and y, and both finish in InWorld, which sets the world scale. Band, Jagged and Ease.Step are
 * the building blocks of the shapes. All the sprites registered here are white except the crack,
 * which passes its own dark colour.
 */
using System.Numerics;

namespace KJGame.Content.Buildings;

/// <summary>
/// The particle sprites that are pure light. They are white, so that an effect can give them any colour.
/// </summary>
internal static class Glows
{
    private const int Size = 128;

    private static readonly Rgb White = 0xFFFFFF;

    /// <summary>Opacity by distance from the centre (1 at the edge) and angle (in turns).</summary>
    private static readonly (string Name, Func<float, float, double> Opacity)[] Round =
    [
        ("aura", (r, turn) => Ease.Step(0.3, 0.8, r) * Ease.Step(0.96 + 0.04 * Ease.Wave(9 * turn), 0.8, r)),
        ("bubble", (r, turn) =>
            Ease.Step(0.98, 0.93, r) * (0.12 + 0.7 * Math.Pow(r, 6) + Band(r, 0.68, 0.1) * Band(turn, 0.37, 0.09))),
        ("charges", (r, turn) => Band(r, 0.62 + 0.2 * Jagged(turn * 26, 26), 0.08)),
        ("circle_filled", (r, _) => Ease.Step(0.99, 0.95, r)),
        ("cycle", (r, turn) => Band(r, 0.8, 0.02 + 0.16 * (turn * 3 % 1)) * (turn * 3 % 1)),
        ("fill_circle_alt", (r, _) => Ease.Step(0.99, 0.96, r) * (0.25 + 0.75 * Math.Pow(r, 5))),
        ("glow", (r, _) => Math.Pow(Ease.Step(1, 0, r), 1.5)),
        ("godrays", (r, turn) =>
            Ease.Step(1, 0.1, r) * Math.Max(Ease.Step(-0.2, 0.5, Ease.Wave(10 * turn)), Ease.Step(0.3, 0, r))),
        ("light_rays", (r, turn) => Ease.Step(0.65 + 0.35 * Jagged(turn * 40, 40), 0, r)),
        ("ring", (r, _) => Band(r, 0.88, 0.11)),
        ("tornado_base", (r, turn) => Ease.Hump(r) * Ease.Step(-0.2, 0.9, Ease.Wave(3 * turn + 2.2 * r))),
        ("puddle", (r, turn) => Ease.Step(0.03, 0,
            r - 0.76 - 0.1 * Ease.Wave(3 * turn) - 0.08 * Ease.Wave(7 * turn + 0.3)) * (0.65 + 0.3 * r)),
        ("splash", (r, turn) => Ease.Step(0.04, 0, r - 0.38
            - 0.55 * Math.Pow(Math.Abs(Ease.Wave(4.5 * turn)), 5) * (0.6 + 0.4 * Noise.Hash((int)(turn * 9))))),
    ];

    public static void Declare(SheetPlan sheet)
    {
        // Shapes that vary with the angle must match at turns 0 and 1 or a seam shows. "charges",
        // for instance, gives Jagged turn * 26 with a period of 26, so the last kink leads back to
        // the first.
        foreach ((string name, Func<float, float, double> opacity) in Round)
        {
            sheet.Still($"vfx_{name}", () => Radial(Size, Size, White, opacity));
        }

        sheet.Still("vfx_twinkle", () => Twinkle(Size));
        sheet.Still("vfx_crack", () => Radial(Size, Size, 0x2C2018, Crack));
        // The band's half width is 0.6 + 0.4 * x, so the streak widens from 0.2 at the left end to
        // 1 at the right.
        sheet.Still("vfx_bullet", () =>
            Flat(Size, Size / 4, (x, y) => Ease.Step(-1, 0.6, x) * Ease.Step(1, 0.8, x) * Band(y, 0, 0.6 + 0.4 * x)));
        // Using 1.001 instead of 1 keeps the half width above zero at both ends, so Band's two
        // edges never coincide.
        sheet.Still("vfx_spark",
            () => Flat(Size, Size / 4, (x, y) => 1.4 * Band(y, 0, 1.001 - Math.Abs(x)) * (1 - x * x)));
        sheet.Still("vfx_glow_beam", () => Flat(Size, Size / 2, (_, y) => 0.6 * Band(y, 0, 1) + Band(y, 0, 0.3)));
        sheet.Still("vfx_spotlight", () =>
            Flat(Size, Size, (x, y) => Band(x, 0, 0.75 + 0.25 * y) * Ease.Step(1, -0.7, y) * Ease.Step(-1, -0.8, y)));
        // The smaller coordinate limits the thickness of the arms and the larger one their length.
        sheet.Still("vfx_cross", () => Flat(Size, Size, (x, y) =>
            Ease.Step(0.3, 0.26, Math.Min(Math.Abs(x), Math.Abs(y)))
                * Ease.Step(0.84, 0.8, Math.Max(Math.Abs(x), Math.Abs(y)))));
        sheet.Still("vfx_dome", () => Flat(Size, Size, Dome));
        // The frame's index is the seed, so each of the four frames shows a different bolt.
        sheet.Bundle.Export("vfx_lightning")
            .Clip(sheet.Frames("vfx_lightning", ["0", "1", "2", "3"],
            seed => Flat(Size, Size / 2, (x, y) => Bolt(x, y, seed))));
        // Distance and angle are turned back into plane coordinates for the noise, so the clouds
        // have no seam where the angle wraps.
        sheet.Bundle.Export("vfx_smoke_ring")
            .Clip(sheet.Frames("vfx_smoke_ring", ["0", "1"], seed => Radial(Size, Size, White, (r, turn) =>
            Band(r, 0.72, 0.26)
                * (0.5 + 0.9 * Noise.Clouds(5 * r * float.CosPi(2 * turn), 5 * r * float.SinPi(2 * turn), seed)))));
    }

    /// <summary>
    /// The sum of square roots reaches 1 at distance 1 along the axes but already at (0.25, 0.25)
    /// on the diagonal, which draws a four-pointed star. The second term adds a soft round core.
    /// </summary>
    public static Picture Twinkle(int size) => Flat(size, size, (x, y) =>
        Ease.Step(1, 0.7, Math.Sqrt(Math.Abs(x)) + Math.Sqrt(Math.Abs(y)))
            + 0.55 * Ease.Step(0.6, 0, float.Hypot(x, y)));

    /// <summary>The profile of a range ring from its rim (the bottom row) inwards.</summary>
    public static Picture RangeRim() => Flat(8, Size, (_, y) =>
        Ease.Step(-1, -0.97, y) * (0.08 + 0.3 * Ease.Step(0.9, -0.9, y) + 0.6 * Ease.Step(-0.78, -0.84, y)));

    /// <summary>
    /// Atan2Pi gives -1 to 1 in half turns; halving, adding 1 and taking the remainder maps that to
    /// 0 up to 1, so -0.5 becomes 0.75. In the corners the distance exceeds 1, and the opacity
    /// function has to cope with that.
    /// </summary>
    public static Picture Radial(int width, int height, Rgb colour, Func<float, float, double> opacity) =>
        InWorld(Picture.Compute(width, height,
            (x, y) => colour.WithAlpha(opacity(float.Hypot(x, y), (float.Atan2Pi(y, x) / 2 + 1) % 1))));

    private static Picture Flat(int width, int height, Func<float, float, double> opacity) =>
        InWorld(Picture.Compute(width, height, (x, y) => White.WithAlpha(opacity(x, y))));

    private static Picture InWorld(Picture picture) => picture with { PixelsPerUnit = Camera.WorldPixelsPerUnit };

    /// <summary>
    /// Full at the middle, falling to 0 at halfWidth on either side. Band(r, 0.88, 0.11) peaks at
    /// 0.88 and is gone at 0.77 and 0.99. The half width must be above zero.
    /// </summary>
    private static double Band(double value, double middle, double halfWidth) =>
        Ease.Step(halfWidth, 0, Math.Abs(value - middle));

    /// <summary>A zigzag between -1 and 1 that repeats after <paramref name="period"/> kinks.</summary>
    private static double Jagged(double position, int period, int seed = 0)
    {
        // Blends the random heights of two neighbouring kinks. With period 26, position 25.5 lies
        // halfway between kinks 25 and 0. The position must not be negative, as the cast rounds
        // towards zero.
        int kink = (int)position;
        return 2 * double.Lerp(Noise.Hash(kink % period, seed), Noise.Hash((kink + 1) % period, seed), position - kink)
            - 1;
    }

    private static double Bolt(float x, float y, int seed)
    {
        // Across the picture the position runs from 0 to 8, inside the period of 9, so the zigzag
        // does not repeat. The last factor pulls both ends back to y 0.
        double path = 0.6 * Jagged((x + 1) * 4, 9, seed) * Ease.Step(1, 0.75, Math.Abs(x));
        return 1.5 * Band(y, path, 0.17) + 0.35 * Band(y, path, 0.42);
    }

    private static double Crack(float radius, float turn)
    {
        const int Arms = 7;
        // Splits the circle into seven sectors and measures the offset from each one's middle,
        // -0.5 to 0.5 before the zigzag. The sector number is the seed, so the arms differ.
        double offArm = turn * Arms % 1 - 0.5 + 0.24 * Jagged(radius * 6, 9, (int)(turn * Arms));
        // Multiplying by the radius turns the angular offset into a width, or the arms would fan
        // out. Math.Max keeps the half width positive in the corners, where the radius exceeds 1.
        return 1.4 * Band(offArm * radius, 0, 0.075 * Math.Max(0.001, 1 - radius))
            + 0.35 * Ease.Step(0.55, 0.1, radius);
    }

    private static double Dome(float x, float y)
    {
        // Two half ellipses meet at y -0.25: the upper reaches 0.95 and the lower -0.97, so the
        // outline is taller above the join.
        float radius = new Vector2(x, y > -0.25f ? (y + 0.25f) / 1.2f : (y + 0.25f) / 0.72f).Length();
        return Ease.Step(0.99, 0.95, radius) * (0.15 + 0.75 * Math.Pow(radius, 6));
    }
}
