using System.Numerics;
using System.Runtime.CompilerServices;

namespace KJGame.Core;

/// <summary>
/// The simulation's number: a signed 32-bit fixed-point value with 8 fraction bits. Client and server must agree
/// bit for bit, so every rounding, saturation and wrap below is part of the protocol, accurate or not.
/// </summary>
/// <param name="raw">The value times 256.</param>
public readonly struct Fix(int raw) : IEquatable<Fix>
{
    public const int FRACTIONAL_BITS = 8;
    public const int INTEGER_BITS = 32 - FRACTIONAL_BITS;
    public const int FRACTION_RANGE = 1 << FRACTIONAL_BITS;
    public const int FRACTION_MASK = FRACTION_RANGE - 1;
    public const int INTEGER_MASK = ~FRACTION_MASK;
    public const int MIN_INTEGER = int.MinValue >> FRACTIONAL_BITS;
    public const int MAX_INTEGER = int.MaxValue >> FRACTIONAL_BITS;
    public const int ONE_RAW = FRACTION_RANGE;

    private const int PrintedDigits = 6;

    public static Fix Zero => default;

    public static Fix One => new(ONE_RAW);

    public static Fix OneHalf => new(ONE_RAW / 2);

    public static Fix OneHundred => new(100 * ONE_RAW);

    public static Fix MinValue => new(int.MinValue);

    public static Fix MaxValue => new(int.MaxValue);

    public static Fix Epsilon => new(1);

    public int Raw { get; } = raw;

    /// <summary>Wraps outside <see cref="MIN_INTEGER"/> to <see cref="MAX_INTEGER"/>.</summary>
    public static implicit operator Fix(int value) => new(value << FRACTIONAL_BITS);

    /// <summary>Truncates toward zero.</summary>
    public static explicit operator int(Fix value) => value.Raw / ONE_RAW;

    public static explicit operator double(Fix value) => value.Raw / (double)ONE_RAW;

    public static explicit operator float(Fix value) => (float)(double)value;

    public static bool operator ==(Fix a, Fix b) => a.Raw == b.Raw;

    public static bool operator !=(Fix a, Fix b) => a.Raw != b.Raw;

    public static bool operator <(Fix a, Fix b) => a.Raw < b.Raw;

    public static bool operator <=(Fix a, Fix b) => a.Raw <= b.Raw;

    public static bool operator >(Fix a, Fix b) => a.Raw > b.Raw;

    public static bool operator >=(Fix a, Fix b) => a.Raw >= b.Raw;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix operator -(Fix a) => Saturate(-(long)a.Raw);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix operator +(Fix a, Fix b) => Saturate((long)a.Raw + b.Raw);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix operator -(Fix a, Fix b) => Saturate((long)a.Raw - b.Raw);

    public static Fix operator <<(Fix a, int bits) => new(a.Raw << bits);

    public static Fix operator >>(Fix a, int bits) => new(a.Raw >> bits);

    /// <summary>Rounds half up. The range is tested before rounding, so the very top products wrap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix operator *(Fix a, Fix b)
    {
        long product = (long)a.Raw * b.Raw;
        long whole = product >> FRACTIONAL_BITS;
        if (whole is < int.MinValue or > int.MaxValue)
        {
            return product > 0 ? MaxValue : MinValue;
        }

        return new Fix(unchecked((int)((product + ONE_RAW / 2) >> FRACTIONAL_BITS)));
    }

    /// <summary>
    /// Rounds half away from zero and never saturates. The shifted dividend keeps only 32 bits: the quotient is
    /// right for every whole divisor, but for other divisors it may be wrong from a dividend of 32,768 on.
    /// </summary>
    public static Fix operator /(Fix a, Fix b)
    {
        if (b.Raw == 0)
        {
            throw new DivideByZeroException();
        }

        uint dividend = Magnitude(a);
        uint divisor = Magnitude(b);
        int shift = FRACTIONAL_BITS + 1;
        while ((divisor & 0xF) == 0 && shift >= 4)
        {
            divisor >>= 4;
            shift -= 4;
        }

        int quotient = unchecked((int)(((dividend << shift) / divisor + 1) >> 1));
        return new Fix((a.Raw ^ b.Raw) < 0 ? -quotient : quotient);
    }

    /// <summary>
    /// The same bits as dividing by the whole number made a <see cref="Fix"/>. Such a divisor's fraction bits are
    /// zeros, which the general division always strips down to the whole number itself, so the quotient can be
    /// taken by it at once; a constant divisor then costs a multiplication instead of a division.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix operator /(Fix a, int b)
    {
        // Outside these the conversion wraps, and zero must fail as the general division fails.
        if (b is 0 or < MIN_INTEGER or > MAX_INTEGER)
        {
            return a / (Fix)b;
        }

        uint doubled = unchecked(Magnitude(a) << 1);
        int quotient = unchecked((int)((doubled / (uint)Math.Abs(b) + 1) >> 1));
        return new Fix((a.Raw ^ b) < 0 ? -quotient : quotient);
    }

    /// <summary>The value nearest to a raw value that may not fit 32 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix Saturate(long raw) => new(raw > int.MaxValue ? int.MaxValue : (int)Math.Max(raw, int.MinValue));

    public static int CountLeadingZeroes(ulong x) => BitOperations.LeadingZeroCount(x);

    public bool Equals(Fix other) => Raw == other.Raw;

    public override bool Equals(object? obj) => obj is Fix other && Equals(other);

    public override int GetHashCode() => Raw;

    public override string ToString() => FixedPointText.Format(Raw, FRACTIONAL_BITS, PrintedDigits);

    private static uint Magnitude(Fix value) => (uint)Math.Abs((long)value.Raw);
}
