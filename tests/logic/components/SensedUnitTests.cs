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
        unit.IgnoreMeInBattle = false;
        FixVec2 at = unit.Transform.Pos;
        Assert.True(fight.Attackers.VillageObjects.MayHoldUnitWithin(at.X, at.Y, at.X, at.Y));
        fight.Attackers.VillageObjects.Remove(unit);
        Assert.Equal(default, fight.Attackers.VillageObjects.SensedUnits(unit.KindId).ToArray().ElementAtOrDefault(column));
        Assert.False(fight.Attackers.VillageObjects.MayHoldUnitWithin(at.X - 1000, at.Y - 1000, at.X + 1000, at.Y + 1000));
    }

    /// <summary>
    /// A sensor looks for targets only among the columns where it may hold a record that answers the question; through
    /// a raid, with units landing, dying and leaving the table, it must find what a walk over every record finds.
    /// </summary>
    [Fact]
    public void EverySensorFindsWhatWalkingAllItsRecordsFinds()
    {
        using TestBattle raid = RaidTests.NewRaid();
        RaidTests.Attack(raid);
        int forgetTicks = TimeUtils.ToTick(raid.Assets.Global("FORGET_TARGET_TIME").NumberValue);
        var found = new VillageObject?[LogicConstants.UnitKinds.Sum(LogicConstants.GetMaxCapacityPerKind)];
        var compared = new int[3];
        raid.RunUntil(() =>
        {
            foreach (RangeComponent range in Sensors(raid.Attacker.Village).Concat(Sensors(raid.Defender.Village)))
            {
                for (int question = 0; question < 3; question++)
                {
                    (bool inDetectRange, bool inAttackRange) = (question == 1, question == 2);
                    VillageObject[] expected = range.LastTick == 0
                        ? []
                        : ByRecord(range, record => Qualifies(range, record, inDetectRange, inAttackRange, forgetTicks));
                    Assert.Equal(expected.Take(1), Ask(range, question, found.AsSpan(0, 1)));
                    Assert.Equal(expected, Ask(range, question, found));
                    compared[question] += expected.Length;
                }
            }

            return raid.Field.IsMatchOver;
        });
        Assert.All(compared, total => Assert.True(total > 0));
    }

    /// <summary>
    /// A scan reads traits from bit sets and measures only the units in the stripes of the map around it; through a
    /// raid, with units moving, landing, dying and leaving the table, it must record what measuring every unit gives.
    /// </summary>
    [Fact]
    public void EveryScanThroughARaidRecordsWhatMeasuringGives()
    {
        using TestBattle raid = RaidTests.NewRaid();
        RaidTests.Attack(raid);
        int measured = 0;
        raid.RunUntil(() =>
        {
            foreach (RangeComponent range in Sensors(raid.Attacker.Village).Concat(Sensors(raid.Defender.Village)))
            {
                if (!range.DetectOn || range.LastTick == 0)
                {
                    continue;
                }

                measured += ScanAndCompareWithMeasuring(range, range.LastTick);
            }

            return raid.Field.IsMatchOver;
        });
        Assert.True(measured > 0);
    }

    /// <summary>
    /// A scan measures again only the units placed since the last one, while its sensor stands where it stood with the
    /// same radii. Whatever moves or stands still, leaves and comes back unplaced, or changes the sensor's reach, its
    /// records must be what measuring every unit gives.
    /// </summary>
    [Fact]
    public void AScanAfterEachChangeRecordsWhatMeasuringGives()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        RangeComponent range = SensingWalkers(fight, out Character sensor);
        VillageObjectCollection table = fight.Attackers.VillageObjects;

        // The sensor stands out of reach of the map's corner; more than a word of cells lies on a grid across its
        // rings.
        const int Units = 70, Word = 64, Step = 90;
        Skirmish.Move(sensor, -650, -650);
        Character[] units =
        [
            .. Enumerable.Range(0, Units)
                .Select(at => fight.Attacker(Skirmish.Dummy, -1100 + (at % 10 * Step), -950 + (at / 10 * Step))),
        ];
        (string Change, Action Make)[] changes =
        [
            ("nothing", () => { }),
            ("a unit steps out of attack range", () => Skirmish.Move(units[33], -300, -650)),
            ("it is told to stand where it stands", () => Skirmish.Move(units[33], -300, -650)),
            ("a unit dies", () => fight.Kill(units[34])),
            ("a unit is ignored", () => units[35].IgnoreMeInBattle = true),
            ("and then sensed again", () => units[35].IgnoreMeInBattle = false),
            ("the attack range grows", () => range.MaxRange = 450),
            ("the sensor steps aside", () => Skirmish.Move(sensor, -600, -680)),
            ("the units beyond a word leave", () => Array.ForEach(units[Word..], unit => table.Remove(unit))),
            ("others take their cells at the corner, where an empty cell stands", () =>
            {
                for (int at = Word; at < Units; at++)
                {
                    units[at] = fight.Attacker(Skirmish.Dummy, -1150, -1150);
                    Assert.Equal((at, default), (units[at].ColumnIndex, units[at].Transform.Pos));
                }
            }),
            ("two of them step into the rings", () =>
            {
                Skirmish.Move(units[Word], -650, -650);
                Skirmish.Move(units[Word + 1], -350, -650);
            }),
            ("the word's units are ignored, and one of them steps away", () =>
            {
                Array.ForEach(units[Word..], unit => unit.IgnoreMeInBattle = true);
                Skirmish.Move(units[Word], -1100, -650);
            }),
            ("they are sensed again", () => Array.ForEach(units[Word..], unit => unit.IgnoreMeInBattle = false)),
            ("the memory is wiped", range.Clear),
        ];

        int tick = fight.Battle.Tick + 1;
        range.Tick(tick++);
        foreach ((string change, Action make) in changes)
        {
            make();
            Assert.True(ScanAndCompareWithMeasuring(range, tick++) > 0, change);
        }
    }

    /// <summary>
    /// A scan measures only the units in the stripes of the map its reach touches, which the index keeps as the cells up
    /// to each stripe. A unit that walks into the first or the last of them, from either side, by one stripe or by
    /// many, along either axis, must be measured there.
    /// </summary>
    [Fact]
    public void AUnitCrossingStripesEitherWayIsMeasuredInTheStripesAtTheEdgeOfReach()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        RangeComponent range = SensingWalkers(fight, out Character sensor);

        // Stripes are 256 world units wide: from the skirmish's centre, the detection ring's edges lie in the first and
        // the last of the stripes its reach touches along either axis, and the far steps lie several stripes beyond.
        const int Edge = 390, Far = 2000;
        Skirmish.Move(sensor, 0, 0);
        Character unit = fight.Attacker(Skirmish.Dummy, Far, 0);
        (int X, int Y)[] walk =
        [
            (Edge, 0), (-Edge, 0), (-Far, 0), (-Edge, 0), (Edge, 0), (Edge + 256, 0), (Edge, 0),
            (0, Far), (0, Edge), (0, -Edge), (0, -Far), (0, -Edge), (0, Edge), (0, Edge + 256), (0, Edge),
        ];

        int tick = fight.Battle.Tick + 1;
        range.Tick(tick++);
        foreach ((int x, int y) in walk)
        {
            Skirmish.Move(unit, x, y);
            Assert.True(ScanAndCompareWithMeasuring(range, tick++) > 0, $"at ({x}, {y})");
            Assert.Equal(Math.Abs(x + y) == Edge, range.InDetectRange(unit));
        }
    }

    /// <summary>Writes from outside the scan, on cells the scan passes over, count as much as the scan's own.</summary>
    [Fact]
    public void ARecordChangedOutsideTheScanIsFound()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        RangeComponent range = SensingWalkers(fight, out _);
        Character near = fight.Attacker(Skirmish.Dummy);
        Character ignored = fight.Attacker(Skirmish.Dummy);
        Character far = fight.Attacker(Skirmish.Dummy, 1000, 0);
        ignored.IgnoreMeInBattle = true;
        var found = new VillageObject?[8];
        const int all = 0, inDetectRange = 1, inAttackRange = 2;

        int tick = fight.Battle.Tick + 1;
        range.Tick(tick++);
        Assert.Equal([near, far], Ask(range, all, found));
        Assert.Equal([near], Ask(range, inAttackRange, found));

        range.SetAttacable(ignored, true);
        range.Tick(tick++);
        Assert.Equal([near, ignored, far], Ask(range, all, found));
        Assert.Equal([near], Ask(range, inAttackRange, found));

        // Out of range it is still remembered, and an order to attack it puts it back in attack range.
        Skirmish.Move(near, 1000, 0);
        Skirmish.Move(far, 350, 0);
        range.Tick(tick++);
        Assert.Equal([far], Ask(range, inDetectRange, found));
        Assert.Empty(Ask(range, inAttackRange, found));
        range.SetInAttackRange(near, true);
        Assert.Equal([near], Ask(range, inAttackRange, found));

        range.RemoveVillageObjectFromMemory(near);
        range.RemoveVillageObjectFromMemory(far.Id);
        Assert.Equal([ignored], Ask(range, all, found));

        range.Clear();
        range.SetAttacable(far, true);
        Assert.Equal([far], Ask(range, all, found));
    }

    /// <summary>
    /// A unit that leaves detection range keeps the tick of the last scan that found it while the scans go on finding
    /// the others beside it, so that it is forgotten in time; a unit taken from memory has never been sensed.
    /// </summary>
    [Fact]
    public void AUnitOutOfSightIsForgottenFromTheLastScanThatFoundIt()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        RangeComponent range = SensingWalkers(fight, out _);
        Character leaving = fight.Attacker(Skirmish.Dummy);
        Character staying = fight.Attacker(Skirmish.Dummy);
        int forgetTicks = TimeUtils.ToTick(fight.Battle.Assets.Global("FORGET_TARGET_TIME").NumberValue);
        var found = new VillageObject?[8];
        const int inAttackRange = 2;

        int seen = fight.Battle.Tick + 1;
        range.Tick(seen);
        Skirmish.Move(leaving, 1000, 0);
        int last = seen + forgetTicks + 1;
        for (int tick = seen + 1; tick <= last; tick++)
        {
            range.Tick(tick);
        }

        Assert.Equal((seen, last), (Record(range, leaving).TickLastSensed, Record(range, staying).TickLastSensed));

        // An order to attack it marks it in attack range, but it has been out of sight for too long to count.
        range.SetInAttackRange(leaving, true);
        Assert.Equal([staying], Ask(range, inAttackRange, found));

        range.RemoveVillageObjectFromMemory(staying);
        Assert.Equal(0, Record(range, staying).TickLastSensed);
        Assert.Empty(Ask(range, inAttackRange, found));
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
            ReadOnlySpan<MemoryRecord> records = range.KindMemoryRecords(kind);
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

    /// <summary>
    /// A trigger area looks only at the touching units and at those in the stripes of the map its bounds touch; with
    /// units on and around every edge, one stripe's border among them, then moved a little, killed and sent away, it
    /// must touch what testing every unit's position gives.
    /// </summary>
    [Fact]
    public void ATriggerAreaTouchesWhatTestingEveryUnitGives()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character owner = fight.Defender(Skirmish.Sentry);

        // The box's low edges lie on the border between two stripes, which are 256 world units wide.
        owner.Transform.Pos = new FixVec2(1024 + 50, 1024 + 50);
        BoxCollider2DComponent box = owner.AddComponent<BoxCollider2DComponent>();
        box.Size = new FixVec2(100, 100);
        CircleCollider2DComponent circle = owner.AddComponent<CircleCollider2DComponent>();
        circle.Radius = 300;
        Collider2DComponent[] areas = [box, circle];
        foreach (Collider2DComponent area in areas)
        {
            (area.IsTrigger, area.TriggerStayEnabled, area.DetectOn) = (true, false, true);
        }

        int[] offsets = [.. new[] { 50, 300 }.SelectMany(radius => new[] { -1, 0, 1 }
            .SelectMany(step => new[] { (radius * Fix.ONE_RAW) + step, (-radius * Fix.ONE_RAW) + step }))];
        var units = new List<Character>();
        foreach (int x in offsets)
        {
            foreach (int y in offsets.Append(0))
            {
                Character unit = fight.Attacker(Skirmish.Dummy);
                unit.Transform.Pos = owner.Transform.Pos + new FixVec2(new Fix(x), new Fix(y));
                units.Add(unit);
            }
        }

        Assert.True(Touching() > 0);
        foreach (Character unit in units)
        {
            unit.Transform.Pos += new FixVec2(new Fix(1), new Fix(-1));
        }

        foreach (Character unit in units.Where((_, index) => index % 3 == 0))
        {
            fight.Kill(unit);
        }

        Assert.True(Touching() > 0);
        foreach (Character unit in units)
        {
            unit.Transform.Pos += new FixVec2(2000, 2000);
        }

        Assert.Equal(0, Touching());

        // Runs both areas, checks every unit, and counts what touches either.
        int Touching()
        {
            foreach (Collider2DComponent area in areas)
            {
                area.RunOverlap();
                Assert.All(units, unit =>
                    Assert.Equal(unit.IsAlive && area.OverlapPoint(unit.Transform.Pos), area.Contains(unit)));
            }

            return units.Count(unit => areas.Any(area => area.Contains(unit)));
        }
    }

    private static Fix Squared(int radius) => (Fix)radius * (Fix)radius;

    /// <summary>A defender that senses walkers within 300 to attack and 400 to detect.</summary>
    private static RangeComponent SensingWalkers(Skirmish fight, out Character sensor)
    {
        sensor = fight.Defender(Skirmish.Sentry);
        RangeComponent range = sensor.RequireComponent<RangeComponent>();
        (range.MaxRange, range.DetectRange, range.Ground, range.Air, range.DetectOn) = (300, 400, true, false, true);
        return range;
    }

    /// <summary>Scans at the tick and checks each record against measuring; returns how many it checked.</summary>
    private static int ScanAndCompareWithMeasuring(RangeComponent range, int tick)
    {
        MemoryRecord[][] before = [.. LogicConstants.UnitKinds.Select(range.KindMemoryRecords)];
        range.Tick(tick);
        VillageObjectCollection watched = (range.DetectFriends ? range.Level : range.Level.Opponent)
            .Village.VillageObjects;
        int measured = 0;
        for (int index = 0; index < LogicConstants.UnitKinds.Length; index++)
        {
            int kind = LogicConstants.UnitKinds[index];
            ReadOnlySpan<SensedUnit> cells = watched.SensedUnits(kind);
            MemoryRecord[] records = range.KindMemoryRecords(kind);
            int self = watched.ColumnOf(range.VillageObject, kind);
            for (int column = 0; column < records.Length; column++)
            {
                // A cell without a unit to sense, or the sensor's own, keeps what it held.
                bool sensed = column < cells.Length && cells[column].IsSensable && column != self;
                MemoryRecord old = before[index][column];
                Assert.Equal(sensed ? Measured(range, cells[column], old) : old, records[column]);
                measured += sensed ? 1 : 0;
            }
        }

        return measured;
    }

    /// <summary>The record that measuring the unit gives a sensor, which keeps when it last sensed one it does not.</summary>
    private static MemoryRecord Measured(RangeComponent range, SensedUnit unit, MemoryRecord before)
    {
        Fix distance = (unit.Position - range.Transform.Pos).GetSqrMagnitude();
        bool inAttackRange = distance < Squared(range.MaxRange)
            && !(range.MinRange >= 1 && distance < Squared(range.MinRange));
        bool inDetectRange = inAttackRange || range.DetectRange == 0 || distance < Squared(range.DetectRange);
        return new MemoryRecord
        {
            InAttackRange = inAttackRange,
            InDetectRange = inDetectRange,
            Attackable = unit.IsAlive && TargetFilter.Reaches(unit.IsFlying, range.Air, range.Ground) && !unit.IsStealthy,
            IsJumping = unit.IsJumping,
            LastSensedPosition = inDetectRange ? unit.Position : before.LastSensedPosition,
            TickLastSensed = inDetectRange ? range.LastTick : before.TickLastSensed,
        };
    }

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

    private static IEnumerable<RangeComponent> Sensors(Village village)
    {
        VillageObjectCollection table = village.VillageObjects;
        for (int kind = 0; kind < LogicConstants.VillageObjectKindArraySize; kind++)
        {
            foreach (VillageObject? owner in table.GetRow(kind).Take(table.OccupiedLength(kind)))
            {
                if (owner?.GetComponent<RangeComponent>() is { } range)
                {
                    yield return range;
                }
            }
        }
    }

    /// <summary>Asks for every unit, those in detection range, or those in attack range.</summary>
    private static VillageObject?[] Ask(RangeComponent range, int question, Span<VillageObject?> container) =>
        container[..(question == 2
            ? range.GetAttacableOpponentsInAttackRange(container)
            : range.GetAttacableOpponents(container, inDetectRange: question == 1))].ToArray();

    private static bool Qualifies(
        RangeComponent range, MemoryRecord record, bool inDetectRange, bool inAttackRange, int forgetTicks)
    {
        bool remembered = record.TickLastSensed > 0 && range.LastTick - record.TickLastSensed <= forgetTicks;
        return record.Attackable
            && (!inDetectRange || (record.InDetectRange && remembered))
            && (!inAttackRange || (record.InAttackRange && remembered));
    }

    /// <summary>The units whose records pass the filter, in table order.</summary>
    private static VillageObject[] ByRecord(RangeComponent range, Func<MemoryRecord, bool> passes)
    {
        VillageObjectCollection watched = (range.DetectFriends ? range.Level : range.Level.Opponent).Village.VillageObjects;
        var units = new List<VillageObject>();
        foreach (int kind in LogicConstants.UnitKinds)
        {
            VillageObject?[] row = watched.GetRow(kind);
            ReadOnlySpan<MemoryRecord> records = range.KindMemoryRecords(kind);
            for (int column = 0; column < watched.OccupiedLength(kind); column++)
            {
                if (passes(records[column]) && row[column] is { } unit)
                {
                    units.Add(unit);
                }
            }
        }

        return [.. units];
    }

    private static MemoryRecord Record(RangeComponent range, VillageObject unit) =>
        range.KindMemoryRecords(unit.KindId)[unit.ColumnIndex];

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

                // Trigger areas skip their scan when the squares say that no unit is near; they must never miss one.
                FixVec2 at = expected.Position;
                Assert.True(
                    !(expected.IsSensable && expected.IsAlive) || table.MayHoldUnitWithin(at.X, at.Y, at.X, at.Y));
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
