namespace KJGame.Core;

/// <summary>A constant with 32 fraction bits, for values that are rounded to <see cref="Fix"/> late or never.</summary>
/// <param name="Raw">The value times 2^32.</param>
public readonly record struct FixConst(long Raw)
{
    internal const int FractionalBits = 32;

    private const int DroppedBits = FractionalBits - Fix.FRACTIONAL_BITS;
    private const int PrintedDigits = 9;

    /// <summary>Rounds half up.</summary>
    public static implicit operator Fix(FixConst value) =>
        new(unchecked((int)((value.Raw + (1L << (DroppedBits - 1))) >> DroppedBits)));

    /// <summary>Truncates toward zero.</summary>
    public static explicit operator int(FixConst value) => (int)(value.Raw / (1L << FractionalBits));

    public override string ToString() => FixedPointText.Format(Raw, FractionalBits, PrintedDigits);
}
