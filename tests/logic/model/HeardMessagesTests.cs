/*
 * Proves that the HeardMessages mask of a component agrees with its HandleMessage method. The
 * theories pair a component class with a raid that contains it, and OfferUnheardMessagesMidRaid
 * does the rest: it builds the raid twice, runs both to the middle of the fight, sends the extra
 * messages to one, and runs both on. RunAlike compares the serialised snapshots after each tick,
 * so the check relies on two battles built the same way staying byte for byte equal.
 */
namespace KJGame.Logic.Tests;

/// <summary>
/// A component that names the messages it hears is offered no other, so each of the others must be one that it
/// answers false to and does nothing with. In the middle of a raid one of twin battles offers every component of a
/// class each message that it does not hear, from a live enemy; both battles must then run on alike, snapshot for
/// snapshot.
/// </summary>
public sealed class HeardMessagesTests
{
    /// <summary>
    /// At 60 ticks a second this is 4 seconds of fighting before the offers and, below, 10 seconds
    /// after them for any altered state to reach a snapshot.
    /// </summary>
    private const int FightingTicks = 240;
    private const int TicksAfter = 600;

    // A chain-lightning tower, and troops that blow up, summon and teleport.
    private static readonly AssetManager SpecialistAssets = StandardTables.Create()
        .AddLike<BuildingData>("Ground Turret", "Coil", coil =>
        {
            (coil.Projectile, coil.ChainAttackMaxTargets) = (null, 3);
            (coil.ChainAttackDistance, coil.ChainAttackDelay) = (3, 100);
        })
        .AddLike<CharacterData>("Swordsman", "Bomber", d =>
            (d.DieDamage, d.DieDamageWall, d.DieDamageRadius) = (40, 200, 300))
        .AddLike<CharacterData>("Swordsman", "Pup", d => (d.Hitpoints, d.FoodCost) = (20, 0))
        .AddLike<CharacterData>("Slinger", "Keeper", d =>
        {
            (d.SpawnTroop, d.SpawnTroopLevel, d.SpawnTroopCount, d.SpawnTroopLimit) = ("Pup", 1, 1, 2);
            // With one second between spawns, the 4 seconds before the offers leave room for pups
            // to appear.
            d.TimeBetweenSpawnsMS = 1000;
        })
        .AddLike<CharacterData>("Swordsman", "Spirit", d =>
            (d.TeleportsOnTargetAssistedDied, d.TeleportRandomRadius) = (true, 100))
        .Load();

    // Troops whose abilities wait for hits, attacks and their own hit points, and for nothing else.
    private static readonly AssetManager TricksterAssets = StandardTables.Create()
        .Add(new AbilityData { Name = "Grit", StartsOnBeenHitCount = 2, StopsOnPostActionFrameCount = 3 })
        .Add(new AbilityData { Name = "Spite", StartsOnPreAttack = true, StopsOnHitpointsBelowOrEqual50Percent = true })
        .Load();

    /// <summary>
    /// One test case is made per class, so a failure names the class at fault. A class listed here
    /// must occur in Raid, or its case fails for lack of components.
    /// </summary>
    public static TheoryData<Type> NarrowedClasses =>
    [
        typeof(TakeHitpointsComponent),
        typeof(BuffComponent),
        typeof(TargetedComponent),
        typeof(TargetAssistedComponent),
        typeof(UnitTargetComponent),
        typeof(BuildingTargetComponent),
        typeof(FowardedDamageComponent),
        typeof(TauntedComponent),
        typeof(CharacterTowerComponent),
        typeof(BuildingStateMachineComponent),
        typeof(CharacterStateMachineComponent),
        typeof(HeroStateMachineComponent),
        typeof(AbilityComponent),
        typeof(RangeComponent),
    ];

    // Parts that only a few units and defences carry, all of them met in the raid of specialists.
    public static TheoryData<Type> SpecialistClasses =>
    [
        typeof(SpawnTroopsComponent),
        typeof(TeleportComponent),
        typeof(ChainLightningComponent),
        typeof(DieDamageComponent),
    ];

    [Theory]
    [MemberData(nameof(NarrowedClasses))]
    public void A_component_answers_false_to_the_messages_it_does_not_hear_and_the_battle_runs_on_as_without_them(
        Type type) => OfferUnheardMessagesMidRaid(type, Raid);

    [Theory]
    [MemberData(nameof(SpecialistClasses))]
    public void A_specialist_part_answers_false_to_the_messages_it_does_not_hear_and_the_battle_runs_on_alike(
        Type type) => OfferUnheardMessagesMidRaid(type, RaidOfSpecialists);

    /// <summary>
    /// Having an AbilityComponent is not enough here, since its list of abilities may be empty. The
    /// predicate demands at least one component that really holds an ability.
    /// </summary>
    [Fact]
    public void Abilities_answer_false_to_the_messages_that_neither_start_nor_stop_them_and_the_battle_runs_on_alike() =>
        OfferUnheardMessagesMidRaid(
            typeof(AbilityComponent),
            RaidOfTricksters,
            component => ((AbilityComponent)component).CompoundAbility.Abilities.Count > 0);

    /// <summary>
    /// The optional someMeet has to hold for at least one of the components found, not for all of
    /// them.
    /// </summary>
    private static void OfferUnheardMessagesMidRaid(
        Type type, Func<TestBattle> raid, Func<Component, bool>? someMeet = null)
    {
        using TestBattle offered = raid();
        using TestBattle untouched = raid();
        // Running both in step before anything is offered shows that the twins agree by
        // themselves, so a later difference can be put down to the offers.
        RunAlike(offered, untouched, FightingTicks);
        // IsInstanceOfType also accepts subclasses. The result is copied into an array, so the set
        // of components is fixed before any message is handled.
        Component[] components = [.. Objects(offered).SelectMany(obj => obj.Components).Where(type.IsInstanceOfType)];
        // Without this a raid that lacks the class would pass with nothing tested.
        Assert.NotEmpty(components);
        if (someMeet is not null)
        {
            Assert.Contains(components, component => someMeet(component));
        }

        // Each sender also stands in the first extra value, where many messages name an object.
        int[] senders = [.. Objects(offered).Where(obj => obj.IsAlive).Select(obj => obj.Id)];
        int offers = 0;
        foreach (Component component in components)
        {
            // Both ends are included, so a message numbered above Msg_OnClick would not be covered
            // until this bound is moved.
            for (int message = KJGameMsgs.Msg_Blank; message <= KJGameMsgs.Msg_OnClick; message++)
            {
                // Heard messages are skipped because handling them may rightly change the battle.
                if ((component.HeardMessages & KJGameMsgs.Bit(message)) != 0)
                {
                    continue;
                }

                foreach (int sender in senders)
                {
                    // The receiver is the component's own object, so a refusal cannot be blamed on
                    // a wrong address.
                    var telegram = new Telegram(0, 0, sender, component.VillageObject.Id, message, sender, 1, 1);
                    // HandleMessage is called directly on the component, so the answer comes from
                    // the handler itself and not from a filter in front of it.
                    Assert.False(component.HandleMessage(telegram), $"{type.Name} took message {message}.");
                    offers++;
                }
            }
        }

        // A component that hears everything would leave the loops with nothing to send, and the
        // test would prove nothing.
        Assert.True(offers > 0);
        // A false answer alone does not rule out a side effect; this second run does, as only one
        // battle received the messages.
        RunAlike(offered, untouched, TicksAfter);
    }

    /// <summary>
    /// Each call builds a new battle with the same layout and the same deployments in the same
    /// order. That sameness makes the twins comparable, so nothing here may vary between calls.
    /// </summary>
    private static TestBattle Raid()
    {
        var battle = new TestBattle(
            new LevelBuilder().Castle().Walls(14, 20, 19, 26).Building("Garrison", 16, 23)
                .Building("Ground Turret", 30, 30).Building("Mortar", 12, 30).Building("Scout Tower", 26, 14),
            new LevelBuilder().Castle().Resources(food: 400).Troop("Swordsman").Troop("Slinger").Troop("Brute")
                .Hero("Warlord"));
        battle.RunTicks(1);
        // The first argument follows the order of the Troop calls above: 0 is Swordsman, 1 is
        // Slinger, 2 is Brute.
        battle.DeployTroops(0, 6, 8, 24);
        battle.DeployTroops(1, 4, 30, 8);
        battle.DeployTroops(2, 2, 10, 10);
        battle.DeployHero(0, 8, 26);
        return battle;
    }

    /// <summary>
    /// Each specialist class has its carrier here: Coil for chain lightning, Bomber for death
    /// damage, Keeper for spawning and Spirit for teleporting. Dropping one fails the case of its
    /// class.
    /// </summary>
    private static TestBattle RaidOfSpecialists()
    {
        var battle = new TestBattle(
            new LevelBuilder(SpecialistAssets).Castle().Walls(14, 20, 19, 26).Building("Coil", 16, 23)
                .Building("Ground Turret", 30, 30).Building("Scout Tower", 26, 14),
            new LevelBuilder(SpecialistAssets).Castle().Resources(food: 400)
                .Troop("Bomber").Troop("Keeper").Troop("Spirit"));
        battle.RunTicks(1);
        battle.DeployTroops(0, 4, 12, 22);
        battle.DeployTroops(1, 3, 30, 8);
        battle.DeployTroops(2, 4, 10, 10);
        return battle;
    }

    /// <summary>
    /// Both troop types carry an ability, and the turret and tower are there to deal the hits that
    /// Grit counts.
    /// </summary>
    private static TestBattle RaidOfTricksters()
    {
        var battle = new TestBattle(
            new LevelBuilder(TricksterAssets).Castle().Walls(14, 20, 19, 26).Building("Ground Turret", 30, 30)
                .Building("Scout Tower", 26, 14),
            new LevelBuilder(TricksterAssets).Castle().Resources(food: 400).Troop("Swordsman", ability: "Grit")
                .Troop("Slinger", ability: "Spite"));
        battle.RunTicks(1);
        battle.DeployTroops(0, 6, 12, 22);
        battle.DeployTroops(1, 4, 30, 8);
        return battle;
    }

    /// <summary>
    /// The sequence is lazy and reads the villages when enumerated, so callers copy it into an
    /// array before sending messages.
    /// </summary>
    private static IEnumerable<VillageObject> Objects(TestBattle battle) =>
        new[] { battle.Defender.Village, battle.Attacker.Village }.SelectMany(village => village.VillageObjects);

    /// <summary>
    /// Comparing after each tick, not only at the end, makes the failure name the first tick at
    /// which the battles part.
    /// </summary>
    private static void RunAlike(TestBattle first, TestBattle second, int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            first.RunTicks(1);
            second.RunTicks(1);
            bool alike = Bytes(first.Snapshot()).AsSpan().SequenceEqual(Bytes(second.Snapshot()));
            Assert.True(alike, $"The snapshots of tick {first.Tick} differ.");
        }
    }

    /// <summary>
    /// Comparing written bytes covers whatever WritePkg writes, with no need for equality on the
    /// package types.
    /// </summary>
    private static byte[] Bytes(SimPkg tree)
    {
        var bytes = new MemoryStream();
        using (var writer = new PkgWriter(bytes))
        {
            tree.WritePkg(writer);
        }

        // The writer is disposed before this point, so anything it buffered is in the stream.
        // ToArray still works on a closed MemoryStream.
        return bytes.ToArray();
    }
}
