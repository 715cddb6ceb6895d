namespace KJGame.Core;

/// <summary>Rounding, roots, trigonometry in degrees, logarithms, powers and easing on <see cref="Fix"/>.</summary>
public static class FixMath
{
    /// <summary>The largest result of <see cref="SqrtULong"/>.</summary>
    internal const uint MaxRoot = 1 << 21;

    private const int HalfRaw = Fix.ONE_RAW / 2;
    private const int StepBits = 6;
    private const int RawPerStep = 1 << StepBits;
    private const int StepsPerQuadrant = 360;
    private const int RightAngle = 90;

    private static readonly FixConst _piConst = new(13_493_037_705);
    private static readonly FixConst _eConst = new(11_674_931_555);
    private static readonly FixConst _ln2Const = new(2_977_044_472);
    private static readonly FixConst _log10_2Const = new(1_292_913_986);
    private static readonly Fix _ln2 = _ln2Const;
    private static readonly Fix _log10_2 = _log10_2Const;
    private static readonly Fix _largestExponent = Log2(Fix.MAX_INTEGER);

    /// <summary>1 / n! with 32 fraction bits.</summary>
    private static readonly long[] _invFactConsts =
    [
        4_294_967_296, 4_294_967_296, 2_147_483_648, 715_827_883, 178_956_971, 35_791_394, 5_965_232, 852_176,
        106_522, 11_836, 1_184, 108, 9, 1,
    ];

    /// <summary>atan(2^-i) in degrees, raw.</summary>
    private static readonly int[] _cordicAngles = [11_520, 6_801, 3_593, 1_824, 916, 458, 229, 115, 57, 29];

    /// <summary>The raw sine of every quarter degree from 0 to 90.</summary>
    private static readonly short[] _quarterSine =
    [
        0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 15, 16, 17, 18, 19, 20, 21,
        22, 23, 25, 26, 27, 28, 29, 30, 31, 32, 33, 35, 36, 37, 38, 39, 40, 41, 42, 43,
        44, 46, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 58, 59, 60, 61, 62, 63, 64, 65,
        66, 67, 68, 69, 71, 72, 73, 74, 75, 76, 77, 78, 79, 80, 81, 82, 83, 84, 85, 87,
        88, 89, 90, 91, 92, 93, 94, 95, 96, 97, 98, 99, 100, 101, 102, 103, 104, 105, 106, 107,
        108, 109, 110, 111, 112, 113, 114, 115, 116, 117, 118, 119, 120, 121, 122, 123, 124, 125, 126, 127,
        128, 129, 130, 131, 132, 133, 134, 135, 136, 137, 138, 138, 139, 140, 141, 142, 143, 144, 145, 146,
        147, 148, 149, 150, 150, 151, 152, 153, 154, 155, 156, 157, 158, 158, 159, 160, 161, 162, 163, 164,
        165, 165, 166, 167, 168, 169, 170, 170, 171, 172, 173, 174, 175, 175, 176, 177, 178, 179, 179, 180,
        181, 182, 183, 183, 184, 185, 186, 186, 187, 188, 189, 189, 190, 191, 192, 192, 193, 194, 195, 195,
        196, 197, 198, 198, 199, 200, 200, 201, 202, 202, 203, 204, 204, 205, 206, 206, 207, 208, 208, 209,
        210, 210, 211, 212, 212, 213, 213, 214, 215, 215, 216, 217, 217, 218, 218, 219, 219, 220, 221, 221,
        222, 222, 223, 223, 224, 224, 225, 226, 226, 227, 227, 228, 228, 229, 229, 230, 230, 231, 231, 232,
        232, 232, 233, 233, 234, 234, 235, 235, 236, 236, 237, 237, 237, 238, 238, 239, 239, 239, 240, 240,
        241, 241, 241, 242, 242, 242, 243, 243, 243, 244, 244, 244, 245, 245, 245, 246, 246, 246, 247, 247,
        247, 248, 248, 248, 248, 249, 249, 249, 249, 250, 250, 250, 250, 251, 251, 251, 251, 252, 252, 252,
        252, 252, 252, 253, 253, 253, 253, 253, 254, 254, 254, 254, 254, 254, 254, 254, 255, 255, 255, 255,
        255, 255, 255, 255, 255, 255, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256,
        256,
    ];

    public static Fix PI { get; } = _piConst;

    public static Fix E { get; } = _eConst;

    public static Fix Abs(Fix value) => value.Raw < 0 ? -value : value;

    public static Fix Min(Fix a, Fix b) => b <= a ? b : a;

    public static Fix Max(Fix a, Fix b) => a <= b ? b : a;

    public static Fix Clamp(Fix value, Fix min, Fix max) => value < min ? min : Min(value, max);

    public static Fix Clamp01(Fix value) => Clamp(value, Fix.Zero, Fix.One);

    public static Fix Floor(Fix value) => new(value.Raw & Fix.INTEGER_MASK);

    /// <summary>Drops the fraction. Whole negative values move one toward zero too; projectiles rely on it.</summary>
    public static Fix Truncate(Fix value) => Floor(value.Raw < 0 ? value + Fix.One : value);

    public static Fix Round(Fix value) => new(unchecked(value.Raw + HalfRaw) & Fix.INTEGER_MASK);

    public static Fix Sqrt(Fix value)
    {
        if (value.Raw < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(value), "Value must be non-negative.");
        }

        return RoundedRoot((ulong)value.Raw << Fix.FRACTIONAL_BITS);
    }

    /// <summary>The integer square root, capped at 2^21.</summary>
    public static uint SqrtULong(ulong N)
    {
        // Below the cap N is exact as a double and a correctly rounded root cannot cross an integer,
        // so the result is the same on every processor.
        return N >= (ulong)MaxRoot * MaxRoot ? MaxRoot : (uint)Math.Sqrt((long)N);
    }

    public static Fix Cos(Fix degrees) => CosRaw(degrees.Raw);

    public static Fix Sin(Fix degrees) => CosRaw(unchecked(degrees.Raw - RightAngle * Fix.ONE_RAW));

    /// <summary>The cosine of a raw angle, interpolated between quarter degrees.</summary>
    public static Fix CosRaw(int raw)
    {
        long angle = Math.Abs((long)raw);
        int step = (int)(angle >> StepBits);
        int past = (int)(angle & (RawPerStep - 1));
        if (past == 0)
        {
            return CosRawLookup(step);
        }

        int weighted = CosRawLookup(step + 1).Raw * past + CosRawLookup(step).Raw * (RawPerStep - past);
        return new Fix((weighted + RawPerStep / 2) >> StepBits);
    }

    /// <summary>The cosine of a non-negative number of quarter degrees.</summary>
    public static Fix CosRawLookup(int index)
    {
        int step = index % (4 * StepsPerQuadrant);
        return new Fix(step switch
        {
            < StepsPerQuadrant => _quarterSine[StepsPerQuadrant - step],
            < 2 * StepsPerQuadrant => -_quarterSine[step - StepsPerQuadrant],
            < 3 * StepsPerQuadrant => -_quarterSine[3 * StepsPerQuadrant - step],
            _ => _quarterSine[step - 3 * StepsPerQuadrant],
        });
    }

    /// <summary>The angle of (x, y) in degrees, from ten CORDIC steps. Very short vectors come out coarse.</summary>
    public static Fix Atan2(Fix y, Fix x)
    {
        if (x == 0 && y == 0)
        {
            throw new ArgumentOutOfRangeException("y and x cannot both be 0.");
        }

        Fix angle = 0;
        if (x < 0)
        {
            (angle, x, y) = y.Raw switch
            {
                < 0 => (-RightAngle, -y, x),
                > 0 => (RightAngle, y, -x),
                _ => (2 * RightAngle, x, y),
            };
        }

        // Each step turns toward the axis by the next smaller angle. The direction comes from the sign of y as a mask
        // (all ones below zero), which negates by xor and subtraction instead of by a branch that the processor
        // cannot foresee; the sums saturate just as the operators' do.
        (long turned, long across, long along) = (angle.Raw, y.Raw, x.Raw);
        for (int i = 0; i < _cordicAngles.Length && across != 0; i++)
        {
            long below = across >> 63;
            (long alongShifted, long acrossShifted) = ((int)along >> i, (int)across >> i);
            turned = Fix.Saturate(turned + ((_cordicAngles[i] ^ below) - below)).Raw;
            (along, across) = (
                Fix.Saturate(along + ((acrossShifted ^ below) - below)).Raw,
                Fix.Saturate(across - ((alongShifted ^ below) - below)).Raw);
        }

        return new Fix((int)turned);
    }

    public static Fix Log2(Fix value)
    {
        if (value.Raw <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(value), "Value must be positive.");
        }

        int exponent = int.Log2(value.Raw) - Fix.FRACTIONAL_BITS;
        int mantissa = exponent < 0 ? value.Raw << -exponent : value.Raw >> exponent;
        int result = exponent * Fix.ONE_RAW;

        // Squaring a mantissa in [1, 2) reveals one more bit of its logarithm.
        for (int bit = HalfRaw; bit > 0; bit >>= 1)
        {
            mantissa = (mantissa * mantissa) >> Fix.FRACTIONAL_BITS;
            if (mantissa >= 2 * Fix.ONE_RAW)
            {
                mantissa >>= 1;
                result += bit;
            }
        }

        return new Fix(result);
    }

    public static Fix Log(Fix value) => Log2(value) * _ln2;

    public static Fix Log10(Fix value) => Log2(value) * _log10_2;

    public static Fix Log(Fix value, Fix b)
    {
        if (b == 2)
        {
            return Log2(value);
        }

        if (b == E)
        {
            return Log(value);
        }

        return b == 10 ? Log10(value) : Log2(value) / Log2(b);
    }

    /// <summary>2^x from a series in <see cref="Fix"/> precision.</summary>
    public static Fix Pow2Test(Fix x)
    {
        Fix power = PositivePow2(Abs(x));
        return x < 0 ? Fix.One / power : power;
    }

    public static Fix PowTest(Fix b, Fix exp)
    {
        if (b == 1 || exp == 0)
        {
            return Fix.One;
        }

        if (b == 0)
        {
            return exp > 0 ? Fix.Zero : throw new DivideByZeroException();
        }

        return Pow2Test(exp * Log2(b));
    }

    public static Fix Pow(Fix b, Fix exp)
    {
        if (b == 1 || exp == 0)
        {
            return Fix.One;
        }

        if (Floor(exp) != exp)
        {
            return PrecisePow2(exp * Log2(b));
        }

        return exp < 0 ? WholePower(Fix.One / b, -(int)exp) : WholePower(b, (int)exp);
    }

    public static Fix LerpAccelerationUnclamped(Fix a, Fix b, Fix t) => a + (b - a) * t * t;

    public static Fix LerpDecceleration(Fix a, Fix b, Fix t) => LerpDeccelerationUnclamped(a, b, Clamp01(t));

    public static Fix LerpDeccelerationUnclamped(Fix a, Fix b, Fix t)
    {
        Fix left = Fix.One - t;
        return a + (b - a) * (Fix.One - left * left);
    }

    /// <summary>The root of a value with 16 fraction bits, rounded half up and capped at 4,096.</summary>
    internal static Fix RoundedRoot(ulong square)
    {
        ulong capped = Math.Min(square, (ulong)MaxRoot * MaxRoot);
        return new Fix((int)((SqrtULong(4 * capped) + 1) >> 1));
    }

    private static Fix PositivePow2(Fix x)
    {
        if (x >= _largestExponent)
        {
            return Fix.MaxValue;
        }

        Fix fraction = x - Floor(x);
        Fix term = Fix.One;
        Fix sum = Fix.One;
        for (int n = 1; term != 0; n++)
        {
            term = fraction * term * _ln2 / n;
            sum += term;
        }

        return sum << (int)x;
    }

    private static Fix WholePower(Fix b, int exponent)
    {
        Fix result = Fix.One;
        for (; exponent > 0; exponent >>= 1)
        {
            if ((exponent & 1) != 0)
            {
                result *= b;
            }

            b *= b;
        }

        return result;
    }

    /// <summary>2^x as 2^round(x) times e^z, with the series for e^z - 1 summed in 32 fraction bits.</summary>
    private static Fix PrecisePow2(Fix x)
    {
        Fix nearest = Round(x);
        int whole = (int)nearest;
        int scale = whole >= 0 ? Fix.ONE_RAW << whole : Fix.ONE_RAW >> -whole;
        long z = (_ln2Const.Raw * unchecked(x.Raw - nearest.Raw) + HalfRaw) >> Fix.FRACTIONAL_BITS;

        long power = z;
        long sum = z;
        for (int k = 2; power != 0 && k < _invFactConsts.Length; k++)
        {
            power = MultiplyWide(power, z);
            sum += MultiplyWide(_invFactConsts[k], power);
        }

        return new Fix(unchecked(scale + (int)MultiplyWide(sum, scale)));
    }

    private static long MultiplyWide(long a, long b) =>
        unchecked(a * b + (1L << (FixConst.FractionalBits - 1))) >> FixConst.FractionalBits;
}
