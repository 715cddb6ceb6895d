/*
 * Draws tufts of grass and then flowers over a finished ground picture. Both passes take random
 * spots from GrassySpots, which drops those that are wet, rocky or near a road.
 */
using System.Numerics;
using SkiaSharp;

namespace KJGame.Content.Landscape;

/// <summary>
/// Blades of grass and flowers, kept flat and quiet inside the village, where buildings will stand on them.
/// </summary>
internal static class GroundCover
{
    /// <summary>
    /// These count tries, not results, since unsuitable spots are dropped.
    /// </summary>
    private const int Tufts = 42_000;
    private const int Blossoms = 30_000;

    public static void Sow(Picture picture, Terrain land, Climate climate) => picture.DrawOver(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 1.5f };
        // One sequence serves both passes, and spots are drawn lazily between the blades' own
        // throws. An added throw or another number of tufts therefore moves what follows.
        var dice = new Dice(3);
        foreach ((SKPoint spot, _) in GrassySpots(land, dice, Tufts))
        {
            paint.Color = dice.Below(5) < 2
                ? climate.SunnyGrass.Mix(0xF4FFA8, 0.45).ToSkia(0.4)
                : climate.Undergrowth.ToSkia(0.34);
            // Roots stand 2 apart and tips about 4, so the three blades fan out.
            for (int blade = -1; blade <= 1; blade++)
            {
                canvas.DrawLine(spot.X + 2 * blade, spot.Y, spot.X + 4 * blade + (float)dice.Spread(1.5),
                    spot.Y - (float)dice.Between(3, 8), paint);
            }
        }

        foreach ((SKPoint spot, Vector2 grid) in GrassySpots(land, dice, Blossoms))
        {
            float drift = Noise.Smooth(grid.X * 0.45f, grid.Y * 0.45f, 21);
            // The higher bar inside the village leaves fewer flowers there.
            if (drift > (Terrain.Outside(grid) > 0 ? 0.66f : 0.88f))
            {
                // Slower noise picks the petals, so neighbours tend to match. It must stay below
                // 1: with three colours, 0.5 gives index 1, but 1 would give 3, past the end.
                Blossom(canvas, paint, spot,
                    climate.Flowers[(int)(Noise.Smooth(grid.X * 0.2f, grid.Y * 0.2f, 22) * climate.Flowers.Length)]);
            }
        }
    });

    private static IEnumerable<(SKPoint Spot, Vector2 Grid)> GrassySpots(Terrain land, Dice dice, int tries) =>
        Enumerable.Range(0, tries)
            .Select(_ => new SKPoint((float)dice.Between(0, Terrain.Width), (float)dice.Between(0, Terrain.Height)))
            .Select(spot => (Spot: spot, Grid: Terrain.ToGrid(spot.X, spot.Y)))
            .Where(p => land.Wetness(p.Grid) < -1.2f && land.FromRoad(p.Grid) > 1 && land.Rockiness(p.Grid) < 0.6f);

    private static void Blossom(SKCanvas canvas, SKPaint paint, SKPoint spot, Rgb petals)
    {
        paint.Color = petals.ToSkia(0.85);
        for (int petal = 0; petal < 5; petal++)
        {
            Point offset = Point.Polar(72 * petal, 2);
            canvas.DrawCircle(spot.X + (float)offset.X, spot.Y + 0.75f * (float)offset.Y, 1.3f, paint);
        }

        paint.Color = SKColors.Orange;
        canvas.DrawCircle(spot, 1, paint);
    }
}
