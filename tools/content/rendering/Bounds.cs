/*
 * Projects a model's vertices and encloses them in a pixel rectangle, which ToCorner can then
 * shift to the origin.
 */
using System.Numerics;

namespace KJGame.Content;

/// <summary>The whole pixels that a model covers under some projection.</summary>
internal readonly record struct Bounds(int Left, int Top, int Width, int Height)
{
    public static Bounds Of(IEnumerable<Vertex> vertices, Matrix4x4 projection, int margin)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (Vertex vertex in vertices)
        {
            Vector3 point = Vector3.Transform(vertex.Position, projection);
            (low, high) = (Vector3.MinNumber(low, point), Vector3.MaxNumber(high, point));
        }

        // Without vertices the limits are still crossed, and one pixel stands in for an empty
        // picture.
        if (low.X > high.X)
        {
            return new Bounds(0, 0, 1, 1);
        }

        (int left, int top) = ((int)MathF.Floor(low.X) - margin, (int)MathF.Floor(low.Y) - margin);
        // For x from 2.3 to 5.1 and a margin of 1, left is 1 and the width is 6 + 1 - 1 = 6.
        return new Bounds(left, top, (int)MathF.Ceiling(high.X) + margin - left,
            (int)MathF.Ceiling(high.Y) + margin - top);
    }

    /// <summary>Moves the top left corner to the origin.</summary>
    public Matrix4x4 ToCorner(int samplesPerPixel = 1) =>
        Matrix4x4.CreateTranslation(-Left * samplesPerPixel, -Top * samplesPerPixel, 0);
}
