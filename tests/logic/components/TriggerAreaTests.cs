namespace KJGame.Logic.Tests;

/// <summary>Which units a trigger area's run counts, and which points the area holds.</summary>
public sealed class TriggerAreaTests
{
    /// <summary>
    /// A run looks only at the units its trap and air or ground filters count, taken from the table's traits. Through
    /// changes of those traits and of the filters, a counted unit must touch when it is alive and inside, and one not
    /// counted must keep its mark, as nobody tells it anything.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void ARunCountsTheUnitsItsFiltersLetThrough(bool trapTrigger, bool air, bool ground)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character owner = fight.Defender(Skirmish.Sentry);
        CircleCollider2DComponent circle = owner.AddComponent<CircleCollider2DComponent>();
        (circle.IsTrigger, circle.TriggerStayEnabled, circle.DetectOn, circle.Radius) = (true, false, true, 300);
        (circle.IsTrapTrigger, circle.TriggersAir, circle.TriggersGround) = (trapTrigger, air, ground);

        // Every mix of flying, setting off traps and being ignored, inside and outside, alive and dead.
        var units = new List<Character>();
        for (int mix = 0; mix < 32; mix++)
        {
            Character unit = fight.Attacker(Skirmish.Dummy, (mix & 1) == 0 ? 100 : 500, 10 * mix);
            (unit.IsFlying, unit.TriggersTraps) = ((mix & 2) != 0, (mix & 4) != 0);
            unit.IgnoreMeInBattle = (mix & 8) != 0;
            units.Add(unit);
        }

        Dictionary<Character, bool> marks = units.ToDictionary(unit => unit, _ => false);
        RunAndCompare();
        units.Where((_, mix) => (mix & 16) != 0).ToList().ForEach(unit => fight.Kill(unit));
        RunAndCompare();
        units.ForEach(unit => (unit.IsFlying, unit.TriggersTraps) = (!unit.IsFlying, !unit.TriggersTraps));
        RunAndCompare();
        units.ForEach(unit => unit.IgnoreMeInBattle = !unit.IgnoreMeInBattle);
        RunAndCompare();
        (circle.IsTrapTrigger, circle.TriggersAir, circle.TriggersGround) = (!trapTrigger, !air, ground);
        RunAndCompare();
        Assert.Contains(true, marks.Values);

        void RunAndCompare()
        {
            circle.RunOverlap();
            foreach (Character unit in units)
            {
                if (Counts(circle, unit))
                {
                    marks[unit] = unit.IsAlive && circle.OverlapPoint(unit.Transform.Pos);
                }

                Assert.Equal(marks[unit], circle.Contains(unit));
            }
        }
    }

    /// <summary>
    /// A circle tests the points within its bounds in plain arithmetic; on and around its border and its bounds, far
    /// off, for radii too wide to bound and near the ends of the number range, it must hold what the fixed-point sum
    /// of the squares gives.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(350, 0)]
    [InlineData(2000, 0)]
    [InlineData(2001, 0)]
    [InlineData(3000, 0)]
    [InlineData(-5, 0)]
    [InlineData(350, Fix.MAX_INTEGER - 100)]
    [InlineData(2000, Fix.MIN_INTEGER + 10)]
    public void ACircleHoldsWhatTheFixedPointSumGives(int radius, int centre)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character owner = fight.Defender(Skirmish.Sentry);
        owner.Transform.Pos = new FixVec2(centre, centre);
        CircleCollider2DComponent circle = owner.AddComponent<CircleCollider2DComponent>();
        circle.Radius = radius;
        FixVec2 at = owner.Transform.Pos;
        Fix radiusSquared = radius * radius;
        int checkedInside = 0;
        foreach ((long x, long y) in Offsets(radius))
        {
            var point = new FixVec2(Raw(at.X.Raw + x), Raw(at.Y.Raw + y));
            bool expected = (at - point).GetSqrMagnitude() < radiusSquared;
            Assert.True(expected == circle.OverlapPoint(point), $"{x}, {y} raw off the centre");
            checkedInside += expected ? 1 : 0;
        }

        // A square past the range wraps, and such a circle holds nothing.
        Assert.Equal(radiusSquared > 0, checkedInside > 0);
    }

    /// <summary>
    /// Whether a run counts the unit: one that takes part in battles, sets off traps if only those count, and flies
    /// as the area triggers on air, or else does not fly as it does not trigger on the ground.
    /// </summary>
    private static bool Counts(Collider2DComponent area, VillageObject unit) =>
        !unit.IgnoreMeInBattle
        && (unit.TriggersTraps || !area.IsTrapTrigger)
        && (area.TriggersAir == unit.IsFlying || unit.IsFlying != area.TriggersGround);

    private static Fix Raw(long raw) => new((int)Math.Clamp(raw, int.MinValue, int.MaxValue));

    /// <summary>
    /// Raw offsets on and either side of the border, of the bounds' edges and corners, beyond the bounds along one axis
    /// only, where a square nears the top of the range, and far beyond it.
    /// </summary>
    private static IEnumerable<(long X, long Y)> Offsets(int radius)
    {
        long raw = (long)Math.Abs(radius) * Fix.ONE_RAW;
        long diagonal = (long)Math.Round(raw / Math.Sqrt(2));
        foreach (long step in new long[] { -1, 0, 1 })
        {
            yield return (raw + step, 0);
            yield return (0, -raw - step);
            yield return (-raw - step, 1);
            yield return (raw + step, raw + step);
            yield return (diagonal + step, -diagonal);
            yield return (raw + step, raw / 2);
            yield return (raw / 3, -raw - step);
        }

        // A square of 741,455 raw is the largest below the top of the fixed-point range.
        foreach (long far in new long[] { 741_455, 741_456, 1L << 20, 1L << 31, 1L << 33 })
        {
            yield return (far, 0);
            yield return (-far, far);
            yield return (raw, far);
        }

        yield return (0, 0);
    }
}
