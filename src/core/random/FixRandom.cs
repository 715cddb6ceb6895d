namespace KJGame.Core;

/// <summary>
/// The simulation's random source. After seeding, results depend only on the order and kinds of calls, so both
/// ends must make the same ones. Not thread-safe.
/// </summary>
public sealed class FixRandom
{
    public const int InsideUnitCirclePrecision = 10;

    private const int Degrees = 360;

    private static readonly FixVec2[,] _angleDirs = BuildAngleDirs();

    private SubtractiveRandom _random = new();

    /// <summary>Setting it restarts the sequence. Until then the sequence is not reproducible.</summary>
    public int Seed
    {
        get;
        set
        {
            field = value;
            _random = new SubtractiveRandom(value);
        }
    }

    /// <summary>Draws a point at radius 0, 0.1, ... 0.9: the angle first, then the radius.</summary>
    public FixVec2 InsideUnitCircle => _angleDirs[Range(0, Degrees), Range(0, InsideUnitCirclePrecision)];

    /// <summary>Draws a direction at a whole degree.</summary>
    public FixVec2 OnUnitCircle => _angleDirs[Range(0, Degrees), InsideUnitCirclePrecision];

    /// <summary>A value in [min, max).</summary>
    public int Range(int min, int max) => _random.Next(min, max);

    /// <summary>A value in [0, number).</summary>
    public int Next(int number) => _random.Next(number);

    /// <summary>A value in [number, maxValue).</summary>
    public int Next(int number, int maxValue) => _random.Next(number, maxValue);

    private static FixVec2[,] BuildAngleDirs()
    {
        var points = new FixVec2[Degrees, InsideUnitCirclePrecision + 1];
        for (int angle = 0; angle < Degrees; angle++)
        {
            var direction = new FixVec2(FixMath.Cos(angle), FixMath.Sin(angle));
            for (int radius = 0; radius <= InsideUnitCirclePrecision; radius++)
            {
                points[angle, radius] = direction * radius / InsideUnitCirclePrecision;
            }
        }

        return points;
    }
}
