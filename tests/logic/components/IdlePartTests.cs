namespace KJGame.Logic.Tests;

/// <summary>
/// A settled object's walk passes by the parts whose tick would do nothing, such as a troop's target part held while it
/// strikes, and takes each in again once it has work. Twin raids run, one whose tables pass idle parts by and one whose
/// tables tick every part that is on, and their snapshots must come out alike tick for tick.
/// </summary>
public sealed class IdlePartTests
{
    // The raid is over well before; the bound only keeps a broken battle from running for ever.
    private const int MaxTicks = 12_000;

    [Fact]
    public void A_raid_runs_alike_whether_its_walks_pass_idle_parts_such_as_held_target_parts_by_or_not()
    {
        using TestBattle passing = RaidTests.NewRaid();
        using TestBattle visiting = RaidTests.NewRaid();
        foreach (Level level in new[] { visiting.Defender, visiting.Attacker })
        {
            level.Village.VillageObjects.PassesIdlePartsBy = false;
        }

        RaidTests.Attack(passing);
        RaidTests.Attack(visiting);
        AnimationRestTests.AssertAlike(passing, visiting);
        var (held, resumed) = (0, 0);
        while (!passing.Field.IsMatchOver && passing.Tick < MaxTicks)
        {
            UnitTargetComponent[] heldBefore = [.. TargetParts(passing).Where(part => part.Paused)];
            held += heldBefore.Length;
            passing.RunTicks(1);
            visiting.RunTicks(1);
            resumed += heldBefore.Count(part => !part.Paused);
            AnimationRestTests.AssertAlike(passing, visiting);
        }

        Assert.True(passing.Field.IsMatchOver, "The raid did not end.");
        Assert.True(held > 0, "No target part was held.");
        Assert.True(resumed > 0, "No held target part went on.");
    }

    private static IEnumerable<UnitTargetComponent> TargetParts(TestBattle battle) =>
        new[] { battle.Defender, battle.Attacker }
            .SelectMany(level => level.Village.VillageObjects)
            .Select(obj => obj.GetComponent<UnitTargetComponent>())
            .OfType<UnitTargetComponent>();
}
