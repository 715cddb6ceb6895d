using System.Numerics;

namespace KJGame.Content.Buildings;

/// <summary>
/// The patches of ground under buildings and obstacles, and the tile shown under something being moved.
/// </summary>
internal static class Floors
{
    private const float PixelsPerUnit = 142;
    private const int TileWidth = 80;
    private const int TileHeight = 60;

    public static void Declare(SheetPlan bases)
    {
        foreach (int size in Enumerable.Range(1, 5))
        {
            if (size > 1)
            {
                bases.Still($"building_floor_{size}x{size}", () => Patch(size, 0x5C9438, 0xB4A068, opacity: 0.8));
            }

            bases.Still($"obstacle_floor_{size}x{size}", () => Patch(size, 0x5C9C38, 0x4C8C34, opacity: 0.5));
            bases.Still($"obstacle_floor_npc_{size}x{size}", () => Patch(size, 0x7C8438, 0x7C6C40, opacity: 0.5));
        }

        bases.Still("moving_ground", () => OnGround(1, (x, y) =>
        {
            float inside = 0.5f - MathF.Max(MathF.Abs(x), MathF.Abs(y));
            return Vector4.One * Ease.Step(0, 0.03, inside) * (0.9f - 0.3f * Ease.Step(0.07, 0.1, inside));
        }));
    }

    /// <summary>A rounded square with a ragged edge, trodden bare towards the middle.</summary>
    private static Picture Patch(int size, Rgb edge, Rgb middle, double opacity) => OnGround(size, (x, y) =>
    {
        const float Rounding = 0.35f;
        Vector2 pastCorner = Vector2.Abs(new Vector2(x, y)) - new Vector2(size / 2f - Rounding);
        float outside =
            Vector2.Max(pastCorner, Vector2.Zero).Length() + MathF.Min(MathF.Max(pastCorner.X, pastCorner.Y), 0);
        float inside = Rounding - outside - 0.13f * Noise.Clouds(x * 6, y * 6, size);
        return edge.Mix(middle, Ease.Step(0.02, 0.12, inside)).Shade(0.9 + 0.2 * Noise.Clouds(x * 9, y * 9))
            .WithAlpha(opacity * Ease.Step(-0.02, 0.04, inside));
    });

    /// <summary>Paints a square of tiles from a formula of grid coordinates about its centre.</summary>
    private static Picture OnGround(int size, Func<float, float, Vector4> colourAt)
    {
        var picture = Picture.Compute(size * TileWidth, size * TileHeight,
            (x, y) => colourAt((y + x) * size / 2, (y - x) * size / 2));
        return picture with { PixelsPerUnit = PixelsPerUnit };
    }
}
