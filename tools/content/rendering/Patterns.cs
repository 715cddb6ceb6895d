/*
 * Turns a paint and a surface position into a colour by dividing the position by the pattern's
 * size and handing it to the painter of that pattern. The painters split the plane into numbered
 * cells with Cell, vary each cell by hashing its number, and darken near its edges. Most return a
 * brightness that Albedo multiplies into the paint's colour. Nothing is stored, so equal input
 * gives equal colour.
 */
using System.Numerics;

namespace KJGame.Content;

/// <summary>
/// Works out a paint's colour at a point of its surface. Joints are painted in, with a lit upper lip.
/// </summary>
internal static class Patterns
{
    public static Vector3 Albedo(Paint paint, Vector2 surface)
    {
        (float u, float v) = (surface.X / (float)paint.PatternSize, surface.Y / (float)paint.PatternSize);
        Vector3 colour = paint.Colour.Channels;
        return paint.Pattern switch
        {
            Pattern.Bricks => colour * Bricks(u / 1.8f, v),
            Pattern.Planks => colour * Planks(u, v),
            Pattern.Shingles => colour * Scallops(u, v, point: 0.3f, variety: 0.16f),
            Pattern.Thatch => colour * Thatch(u, v),
            Pattern.Grain => colour * (0.88f + 0.22f * Noise.Smooth(u * 3, v * 0.35f)),
            Pattern.Leaves => Leaves(colour, u, v),
            Pattern.Mottled => colour * (0.87f + 0.25f * Noise.Clouds(u, v)),
            Pattern.Plates => colour * Plates(u, v),
            Pattern.Stripes => ((int)MathF.Floor(u + 0.5f) & 1) == 0 ? colour : paint.Stripe.Channels,
            _ => colour,
        };
    }

    /// <summary>
    /// Floor, unlike a plain cast, keeps cells whole below zero: -0.25 lies in cell -1 at 0.75, not
    /// in cell 0.
    /// </summary>
    private static (int Index, float Within) Cell(float position)
    {
        float floor = MathF.Floor(position);
        return ((int)floor, position - floor);
    }

    private static Vector3 Bricks(float u, float v)
    {
        (int row, float y) = Cell(v);
        (int column, float x) = Cell(u + row * 0.5f + 0.24f * Noise.Hash(row));
        // Albedo has divided u by 1.8, so x is scaled back here to make upright and level joints
        // equally thick.
        float fromJoint = MathF.Min(MathF.Min(x, 1 - x) * 1.8f, MathF.Min(y, 1 - y));
        float face = 0.88f + 0.17f * Noise.Hash(column, row) + 0.1f * Ease.Step(0.65, 0.9, y);
        float warmth = 0.07f * (Noise.Hash(column, row, 1) - 0.5f);
        return new Vector3(1 + warmth, 1, 1 - warmth) * float.Lerp(0.62f, face, Ease.Step(0.02, 0.11, fromJoint));
    }

    private static float Planks(float u, float v)
    {
        (int plank, float x) = Cell(u);
        float face = 0.82f + 0.2f * Noise.Hash(plank) + 0.14f * Noise.Smooth(u * 5, v * 0.5f, plank);
        return float.Lerp(0.52f, face, Ease.Step(0.02, 0.12, MathF.Min(x, 1 - x)));
    }

    /// <summary>Overlapping rows of tiles whose lower edge is rounded by <paramref name="point"/>.</summary>
    private static float Scallops(float u, float v, float point, float variety)
    {
        (int row, float y) = Cell(v);
        (int column, float x) = Cell(u + row * 0.5f);
        float offCentre = MathF.Abs(2 * x - 1);
        // The edge rises with the cube of the distance from the tile's centre. With a point of 0.3
        // it is at 0 in the middle and 0.3 at the sides, so a side point at y = 0.2 falls below it
        // and takes the flat shade of the gap.
        float aboveEdge = y - point * offCentre * offCentre * offCentre;
        if (aboveEdge < 0)
        {
            return 0.64f;
        }

        float face = 1.1f - variety * Noise.Hash(column, row) - 0.1f * aboveEdge - 0.24f * Ease.Step(0.7, 1, y);
        return face * (1 - 0.2f * Ease.Step(0.85, 1, offCentre));
    }

    private static float Thatch(float u, float v)
    {
        (int row, float y) = Cell(v + 0.3f * Noise.Smooth(u * 7, 0));
        return 0.86f + 0.28f * Noise.Smooth(u * 11, v * 0.7f, row) - 0.24f * Ease.Step(0.6, 1, y);
    }

    private static Vector3 Leaves(Vector3 colour, float u, float v)
    {
        float wobble = Noise.Smooth(u * 0.8f, v * 0.8f);
        float leaf = Scallops(u + wobble * 0.7f, v + wobble, point: 0.75f, variety: 0.22f);
        // Channels change at different rates: a gap of 0.64 gives about 0.78, 0.82 and 0.90, so
        // shaded leaves turn cooler and bright ones warmer.
        return colour * new Vector3(0.2f + 0.9f * leaf, 0.42f + 0.62f * leaf, 0.8f + 0.15f * leaf);
    }

    private static float Plates(float u, float v)
    {
        (int row, float y) = Cell(v);
        (int column, float x) = Cell(u + 0.5f);
        // Folding both axes onto the nearest edge makes the single rivet below appear in all four
        // corners.
        var fromEdge = new Vector2(MathF.Min(x, 1 - x), MathF.Min(y, 1 - y));
        float rivet = 0.4f * Ease.Step(0.08, 0.05, Vector2.Distance(fromEdge, new Vector2(0.17f)));
        float face = 0.92f + 0.14f * Noise.Hash(column, row) + rivet;
        return float.Lerp(0.6f, face, Ease.Step(0.01, 0.06, MathF.Min(fromEdge.X, fromEdge.Y)));
    }
}
