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
    /// Whether a run counts the unit: one that takes part in battles, sets off traps if only those count, and flies
    /// as the area triggers on air, or else does not fly as it does not trigger on the ground.
    /// </summary>
    private static bool Counts(Collider2DComponent area, VillageObject unit) =>
        !unit.IgnoreMeInBattle
        && (unit.TriggersTraps || !area.IsTrapTrigger)
        && (area.TriggersAir == unit.IsFlying || unit.IsFlying != area.TriggersGround);
}
