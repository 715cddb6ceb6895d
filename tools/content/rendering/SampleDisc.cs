using System.Numerics;

namespace KJGame.Content;

/// <summary>
/// Points spread over the unit disc. Each of a pixel's four samples takes other points, which smooths them.
/// </summary>
internal static class SampleDisc
{
    private const float GoldenAngle = 2.399963f;
    private const int MostTaps = 8;

    private static readonly Vector2[][] Spirals = [.. Enumerable.Range(0, MostTaps + 1).Select(Spiral)];

    public static ReadOnlySpan<Vector2> Of(int taps, int subsample) => Spirals[taps].AsSpan(subsample * taps, taps);

    private static Vector2[] Spiral(int taps) =>
    [
        .. from subsample in Enumerable.Range(0, 4)
           from tap in Enumerable.Range(0, taps)
           let angle = tap * GoldenAngle + subsample * MathF.PI / 2
           select new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt((tap + 0.2f + subsample * 0.2f) / taps),
    ];
}
