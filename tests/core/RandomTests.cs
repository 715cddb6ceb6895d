/*
 * Locks the seeded random generators to known sequences, so that equal seeds go on giving equal
 * results. SubtractiveRandom is tested directly, and FixRandom through the ranges and directions
 * it returns. Setting Seed again restarts the sequence.
 */
namespace KJGame.Core.Tests;

public class RandomTests
{
    /// <summary>
    /// A seed and its negative give one sequence, and int.MinValue, which has no positive
    /// counterpart, gives that of int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 1_559_595_546, 1_755_192_844, 1_649_316_166)]
    [InlineData(12_345, 143_337_951, 150_666_398, 1_663_795_458)]
    [InlineData(-12_345, 143_337_951, 150_666_398, 1_663_795_458)]
    [InlineData(int.MaxValue, 1_559_595_546, 1_755_192_844, 1_649_316_172)]
    [InlineData(int.MinValue, 1_559_595_546, 1_755_192_844, 1_649_316_172)]
    public void A_seed_fixes_the_sequence(int seed, int first, int second, int third)
    {
        var random = new SubtractiveRandom(seed);

        Assert.Equal((first, second, third), (random.Next(), random.Next(), random.Next()));
    }

    [Fact]
    public void Ranges_and_directions_come_from_the_seeded_sequence()
    {
        var random = new FixRandom { Seed = 0 };
        // The first sample, 1,559,595,546 of 2^31, is about 0.726, and 0.726 * 360 gives 261 once
        // truncated.
        Assert.Equal([261, 294, 276, 200, 74], Enumerable.Range(0, 5).Select(_ => random.Range(0, 360)));

        random.Seed = 0;
        var direction = new FixVec2(new Fix(-40), new Fix(-253));
        Assert.Equal(direction, random.OnUnitCircle);

        random.Seed = 0;
        Assert.Equal(direction * 8 / 10, random.InsideUnitCircle);
    }

    [Theory]
    [InlineData(5, 5, 1_755_192_844)]
    [InlineData(int.MinValue, int.MaxValue, 1_649_316_166)]
    public void An_empty_range_draws_one_sample_and_a_huge_one_two(int min, int max, int nextSample)
    {
        var random = new SubtractiveRandom(0);

        Assert.InRange(random.Next(min, max), min, max);
        // The next sample shows how many were used: the second value after one draw, the third
        // after two.
        Assert.Equal(nextSample, random.Next());
    }
}
