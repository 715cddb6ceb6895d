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
