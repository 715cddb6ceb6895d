using System.Numerics;

namespace KJGame.Content.Landscape;

/// <summary>The lie of the land in grid coordinates, where the village covers tiles 0 to 50 each way.</summary>
internal sealed class Terrain(Climate climate)
{
    public const float PixelsPerUnit = 125;

    /// <summary>30.72 by 28 world units from the origin.</summary>
    public const int Width = 3840;
    public const int Height = 3500;

    public const float VillageSize = 50;

    /// <summary>Where along the village's edge the road leaves it.</summary>
    public const float RoadLine = 27;

    private static readonly Vector2 GridOrigin = new(15.36f, 3.43f);
    private static readonly Vector2 Tile = new(0.5639883f, 0.42299125f);

    public static Vector2 ToGrid(float pixelX, float pixelY)
    {
        Vector2 tiles = (new Vector2(pixelX, Height - pixelY) / PixelsPerUnit - GridOrigin) / Tile;
        return new Vector2(tiles.Y + tiles.X, tiles.Y - tiles.X);
    }

    public static Vector2 ToPixels(Vector2 grid)
    {
        Vector2 world = GridOrigin + new Vector2(grid.X - grid.Y, grid.X + grid.Y) * Tile / 2;
        return new Vector2(world.X * PixelsPerUnit, Height - world.Y * PixelsPerUnit);
    }

    /// <summary>Tiles beyond the village's edge; negative within it.</summary>
    public static float Outside(Vector2 grid) =>
        MathF.Max(MathF.Abs(grid.X - VillageSize / 2), MathF.Abs(grid.Y - VillageSize / 2)) - VillageSize / 2;

    /// <summary>The middle of the stream that runs along the near left side.</summary>
    public static float StreamLine(float along) =>
        -6 + 1.1f * MathF.Sin(along * 0.23f + 1.6f) + 0.4f * MathF.Sin(along * 0.61f);

    /// <summary>
    /// Takes a spot to the plan on which the land is laid out, and back: bandit country is its mirror image.
    /// </summary>
    public Vector2 Plan(Vector2 grid) => climate.IsWild ? new Vector2(grid.Y, grid.X) : grid;

    /// <summary>Tiles from the shore into the water; negative on land.</summary>
    public float Wetness(Vector2 grid)
    {
        Vector2 p = Plan(grid);
        float stream = 1.45f - MathF.Abs(p.X - StreamLine(p.Y));
        float shore = -5.2f + 1.3f * MathF.Sin(p.X * 0.19f + 0.5f) + 0.6f * MathF.Sin(p.X * 0.47f) - p.Y;
        float lake = MathF.Min(shore, Vector2.Distance(p * new Vector2(0.7f, 1), new Vector2(19, -17)) - 3.2f);
        float tarn = 3.4f - Vector2.Distance(p * new Vector2(1, 0.6f), new Vector2(58.5f, 14));
        float mouth = 0.8f * Ease.Step(4, -2, MathF.Abs(stream - lake));
        return MathF.Max(MathF.Max(stream, lake) + mouth, tarn)
            + 1.1f * (Noise.Clouds(p.X * 0.4f, p.Y * 0.4f, 5) - 0.5f);
    }

    /// <summary>Tiles from the middle of the road, which crosses the stream and goes on beyond the far side.</summary>
    public float FromRoad(Vector2 grid)
    {
        Vector2 p = Plan(grid);
        float near = MathF.Abs(p.Y - RoadLine - 2 * MathF.Sin(MathF.Min(0, p.X + 9) * 0.3f)) + MathF.Max(0, p.X + 1.2f);
        float far = MathF.Abs(p.X - 22 - 2.2f * MathF.Sin(p.Y * 0.3f)) + MathF.Max(0, VillageSize + 1.2f - p.Y);
        return MathF.Min(near, far);
    }

    /// <summary>From 0 in the woods to 1 among the crags of the far right side.</summary>
    public float Rockiness(Vector2 grid)
    {
        Vector2 p = Plan(grid);
        return Ease.Step(54, 60, p.X + 9 * (Noise.Smooth(p.X * 0.12f, p.Y * 0.12f, 9) - 0.5f)) * Ease.Step(50, 40, p.Y);
    }

    public Rgb ColourAt(Vector2 grid)
    {
        float outside = Outside(grid);
        Rgb grass = GrassAt(grid, outside);
        if (outside < 0)
        {
            return grass;
        }

        float wetness = Wetness(grid);
        if (wetness > 0.04f)
        {
            return WaterAt(grid, wetness);
        }

        float ragged = Noise.Clouds(grid.X * 3, grid.Y * 3, 7) - 0.5f;
        float bare = MathF.Max(0.85f - FromRoad(grid),
            wetness + 0.55f + 0.7f * Noise.Smooth(grid.X * 0.2f, grid.Y * 0.2f)) + 0.55f * ragged;
        Rgb sand = climate.Sand.Shade(0.96f + 0.14f * ragged - 0.16f * Ease.Step(-0.4, -0.1, wetness)
            - 0.14f * Ease.Step(0.2, 0, bare));
        Rgb land = grass.Mix(climate.Rock.Shade(0.72f + 0.2f * ragged),
            0.75f * Ease.Step(0.5, 0.9, Rockiness(grid) + 0.5f * ragged))
            .Shade(1 - 0.12f * Ease.Step(-0.14, 0, bare))
            .Mix(sand, Ease.Step(-0.03, 0.03, bare));
        return land.Mix(WaterAt(grid, wetness), Ease.Step(-0.02, 0.04, wetness));
    }

    private Rgb GrassAt(Vector2 grid, float outside)
    {
        float patches = Noise.Clouds(grid.X * 0.13f, grid.Y * 0.13f, 1);
        float clumps = Noise.Clouds(grid.X * 1.5f, grid.Y * 1.5f, 2) - 0.5f;
        Rgb grass = climate.Grass.Mix(climate.SunnyGrass, Ease.Step(0.2, 0.85, patches + 0.25f * clumps));

        // A faint chequer helps with placing buildings, and a darker verge shows where they may go.
        float chequer =
            Math.Clamp(8 * float.SinPi(grid.X) * float.SinPi(grid.Y), -1, 1) * Ease.Step(0.05, -0.05, outside);
        float wildness = 0.24f * Ease.Step(-0.05, 0.2, outside + 0.3f * clumps)
            + 0.76f * Ease.Step(1.5, 8, outside + 5 * (patches - 0.5f));
        return grass.Mix(climate.Undergrowth, wildness).Shade(1 + 0.016f * chequer + 0.07f * clumps);
    }

    private Rgb WaterAt(Vector2 grid, float depth)
    {
        (float across, float up) = (grid.X - grid.Y, grid.X + grid.Y);
        float swell = Noise.Clouds(across * 0.35f, up * 0.9f, 11);
        float glints = Ease.Step(0.035, 0, MathF.Abs(swell - 0.5f))
            * Ease.Step(0.5, 0.75, Noise.Smooth(across * 0.5f, up * 0.7f, 12));
        float foam = Ease.Step(0.18, 0.08, depth + 0.2f * (swell - 0.5f))
            + 0.45f * Ease.Step(0.07, 0, MathF.Abs(depth - 0.25f - 0.5f * swell));
        return climate.Shallows.Mix(climate.Deeps, 0.55f * Ease.Step(0, 1.8, depth) + 0.45f * Ease.Step(1.5, 8, depth))
            .Shade(0.95f + 0.1f * swell)
            .Mix(0xF4FCFF, 0.75f * foam + 0.4f * glints);
    }
}
