namespace KJGame.Logic.Tests;

/// <summary>
/// An animation whose clock alone moves rests, and its owner's walk passes it by until it reaches its action frame or
/// the end of a one-shot animation, or until something plays, pauses or freezes it. Twin raids run, one whose tables
/// let the clocks rest and one whose tables do not, and their snapshots must come out alike tick for tick, also while
/// every clock is paused and across ticks that jump ahead, which move a clock by one step however far they jump.
/// </summary>
public sealed class AnimationRestTests
{
    // The raid is over well before; the bound only keeps a broken battle from running for ever.
    private const int MaxTicks = 12_000;

    private const int JumpEvery = 150;
    private const int JumpSeconds = 2;
    private const int PausedTicks = 30;

    [Fact]
    public void A_raid_runs_alike_whether_its_animation_clocks_rest_between_their_action_frames_or_tick()
    {
        using TestBattle resting = RaidTests.NewRaid();
        using TestBattle ticking = RaidTests.NewRaid();
        foreach (Level level in new[] { ticking.Defender, ticking.Attacker })
        {
            level.Village.VillageObjects.LetsAnimationClocksRest = false;
        }

        var heard = new HashSet<AnimationComponent>();
        var restingBefore = new HashSet<AnimationComponent>();
        var (rests, framesFallenDue, playsWhileResting) = (0, 0, 0);
        void Both(Action<TestBattle> step)
        {
            step(resting);
            step(ticking);
        }

        void Run(int ticks)
        {
            for (int i = 0; i < ticks && !resting.Field.IsMatchOver && resting.Tick < MaxTicks; i++)
            {
                AnimationComponent[] clocks = Clocks(resting);
                restingBefore.Clear();
                restingBefore.UnionWith(clocks.Where(clock => clock.IsResting));
                rests += restingBefore.Count;
                foreach (AnimationComponent clock in clocks.Where(heard.Add))
                {
                    clock.ActionFrame += _ => framesFallenDue += restingBefore.Contains(clock) ? 1 : 0;
                }

                AnimationData?[] playing = [.. clocks.Select(clock => clock.Data)];
                Both(battle => battle.RunTicks(1));
                playsWhileResting += clocks.Where((clock, n) => restingBefore.Contains(clock) && clock.Data != playing[n])
                    .Count();
                AssertAlike(resting, ticking);
            }
        }

        Run(40);
        Both(battle => battle.DeployTroops(slot: 0, amount: 10, 14, 24));
        Run(TimeUtils.ToTick(2));
        Both(battle => battle.DeployTroops(slot: 1, amount: 10, 13, 25));
        Both(battle => battle.DeployTroops(slot: 2, amount: 3, 14, 27));
        Both(battle => battle.DeployHero(slot: 0, 14, 24));
        Run(TimeUtils.ToTick(4));
        Both(battle => battle.Execute(
            new ActivateHeroAbilityCommand { HeroDataId = battle.Assets.Id<HeroData>("Warlord") }));
        Both(battle => battle.CastSpell(slot: 0, 28, 24));

        // Paused, a clock stands, whether it rested or not.
        Run(TimeUtils.ToTick(1));
        Both(battle => Array.ForEach(Clocks(battle), clock => clock.Paused = true));
        Run(PausedTicks);
        Both(battle => Array.ForEach(Clocks(battle), clock => clock.Paused = false));
        while (!resting.Field.IsMatchOver && resting.Tick < MaxTicks)
        {
            Run(JumpEvery);
            Both(battle => battle.Skip(TimeSpan.FromSeconds(JumpSeconds)));
            AssertAlike(resting, ticking);
        }

        Assert.True(resting.Field.IsMatchOver, "The raid did not end.");
        Assert.True(rests > 0, "No clock rested.");
        Assert.True(framesFallenDue > 0, "No resting clock reached its action frame.");
        Assert.True(playsWhileResting > 0, "No resting clock was played anew or fell back to idle.");
    }

    private static AnimationComponent[] Clocks(TestBattle battle) =>
    [
        .. new[] { battle.Defender, battle.Attacker }
            .SelectMany(level => level.Village.VillageObjects)
            .Select(obj => obj.GetComponent<AnimationComponent>())
            .OfType<AnimationComponent>(),
    ];

    /// <summary>Compares the snapshots, with the clocks of the animations, which the bytes leave out.</summary>
    internal static void AssertAlike(TestBattle resting, TestBattle ticking)
    {
        (SimPkg restingTree, SimPkg tickingTree) = (resting.Snapshot(), ticking.Snapshot());
        Assert.True(
            Bytes(restingTree).AsSpan().SequenceEqual(Bytes(tickingTree)), $"The snapshots of tick {resting.Tick} differ.");
        Assert.Equal(Playing(tickingTree), Playing(restingTree));
    }

    private static List<string> Playing(SimPkg tree) =>
    [
        .. new[] { tree.BattleField.Attacker, tree.BattleField.Defender }
            .SelectMany(level => Enumerable.Range(0, VillageObjectCollection.TotalKindCount)
                .SelectMany(level.Village.VillageObjects.GetRow))
            .Select(unit => (unit.Id, Clock: unit switch
            {
                CharacterPkg character => character.AnimationCompPkg,
                HeroPkg hero => hero.AnimationCompPkg,
                _ => null,
            }))
            .Where(unit => unit.Clock is { IsNullFlag: false })
            .Select(unit => $"{unit.Id}: {unit.Clock!.Data?.Name} at {unit.Clock.StateTime}"),
    ];

    private static byte[] Bytes(SimPkg tree)
    {
        var bytes = new MemoryStream();
        using (var writer = new PkgWriter(bytes))
        {
            tree.WritePkg(writer);
        }

        return bytes.ToArray();
    }
}
