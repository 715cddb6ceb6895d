namespace KJGame.Content;

/// <summary>Curves for shading and for animation, where a phase runs from 0 to 1 over a loop.</summary>
public static class Ease
{
    public static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between and flat beyond.</summary>
    public static float Step(double from, double to, double value) =>
        Smooth(Math.Clamp((float)((value - from) / (to - from)), 0, 1));

    /// <summary>One swing from 0 to 1 to -1 and back for each whole phase.</summary>
    public static double Wave(double phase) => Math.Sin(phase * Math.Tau);

    /// <summary>Rises from 0 to 1 and falls back within one phase; 0 outside it.</summary>
    public static double Hump(double phase) => phase is > 0 and < 1 ? Math.Sin(phase * Math.PI) : 0;

    /// <summary>Passes smoothly through key values given in order of time.</summary>
    public static double Keys(double time, params ReadOnlySpan<(double Time, double Value)> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return double.Lerp(keys[i - 1].Value, keys[i].Value, Step(keys[i - 1].Time, keys[i].Time, time));
            }
        }

        return keys[^1].Value;
    }
}
