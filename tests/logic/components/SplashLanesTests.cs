namespace KJGame.Logic.Tests;

public sealed class SplashLanesTests
{
    /// <summary>
    /// Up to two dozen friends, many of them exactly at, just inside or just outside the radius of one another, along
    /// an axis or across: each splash holds its own need and food and those of the later friends within the radius,
    /// added one by one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(160)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(257)]
    [InlineData(1000)]
    [InlineData(3000)]
    public void ASplashHoldsTheLaterFriendsWithinTheRadius(int radius)
    {
        var random = new Random(radius);
        var lanes = new SplashLanes();
        // Fewer friends after more, so that the lanes past the last hold friends of an earlier choice.
        for (int count = 24; count >= 1; count--)
        {
            Friend[] friends = [.. Enumerable.Range(0, count).Select(_ => Friend.Near(random, radius))];
            AssertSplashes(lanes, friends, radius);
        }
    }

    [Theory]
    [InlineData("needs that add up past the largest value", 1 << 28, 0)]
    [InlineData("needs that add up past the smallest value", -(1 << 28), 0)]
    [InlineData("friends at both far ends of the map, whose distance does not fit a value", 1, int.MaxValue - 300)]
    public void ASplashAddsUpOneByOneEvenWhereNoLaneCouldHoldIt(string what, int need, int far)
    {
        const int Radius = 160;
        var random = new Random(need);
        Friend[] friends =
        [
            .. Enumerable.Range(0, 12).Select(index =>
            {
                int side = index % 2 == 0 ? 1 : -1;
                var position = new FixVec2(new Fix((side * far) + random.Next(-2, 3)), new Fix(random.Next(-2, 3)));
                return new Friend(position, new Fix(need), random.Next(0, 30));
            }),
        ];

        AssertSplashes(new SplashLanes(), friends, Radius, what);
    }

    private static void AssertSplashes(SplashLanes lanes, Friend[] friends, int radius, string what = "")
    {
        lanes.Resize(friends.Length);
        for (int index = 0; index < friends.Length; index++)
        {
            lanes.Set(index, friends[index].Position, friends[index].Need, friends[index].Food);
        }

        lanes.Measure(radius, friends.Length);
        for (int index = 0; index < friends.Length; index++)
        {
            Assert.Equal(
                (what, friends.Length, index, OneByOne(friends, index, radius)),
                (what, friends.Length, index, lanes.Splash(index)));
        }
    }

    private static (Fix Heal, int Food) OneByOne(Friend[] friends, int index, int radius)
    {
        (Fix heal, int food) = (friends[index].Need, friends[index].Food);
        for (int other = index + 1; other < friends.Length && radius > 0; other++)
        {
            if ((int)(friends[index].Position - friends[other].Position).GetSqrMagnitude() < radius * radius)
            {
                (heal, food) = (heal + friends[other].Need, food + friends[other].Food);
            }
        }

        return (heal, food);
    }

    /// <param name="Need">What healing it is worth.</param>
    private readonly record struct Friend(FixVec2 Position, Fix Need, int Food)
    {
        private static readonly FixVec2 Middle = new(new Fix(30_000 * Fix.ONE_RAW), new Fix(20_000 * Fix.ONE_RAW));

        /// <summary>
        /// On a grid a radius wide, a raw unit or so off its lines, or on the circle of the radius around the middle.
        /// </summary>
        public static Friend Near(Random random, int radius)
        {
            int reach = Math.Max(radius, 1) * Fix.ONE_RAW;
            int Jitter() => random.Next(-2, 3);
            FixVec2 offset;
            if (random.Next(3) == 0)
            {
                int x = random.Next(-reach, reach + 1);
                int y = (int)Math.Sqrt(((double)reach * reach) - ((double)x * x)) * (random.Next(2) * 2 - 1);
                offset = new FixVec2(new Fix(x + Jitter()), new Fix(y + Jitter()));
            }
            else
            {
                offset = new FixVec2(
                    new Fix((random.Next(-2, 3) * reach) + Jitter()), new Fix((random.Next(-1, 2) * reach) + Jitter()));
            }

            return new Friend(Middle + offset, new Fix(random.Next(-100, 20_000)), random.Next(0, 30));
        }
    }
}
