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

    // Asked for every pair in the sensors' and healers' inner loops, where a call would cost more than the test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsBeyond(FixVec2 a, FixVec2 b) =>
        Math.Abs((long)a.X.Raw - b.X.Raw) >= _raw || Math.Abs((long)a.Y.Raw - b.Y.Raw) >= _raw;
}
