namespace KJGame.Logic.Tests;

/// <summary>Sensors and trigger areas read units from rows kept beside the table; those rows must never lag.</summary>
public sealed class SensedUnitTests
{
    [Fact]
    public void EveryCellFollowsItsUnitThroughARaid()
    {
        using TestBattle raid = RaidTests.NewRaid();
        RaidTests.Attack(raid);
        raid.RunUntil(() =>
        {
            AssertRowsMatch(raid.Attacker.Village);
            AssertRowsMatch(raid.Defender.Village);
            return raid.Field.IsMatchOver;
        });
    }

    [Fact]
    public void ChangesMadeBetweenTicksReachTheCellAtOnce()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character unit = fight.Attacker(Skirmish.Dummy);
        ResurrectComponent lives = unit.AddComponent<ResurrectComponent>();
        lives.Lives = 1;
        fight.Kill(unit);
        AssertRowsMatch(fight.Attackers);

        lives.Resurrect(aliveTimeMS: 1000, stealth: true);
        Skirmish.Move(unit, 250, -100);
        AssertRowsMatch(fight.Attackers);
        Assert.True(Cell(unit) is { IsStealthy: true, IsAlive: true });

        unit.IgnoreMeInBattle = true;
        AssertRowsMatch(fight.Attackers);

        int column = unit.ColumnIndex;
        fight.Attackers.VillageObjects.Remove(unit);
        Assert.Equal(default, fight.Attackers.VillageObjects.SensedUnits(unit.KindId).ToArray().ElementAtOrDefault(column));
    }

    /// <summary>
    /// A scan passes over units that are a ring's radius away along an axis without measuring them; at and around
    /// every border, and for radii too large to square exactly, its records must be what measuring gives.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0)]
    [InlineData(300, 150, 0)]
    [InlineData(200, 0, 450)]
    [InlineData(500, 100, 120)]
    [InlineData(0, 0, 0)]
    [InlineData(-200, 0, 0)]
    [InlineData(2896, 0, 0)]
    [InlineData(2897, 0, 3000)]
    public void AScanRecordsWhatMeasuringEveryUnitGives(int maxRange, int minRange, int detectRange)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character sensor = fight.Defender(Skirmish.Sentry);
        RangeComponent range = sensor.RequireComponent<RangeComponent>();
        (range.MaxRange, range.MinRange, range.DetectRange) = (maxRange, minRange, detectRange);
        (range.Ground, range.Air, range.DetectOn) = (true, false, true);
        foreach ((int x, int y) in BorderPoints(maxRange, minRange, detectRange))
        {
            fight.Attacker(Skirmish.Dummy).Transform.Pos = sensor.Transform.Pos + new FixVec2(new Fix(x), new Fix(y));
        }

        int tick = fight.Battle.Tick + 1;
        range.Tick(tick);

        VillageObjectCollection watched = fight.Attackers.VillageObjects;
        foreach (int kind in LogicConstants.UnitKinds)
        {
            ReadOnlySpan<SensedUnit> cells = watched.SensedUnits(kind);
            MemoryRecord[] records = range.KindMemoryRecords(kind);
            for (int column = 0; column < cells.Length; column++)
            {
                MemoryRecord expected = cells[column].IsSensable ? Measured(cells[column]) : default;
                Assert.Equal(expected, records[column]);
            }
        }

        MemoryRecord Measured(SensedUnit unit)
        {
            Fix distance = (unit.Position - sensor.Transform.Pos).GetSqrMagnitude();
            bool inAttackRange = distance < Squared(maxRange) && !(minRange >= 1 && distance < Squared(minRange));
            bool inDetectRange = inAttackRange || detectRange == 0 || distance < Squared(detectRange);
            return new MemoryRecord
            {
                InAttackRange = inAttackRange,
                InDetectRange = inDetectRange,
                Attackable = unit.IsAlive && !unit.IsFlying && !unit.IsStealthy,
                IsJumping = unit.IsJumping,
                LastSensedPosition = inDetectRange ? unit.Position : default,
                TickLastSensed = inDetectRange ? tick : 0,
            };
        }
    }

    private static Fix Squared(int radius) => (Fix)radius * (Fix)radius;

    /// <summary>Raw offsets just inside, on and just outside each radius, along both axes and a diagonal.</summary>
    private static IEnumerable<(int X, int Y)> BorderPoints(params int[] radii)
    {
        foreach (int radius in radii.Where(radius => radius != 0).Select(Math.Abs))
        {
            int raw = radius * Fix.ONE_RAW;
            int diagonal = (int)Math.Round(raw / Math.Sqrt(2));
            foreach (int step in new[] { -1, 0, 1 })
            {
                yield return (raw + step, 0);
                yield return (0, -raw - step);
                yield return (diagonal + step, diagonal);
                yield return (-diagonal, -diagonal - step);
            }
        }

        yield return (0, 0);
        yield return (37 * Fix.ONE_RAW, -80 * Fix.ONE_RAW);
    }

    private static SensedUnit Cell(VillageObject unit) =>
        unit.Village.VillageObjects.SensedUnits(unit.KindId)[unit.ColumnIndex];

    /// <summary>Compares each cell with what the unit itself says now, through its public face.</summary>
    private static void AssertRowsMatch(Village village)
    {
        VillageObjectCollection table = village.VillageObjects;
        foreach (int kind in LogicConstants.UnitKinds)
        {
            VillageObject?[] row = table.GetRow(kind);
            SensedUnit[] sensed = table.SensedUnits(kind).ToArray();
            for (int column = 0; column < row.Length; column++)
            {
                SensedUnit expected = row[column] is { } unit ? AsSensed(unit) : default;
                Assert.Equal(expected, column < sensed.Length ? sensed[column] : default);
            }
        }
    }

    private static SensedUnit AsSensed(VillageObject unit)
    {
        var asUnit = (IUnit)unit;
        SensedUnit.Traits traits = SensedUnit.Traits.None;
        traits |= unit.IgnoreMeInBattle ? 0 : SensedUnit.Traits.Sensable;
        traits |= unit.IsAlive ? SensedUnit.Traits.Alive : 0;
        traits |= unit.IsFlying ? SensedUnit.Traits.Flying : 0;
        traits |= unit.TriggersTraps ? SensedUnit.Traits.TriggersTraps : 0;
        traits |= asUnit.IsJumping ? SensedUnit.Traits.Jumping : 0;
        traits |= asUnit.StatsComp.Is(Stat.Stealth_now) ? SensedUnit.Traits.Stealthy : 0;
        return new SensedUnit(unit.Transform.Pos, traits);
    }
}
