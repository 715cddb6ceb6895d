/*
 * Pins down fixed-point arithmetic to the last bit, since peers have to reach identical results. A
 * raw value counts 256ths, so 256 is one and 128 a half. Tables of agreed values cover rounding,
 * saturation and wrapping; sweeps compare two ways of dividing, sine and cosine with floating
 * point, and roots with their squares. Where no simple rule gives the answer, as for the arc
 * tangent, a digest holds the results in place.
 */
namespace KJGame.Core.Tests;

public class FixTests
{
    private const int Max = int.MaxValue;
    private const int Min = int.MinValue;

    /// <summary>
    /// Products round halves upward: 1 times 128 gives 1, but -1 times 128 gives 0. Quotients round
    /// halves away from zero. Sums saturate, and so do most large products here, but 1048578 times
    /// 524287 falls just short of the limit and wraps when rounded up. Large quotients wrap:
    /// 10240000 times 512, less 2 to the 32nd, is 947912704; divided by 4267 that is 222149, and
    /// half of it, rounded up, is 111075.
    /// </summary>
    [Theory]
    [InlineData(Max, '+', 1, Max)]
    [InlineData(Min, '+', -1, Min)]
    [InlineData(Min, '-', 1, Min)]
    [InlineData(0, '-', Min, Max)]
    [InlineData(128, '*', 128, 64)]
    [InlineData(1, '*', 128, 1)]
    [InlineData(-1, '*', 128, 0)]
    [InlineData(-3, '*', 128, -1)]
    [InlineData(1 << 20, '*', 1 << 19, Max)]
    [InlineData(-(1 << 20), '*', 1 << 20, Min)]
    [InlineData(1_048_578, '*', 524_287, Min)]
    [InlineData(256, '/', 768, 85)]
    [InlineData(-256, '/', 768, -85)]
    [InlineData(1, '/', 512, 1)]
    [InlineData(-1, '/', 512, -1)]
    [InlineData(Min, '/', 256, 0)]
    [InlineData(10_240_000, '/', 512, 5_120_000)]
    [InlineData(10_240_000, '/', 4_267, 111_075)]
    [InlineData(8_388_607, '/', 1, 2_147_483_392)]
    [InlineData(8_388_352, '/', 1, 2_147_418_112)]
    [InlineData(8_388_608, '/', 1, 0)]
    public void Arithmetic_rounds_saturates_and_wraps_as_peers_expect(int left, char op, int right, int expected)
    {
        var (a, b) = (new Fix(left), new Fix(right));

        Fix result = op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };

        Assert.Equal(expected, result.Raw);
    }

    /// <summary>
    /// Both ways of writing the division must agree, even for divisors past the whole-number range,
    /// which wrap when made fixed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(60)]
    [InlineData(100)]
    [InlineData(-100)]
    [InlineData(4_267)]
    [InlineData(Fix.MAX_INTEGER)]
    [InlineData(Fix.MIN_INTEGER)]
    [InlineData(Fix.MAX_INTEGER + 1)]
    [InlineData(Fix.MIN_INTEGER - 1)]
    [InlineData(-1_000_000_007)]
    public void Dividing_by_a_whole_number_gives_the_bits_of_dividing_by_it_made_fixed(int divisor)
    {
        // Every dividend near the ends, near zero and near each multiple of the tile edge, and a stride through
        // the rest of the range.
        IEnumerable<long> near = new long[] { Min, 0, Max, 100 * 256 * 50 }.SelectMany(at => Around(at, 70_000));
        // 70,000 steps of 61,357 just about span all 32 bits, and the last one still lies inside.
        // The long factor keeps the product from overflowing.
        IEnumerable<long> stride = Enumerable.Range(0, 70_000).Select(step => Min + (step * 61_357L));
        // Around reaches past both ends of the range, so those values are dropped before the cast
        // to int.
        foreach (int raw in near.Concat(stride).Where(raw => raw is >= Min and <= Max).Select(raw => (int)raw))
        {
            var dividend = new Fix(raw);
            Assert.Equal((dividend / (Fix)divisor).Raw, (dividend / divisor).Raw);
        }

        static IEnumerable<long> Around(long at, int reach) => Enumerable.Range(-reach, 2 * reach).Select(d => at + d);
    }

    [Fact]
    public void Conversions_truncate_toward_zero_and_wrap()
    {
        // Raw -257 is slightly below -1 and becomes -1, where rounding down would give -2.
        Assert.Equal([0, -1, Fix.MIN_INTEGER], [(int)new Fix(-1), (int)new Fix(-257), (int)Fix.MinValue]);
        // 8388608 times 256 is 2 to the 31st, one past the largest raw value, so the conversion
        // wraps. Negation below saturates instead.
        Assert.Equal(Fix.MinValue, (Fix)8_388_608);
        Assert.Equal(Fix.MaxValue, -Fix.MinValue);
        Assert.Equal([804, 696], [FixMath.PI.Raw, FixMath.E.Raw]);
        // FixConst has a finer scale than Fix: this value is pi times 2 to the 32nd.
        Assert.Equal("-3.141592654", new FixConst(-13_493_037_705).ToString());
    }

    /// <summary>
    /// Trailing zeros are dropped, and further digits are cut: 1/256 is 0.00390625 and prints as
    /// 0.003906.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0.003906")]
    [InlineData(128, "0.5")]
    [InlineData(384, "1.5")]
    [InlineData(-1, "-0.003906")]
    [InlineData(-256, "-1")]
    [InlineData(85, "0.332031")]
    [InlineData(Min, "-8388608")]
    public void Prints_up_to_six_decimals(int raw, string text) => Assert.Equal(text, new Fix(raw).ToString());

    /// <summary>
    /// Halves round upward, so -1.5 becomes -1 and -0.5 becomes 0. Raw -129, just below -0.5, tells
    /// all three apart: floor and rounding give -1, truncation gives 0.
    /// </summary>
    [Theory]
    [InlineData(-256, -256, 0, -256)]
    [InlineData(-384, -512, -256, -256)]
    [InlineData(-128, -256, 0, 0)]
    [InlineData(-129, -256, 0, -256)]
    [InlineData(128, 0, 0, 256)]
    [InlineData(448, 256, 256, 512)]
    public void Floors_truncates_and_rounds(int raw, int floor, int truncated, int rounded)
    {
        var value = new Fix(raw);

        Assert.Equal(
            (floor, truncated, rounded),
            (FixMath.Floor(value).Raw, FixMath.Truncate(value).Raw, FixMath.Round(value).Raw));
    }

    /// <summary>
    /// Angles are in degrees, with y given first: 46080 is 180 times 256. The agreed values are not
    /// always the exact angle: straight up gives 23022, where 90 degrees would be 23040.
    /// </summary>
    [Theory]
    [InlineData(0, 256, 0)]
    [InlineData(0, -256, 46_080)]
    [InlineData(256, 256, 11_520)]
    [InlineData(256, 0, 23_022)]
    [InlineData(1, 0, 25_542)]
    [InlineData(-256, -256, -34_560)]
    [InlineData(256, -256, 34_560)]
    public void Arc_tangent_gives_the_agreed_angles(int y, int x, int raw) =>
        Assert.Equal(raw, FixMath.Atan2(new Fix(y), new Fix(x)).Raw);

    [Fact]
    public void Arc_tangent_keeps_its_bits_over_every_quadrant_and_the_ends_of_the_range()
    {
        // A digest of the angles of a grid that takes in small slopes, every quadrant and both axes, and of those
        // whose rotations saturate: any change to a single angle changes it.
        int[] steps = [.. Enumerable.Range(-300, 601).Select(step => (step * Math.Abs(step) * 23) + step)];
        int[] ends = [Min, Min + 1, -(1 << 30), 1 << 30, Max - 1, Max];
        int digest = 17;
        foreach (int y in steps.Concat(ends))
        {
            // The origin has no angle and is refused, so it is skipped.
            foreach (int x in steps.Concat(ends).Where(x => x != 0 || y != 0))
            {
                // Each step multiplies the digest, so the order of the angles counts as well.
                // Changing the grid or the loops changes the expected number even if no angle
                // differs.
                digest = unchecked((digest * 31) + FixMath.Atan2(new Fix(y), new Fix(x)).Raw);
            }
        }

        Assert.Equal(-454_635_829, digest);
    }

    [Fact]
    public void Sine_and_cosine_follow_the_circle_over_several_turns()
    {
        Assert.Equal([256, 0, -256], [FixMath.Cos(0).Raw, FixMath.Cos(90).Raw, FixMath.Cos(180).Raw]);
        Assert.Equal([128, 181, 222], [FixMath.Sin(30).Raw, FixMath.Sin(45).Raw, FixMath.Sin(60).Raw]);
        // Raw 200,000 is about 781 degrees, a little over two turns each way. The odd stride meets
        // all fractions of a degree.
        for (int raw = -200_000; raw < 200_000; raw += 37)
        {
            (double sin, double cos) = Math.SinCos(double.DegreesToRadians(raw / 256.0));
            // Allows one raw unit of error, and a little more for the fraction that the
            // floating-point value keeps.
            Assert.Equal(cos * 256, FixMath.Cos(new Fix(raw)).Raw, tolerance: 1.01);
            Assert.Equal(sin * 256, FixMath.Sin(new Fix(raw)).Raw, tolerance: 1.01);
        }
    }

    [Fact]
    public void Integer_root_is_exact_on_both_sides_of_every_square()
    {
        // Starts at 1 so that the number below the square is never negative. The last square is 2
        // to the 42nd, hence the cast to ulong before multiplying.
        for (uint root = 1; root <= 1 << 21; root++)
        {
            ulong square = (ulong)root * root;
            Assert.True(FixMath.SqrtULong(square) == root && FixMath.SqrtULong(square - 1) == root - 1);
        }
    }

    [Fact]
    public void Roots_logarithms_powers_and_easing_give_the_agreed_values()
    {
        Assert.Equal([512, 362], [FixMath.Sqrt(4).Raw, FixMath.Sqrt(2).Raw]);
        // Scaled by 256: the logarithm of 10 is 3.32, or 850, and that of the smallest step,
        // 1/256, is -8, or -2048.
        Assert.Equal(
            [0, 850, -2_048, 5_887, -256],
            [.. new[] { 1, 10, Fix.Epsilon, Fix.MAX_INTEGER, Fix.OneHalf }.Select(value => FixMath.Log2(value).Raw)]);
        Assert.Equal<Fix>([8, Fix.OneHalf, 3], [FixMath.Pow(2, 3), FixMath.Pow(2, -1), FixMath.Log(64, 4)]);
        Assert.Equal([362, 181], [FixMath.Pow(2, Fix.OneHalf).Raw, FixMath.Pow(2, -Fix.OneHalf).Raw]);
        // 2 to the 23rd is 8388608, one more than the largest whole number, so it saturates.
        Assert.Equal<Fix>(
            [16, Fix.OneHalf, Fix.MaxValue], [FixMath.PowTest(4, 2), FixMath.Pow2Test(-1), FixMath.Pow2Test(23)]);
        // Easing at one half gives 1 - 0.25, or 75 of 100. A position of 2 is past the end and
        // stays at 100.
        Assert.Equal<Fix>(
            [75, 100], [FixMath.LerpDecceleration(0, 100, Fix.OneHalf), FixMath.LerpDecceleration(0, 100, 2)]);
        Assert.Equal(248, FixTweenFunction.quintEaseOut(Fix.OneHalf).Raw);
    }

    [Fact]
    public void Undefined_results_are_refused()
    {
        Assert.Throws<DivideByZeroException>(() => Fix.One / 0);
        // This divisor is not zero as an int, but all its bits are lost when it is made fixed, so
        // it must be refused as well.
        Assert.Throws<DivideByZeroException>(() => Fix.One / (1 << Fix.INTEGER_BITS));
        Assert.Throws<DivideByZeroException>(() => FixMath.PowTest(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => FixMath.Sqrt(-Fix.Epsilon));
        Assert.Throws<ArgumentOutOfRangeException>(() => FixMath.Log2(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => FixMath.Atan2(0, 0));
    }

    [Fact]
    public void Arithmetic_and_geometry_allocate_nothing()
    {
        // A first run gets compiling and static setup out of the way before the measurement.
        Compute(1);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Compute(37);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static bool Compute(Fix n)
        {
            FixVec2 v = new FixVec2(n * 3 - 1, FixMath.Sqrt(n) / 7 + FixMath.Pow(n, Fix.OneHalf)).Rotate(n).Normalized;
            var area = new FixRect(v, FixVec2.One);
            // The single bars evaluate all three parts; a short-circuiting operator could skip the
            // geometry being measured.
            return FixVec2.Angle(v, FixVec2.One) > 0
                | FixGeometry.PushCircleOutsideRectangle(area, v, v, n) == v
                | area == default;
        }
    }
}
