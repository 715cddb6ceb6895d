using System.Runtime.CompilerServices;

namespace KJGame.Logic.Components;

/// <summary>
/// The cheap first question of a "within this radius" test: whether two points are at least the radius apart
/// along either axis. Such points have a squared distance of at least the radius squared, rounding and saturation
/// included, so no exact test can find them closer. A negative radius, or one whose square does not fit a value,
/// rejects nothing.
/// </summary>
internal readonly struct AxisReach
{
    /// <summary>The largest radius whose square is still exact.</summary>
    private const int LargestExactRadius = 2896;

    private readonly long _raw;

    public AxisReach(int radius) =>
        _raw = radius is >= 0 and <= LargestExactRadius ? (long)radius << Fix.FRACTIONAL_BITS : long.MaxValue;

    /// <summary>Whether it rejects anything at all.</summary>
    public bool IsBounded => _raw != long.MaxValue;

    /// <summary>The radius as a raw value, when bounded.</summary>
    public long Raw => _raw;

    public static AxisReach Larger(AxisReach a, AxisReach b) => a._raw >= b._raw ? a : b;

    /// <summary>
    /// Whether the points are closer than the radius along both axes, and then their squared distance as fixed point
    /// works it out.
    /// </summary>
    /// <remarks>
    /// Within a bounded reach neither a difference nor its square can saturate or wrap, so the squares are taken in
    /// raw units with the fixed-point rounding, and their sum is saturated once.
    /// </remarks>
    // Asked for every pair in the sensors' and healers' inner loops, where a call would cost more than the test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsWithin(FixVec2 a, FixVec2 b, out Fix squaredDistance)
    {
        if (!IsBounded)
        {
            squaredDistance = (a - b).GetSqrMagnitude();
            return true;
        }

        long dx = (long)a.X.Raw - b.X.Raw;
        long dy = (long)a.Y.Raw - b.Y.Raw;
        if (Math.Abs(dx) >= _raw || Math.Abs(dy) >= _raw)
        {
            squaredDistance = default;
            return false;
        }

        long squared = RawSquare(dx) + RawSquare(dy);
        squaredDistance = new Fix((int)Math.Min(squared, int.MaxValue));
        return true;
    }

    /// <summary>The square of a raw value, rounded half up as a fixed-point product is.</summary>
    private static long RawSquare(long raw) => ((raw * raw) + (Fix.ONE_RAW / 2)) >> Fix.FRACTIONAL_BITS;
}
