/*
 * Splits a raw fixed-point number into whole and fractional parts using unsigned 128-bit
 * arithmetic, then joins them as culture-independent text.
 */
using System.Globalization;

namespace KJGame.Core;

/// <summary>Writes fixed-point values as decimal text, without trailing zeros.</summary>
internal static class FixedPointText
{
    public static string Format(long raw, int fractionBits, int digits)
    {
        // Widening first lets long.MinValue, whose absolute value exceeds a long, through.
        var magnitude = (UInt128)Int128.Abs(raw);
        UInt128 one = UInt128.One << fractionBits;
        UInt128 fraction = magnitude % one;
        string whole = (raw < 0 ? "-" : "") + (magnitude / one).ToString(CultureInfo.InvariantCulture);
        if (fraction == 0)
        {
            return whole;
        }

        // Adding half of one rounds to nearest. Padding keeps leading zeros: raw 1 with 4 fraction
        // bits and 4 digits gives 625, written as 0.0625.
        UInt128 decimals = (fraction * (ulong)Math.Pow(10, digits) + one / 2) / one;
        return $"{whole}.{decimals.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0').TrimEnd('0')}";
    }
}
