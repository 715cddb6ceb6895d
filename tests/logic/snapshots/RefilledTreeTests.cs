/*
 * Compares snapshot trees that are refilled over and over with a fresh tree made from the same
 * world at the same tick. The short tests keep two trees, older and newer: both are filled twice
 * so that they settle, something changes, the newer takes the change first, and the older must
 * then show it too. The long tests rotate three trees through a whole battle. The checksum covers
 * part of a tree, and string summaries cover fields beyond it. Marks planted in a snapshot, and
 * pack stamps, show that refills are really skipped, as a test without any skipping would prove
 * nothing.
 */
namespace KJGame.Logic.Tests;

/// <summary>
/// The logic refills snapshot trees in rotation, so a tree being filled holds a tick a few ticks back. A building or a
/// component that has not changed since is left as it is; these show that every change still reaches the old tree.
/// </summary>
public class RefilledTreeTests
{
    // A whole new tree is slow to make; one in so many ticks still meets the walls at every stage of the raid.
    private const int FreshTreeEvery = 7;

    // The hero's cry takes a while to start, so that the trees meet it running.
    private static readonly AssetManager SlowCry =
        StandardTables.Create().Change<AbilityData>("War Cry", cry => cry.StartDelayTimeMS = 1000).Load();

    // A mortar that carries ammo and taunts, and a scout tower turned into a shaker that slams the ground around it.
    private static readonly AssetManager ArmedTables = StandardTables.Create()
        .Change<BuildingData>("Mortar", mortar =>
        {
            (mortar.AmmoCount, mortar.AmmoCooldown, mortar.AmmoCharges) = (3, 2000, 1);
            (mortar.TauntRadius, mortar.TauntCooldownMS) = (500, 1000);
        })
        .Change<BuildingData>("Scout Tower", shaker =>
        {
            (shaker.DefenderCharacter, shaker.DefenderCount, shaker.Projectile) = (null, 0, null);
            (shaker.SelfAsAoeCenter, shaker.AttackRange, shaker.DamageRadius) = (true, 500, 300);
        })
        .Load();

    // Rage that stacks, so that one object can hold it in several slots.
    private static readonly AssetManager StackedRage =
        StandardTables.Create().Change<BuffData>("Rage", rage => rage.Stackable = true).Load();

    /// <summary>
    /// The names are matched by the switch in Change, where an unknown name does nothing. A name
    /// added here without a case there would pass without testing anything.
    /// </summary>
    public static TheoryData<string> Changes => ["hit", "selected", "shape", "inactive", "regenerating", "buffed", "upgrading"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_tree_refilled_later_shows_what_changed_in_a_wall_that_stood_still(string change)
    {
        using TestHome home = WalledHome();
        Building wall = FirstWall(home);
        (SimPkg older, SimPkg newer) = (Pack(home, null), Pack(home, null));
        // The second filling of each tree finds the wall as the first left it, so the refill after
        // the change starts from settled trees.
        Pack(home, older);
        Pack(home, newer);

        Change(home, wall, change);
        // The newer tree goes first and takes the change along with any event. The older one is
        // refilled a tick later, when the change is no longer news, and must notice that its own
        // copy dates from before it.
        Pack(home, newer);
        Pack(home, older);

        using var processor = new PkgProcessor();
        // Made without running a tick, so it shows the same moment as the older tree that was just
        // packed.
        SimPkg fresh = home.Simulation.ToPkg(null);
        (BuildingPkg refilled, BuildingPkg expected) = (WallIn(older, wall), WallIn(fresh, wall));
        Assert.Equal(processor.Checksum(fresh), processor.Checksum(older));
        // Compares these fields one by one, so that a difference in them fails here even if the
        // checksum does not cover it.
        Assert.Equal(
            (expected.WallState, expected.Active, expected.IsRegenerating, expected.BuffComp.BuffCollection.Count,
                expected.IsConstructing),
            (refilled.WallState, refilled.Active, refilled.IsRegenerating, refilled.BuffComp.BuffCollection.Count,
                refilled.IsConstructing));
    }

    [Fact]
    public void Trees_in_rotation_match_a_fresh_tree_through_a_raid_on_walls()
    {
        using TestBattle battle = new(
            new LevelBuilder().Castle().Walls(14, 20, 19, 26).Building("Gold Vault", 16, 23).Resources(9000)
                .Trap("Bomb", 12, 24).Obstacle("Tree", 30, 30).Building("Ground Turret", 21, 23),
            new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman").Spell("Fireball").Hero("Warlord"));
        using var processor = new PkgProcessor();
        // Starts empty, so the first three ticks create their trees. From then on the tree in slot
        // tick % 3 still holds the state of three ticks before: tick 5 refills the one that tick 2
        // filled.
        SimPkg?[] rotation = new SimPkg?[3];
        battle.DeployTroops(0, 8, 10, 24);
        for (int tick = 0; tick < 1000; tick++)
        {
            if (tick == 200)
            {
                battle.CastSpell(0, 15, 22);
                battle.DeployHero(0, 12, 20);
            }

            battle.RunTicks(1);
            SimPkg tree = rotation[tick % rotation.Length] = battle.Simulation.ToPkg(rotation[tick % rotation.Length]);
            // Seven and three share no divisor, so the comparisons go round all the slots: ticks
            // 0, 7 and 14 check slots 0, 1 and 2.
            if (tick % FreshTreeEvery != 0)
            {
                continue;
            }

            SimPkg fresh = battle.Simulation.ToPkg(null);

            Assert.Equal(processor.Checksum(fresh), processor.Checksum(tree));
            // Covers the fields that the checksum leaves out; a stale one among them would pass
            // the line above.
            Assert.Equal(Unchecked(fresh), Unchecked(tree));
        }

        // Makes sure the raid really brought walls down and set off the trap. If a change in
        // balance spared them, the comparisons above would no longer cover those changes.
        Assert.Contains(
            battle.Defender.Village.VillageObjects.OfType<Building>(), wall => wall is { IsWall: true, IsDead: true });
        Assert.True(battle.Defender.Village.First<Trap>().IsBroken);
    }

    [Fact]
    public void Trees_that_the_views_stepped_through_match_a_fresh_tree_when_refilled()
    {
        // The hero's cry runs and its rage comes and goes on the units, which hit and are hit.
        using TestBattle battle = new(
            new LevelBuilder(SlowCry).Castle().Walls(14, 20, 19, 26).Building("Gold Vault", 16, 23).Resources(9000),
            new LevelBuilder(SlowCry).Castle().Resources(food: 200).Troop("Swordsman")
                .Hero("Warlord", ability: "War Cry"));
        using var processor = new PkgProcessor();
        // A tree outside the rotation, into which each step writes its blend. Using one of the
        // rotating trees here would spoil the copy that is compared later.
        SimPkg rendered = battle.Simulation.ToPkg(null);
        SimPkg?[] rotation = new SimPkg?[3];
        battle.DeployTroops(0, 8, 10, 24);
        battle.DeployHero(0, 11, 22);
        (int buffed, int running) = (0, 0);
        for (int tick = 0; tick < 900; tick++)
        {
            if (tick == 150)
            {
                battle.Execute(new ActivateHeroAbilityCommand { HeroDataId = battle.Assets.Id<HeroData>("Warlord") });
            }

            battle.RunTicks(1);
            // The slot before the current one holds the tree of the previous tick: at tick 5 that
            // is (5 + 3 - 1) % 3 = 1, filled at tick 4. It is null at tick 0 alone, when no
            // earlier tree exists.
            SimPkg? older = rotation[(tick + rotation.Length - 1) % rotation.Length];
            SimPkg tree = rotation[tick % rotation.Length] = battle.Simulation.ToPkg(rotation[tick % rotation.Length]);
            // Counted at each tick, not just at the compared ones, to prove at the end that buffs
            // and abilities were active while the trees went round.
            buffed += Units(tree).Count(unit => unit.Buffs.BuffCollection.Count > 0);
            running += Units(tree).Count(unit => unit.Ability.CompoundAbilityPkg.Abilities.Any(line => line.IsActive));
            if (tick % FreshTreeEvery == 0)
            {
                SimPkg fresh = battle.Simulation.ToPkg(null);
                Assert.Equal(processor.Checksum(fresh), processor.Checksum(tree));
                // The comparison comes before the step below. The step changes the previous tree,
                // which is refilled two ticks later and has to match a fresh one then, whatever
                // the step wrote into it.
                Assert.Equal(UncheckedUnits(fresh), UncheckedUnits(tree));
            }

            // Stepping replays the newer tree's changes on the older one, which goes back to be refilled.
            if (older is not null)
            {
                SimPkg.Lerp(older, tree, rendered, 0.5f);
            }
        }

        Assert.True(buffed > 0 && running > 0, $"Units buffed {buffed} times, abilities running {running} times.");
    }

    /// <summary>
    /// Each name needs its case in ChangeDefence.
    /// </summary>
    public static TheoryData<string> DefenceChanges => ["range", "reloaded", "taunt", "destroyed"];

    [Theory]
    [MemberData(nameof(DefenceChanges))]
    public void A_tree_refilled_later_shows_what_changed_in_an_idle_defence(string change)
    {
        using TestHome home = new LevelBuilder(ArmedTables).Castle().Building("Mortar", 10, 10).Home();
        // With the armed tables the mortar is the building that taunts, so it is found by that
        // component.
        Building tower = home.Village.VillageObjects.OfType<Building>().First(building => building.TauntComp is not null);
        (SimPkg older, SimPkg newer) = (Pack(home, null), Pack(home, null));
        Pack(home, older);
        Pack(home, newer);
        // A stamp shows that the idle mortar's snapshot can be kept at a refill. Without one it
        // would be written anew each time, and the test would pass without touching the skipping.
        Assert.NotEqual(VillageObjectPkg.NoPackStamp, BuildingIn(newer, tower).PackStamp);

        // Hands the trees over as well, since the "reloaded" case has to pack them in the middle
        // of its change.
        ChangeDefence(home, tower, change, (older, newer));
        Pack(home, newer);
        Pack(home, older);

        using var processor = new PkgProcessor();
        SimPkg fresh = home.Simulation.ToPkg(null);
        Assert.Equal(processor.Checksum(fresh), processor.Checksum(older));
        Assert.Equal(Defence(BuildingIn(fresh, tower)), Defence(BuildingIn(older, tower)));
    }

    [Fact]
    public void Trees_in_rotation_match_a_fresh_tree_while_defences_wait_and_after_they_fall()
    {
        using TestBattle battle = new(
            new LevelBuilder(ArmedTables).Castle().Building("Ground Turret", 12, 20).Building("Scout Tower", 12, 27)
                .Building("Mortar", 36, 36),
            new LevelBuilder(ArmedTables).Castle().Resources(food: 400).Troop("Swordsman").Hero("Warlord"));
        using var processor = new PkgProcessor();
        SimPkg?[] rotation = new SimPkg?[3];
        // The turret near the attackers, which is meant to fall. The mortar is told apart by its
        // taunt and looked up below as the far building, out of the fight in the opposite corner.
        Building turret = battle.Defender.Village.VillageObjects.OfType<Building>()
            .First(building => building.AttackComp is TurretComponent && building.TauntComp is null);
        Building far = battle.Defender.Village.VillageObjects.OfType<Building>()
            .First(building => building.TauntComp is not null);
        (int idleKept, int deadKept) = (0, 0);
        battle.DeployTroops(0, 20, 9, 24);
        battle.DeployHero(0, 9, 22);
        for (int tick = 0; tick < 1200; tick++)
        {
            battle.RunTicks(1);
            SimPkg tree = rotation[tick % rotation.Length] = battle.Simulation.ToPkg(rotation[tick % rotation.Length]);
            // A stamp other than NoPackStamp marks a snapshot that may be kept. The two counters
            // show that this happened for a living defence that waits and for one that has fallen;
            // the assertion after the loop needs both.
            idleKept += BuildingIn(tree, far).PackStamp != VillageObjectPkg.NoPackStamp ? 1 : 0;
            deadKept += turret.IsDead && BuildingIn(tree, turret).PackStamp != VillageObjectPkg.NoPackStamp ? 1 : 0;
            if (tick % FreshTreeEvery != 0)
            {
                continue;
            }

            SimPkg fresh = battle.Simulation.ToPkg(null);
            Assert.Equal(processor.Checksum(fresh), processor.Checksum(tree));
            Assert.Equal(Defences(fresh), Defences(tree));
        }

        Assert.True(idleKept > 0 && deadKept > 0, $"Idle tower kept {idleKept} times, fallen turret {deadKept} times.");
    }

    /// <summary>
    /// ChangeEconomy applies these. "rate" and "collected" go to the producer, the rest to the
    /// vault.
    /// </summary>
    public static TheoryData<string> EconomyChanges => ["stock", "capacity", "loot", "rate", "collected"];

    [Theory]
    [MemberData(nameof(EconomyChanges))]
    public void A_tree_refilled_later_shows_what_changed_in_a_storage_or_producer_that_stood_still(string change)
    {
        using TestHome home = new LevelBuilder().Castle().Building("Gold Vault", 10, 10)
            .Building("Gold Extractor", 16, 10).Resources(gold: 900).Home();
        // An hour passes first, so that the extractor has had time to produce before the trees are
        // filled.
        home.Skip(TimeSpan.FromHours(1));
        Building vault = home.Village.First<Building>("Gold Vault");
        Building producer = home.Village.First<Building>("Gold Extractor");
        (SimPkg older, SimPkg newer) = (Pack(home, null), Pack(home, null));
        Pack(home, older);
        Pack(home, newer);
        // Both buildings must be standing still in the trees' eyes before the change, or their
        // refill would be a plain full one.
        Assert.NotEqual(VillageObjectPkg.NoPackStamp, BuildingIn(newer, vault).PackStamp);
        Assert.NotEqual(VillageObjectPkg.NoPackStamp, BuildingIn(newer, producer).PackStamp);

        ChangeEconomy(home, change == "rate" || change == "collected" ? producer : vault, change);
        Pack(home, newer);
        Pack(home, older);

        using var processor = new PkgProcessor();
        SimPkg fresh = home.Simulation.ToPkg(null);
        Assert.Equal(processor.Checksum(fresh), processor.Checksum(older));
        // Both buildings are compared whichever was changed, so a change that wrongly shows in the
        // other one, or is lost there, fails too.
        Assert.Equal(
            [Economy(BuildingIn(fresh, vault)), Economy(BuildingIn(fresh, producer))],
            [Economy(BuildingIn(older, vault)), Economy(BuildingIn(older, producer))]);
    }

    [Fact]
    public void A_tree_refilled_later_shows_a_research_begin_and_end_in_a_laboratory()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Workshop", 10, 5).Troop("Swordsman")
            .Resources(gold: 1000, gems: 50).Home();
        Building lab = home.Village.First<Building>("Workshop");
        (SimPkg older, SimPkg newer) = (Pack(home, null), Pack(home, null));
        Pack(home, older);
        Pack(home, newer);
        // The laboratory has to be at rest with a stamp here, so that the start of the research is
        // what breaks it.
        Assert.NotEqual(VillageObjectPkg.NoPackStamp, BuildingIn(newer, lab).PackStamp);

        using var processor = new PkgProcessor();
        var research = new UpgradeUnitCommand
        {
            BuildingGameID = lab.Id,
            UnitDataId = home.Assets.Id<CharacterData>("Swordsman"),
        };
        // The two commands run one after the other on the same trees. The cancel therefore meets
        // trees that already show the research, and both have to lose it again.
        foreach (Command command in new Command[] { research, new CancelUnitUpgradeCommand { VillageObjectID = lab.Id } })
        {
            home.Execute(command);
            Pack(home, newer);
            Pack(home, older);

            SimPkg fresh = home.Simulation.ToPkg(null);
            Assert.Equal(processor.Checksum(fresh), processor.Checksum(older));
            Assert.Equal(Research(BuildingIn(fresh, lab)), Research(BuildingIn(older, lab)));
        }
    }

    [Fact]
    public void A_refilled_tree_drops_each_buff_that_ended_whatever_its_slot()
    {
        using TestHome home = new LevelBuilder(StackedRage).Castle().Walls(10, 10, 13, 13).Home();
        BuffComponent buffs = FirstWall(home).RequireComponent<BuffComponent>();
        // Rage is stackable in these tables, so the three calls fill slots 0, 1 and 2 of the one
        // wall.
        for (int added = 0; added < 3; added++)
        {
            Assert.NotNull(buffs.TryAddBuff("Rage"));
        }

        SimPkg tree = Pack(home, null);
        Pack(home, tree);

        // Ends the middle buff, then the last, then the first. A removal leaves the others in
        // their slots, so the tree should show slots 0 and 2, then 0, then none. A refill that
        // stopped at the first gap would miss slot 2.
        foreach (int slot in new[] { 1, 2, 0 })
        {
            Buff ending = buffs.Buffs[slot] ?? throw new InvalidOperationException($"No buff in slot {slot}.");
            buffs.RemoveBuff(ending, ending.Crc);
            Pack(home, tree);

            SimPkg fresh = home.Simulation.ToPkg(null);
            Assert.Equal(Shown(WallIn(fresh, FirstWall(home))), Shown(WallIn(tree, FirstWall(home))));
        }

        // Rules out that both trees agree while still showing a buff.
        Assert.Equal("", Shown(WallIn(tree, FirstWall(home))));
    }

    /// <summary>
    /// "none" has no case in the switch below and is the one that must leave the snapshot alone.
    /// </summary>
    public static TheoryData<string> FallenTroopChanges => ["none", "moved", "woken", "event"];

    [Theory]
    [MemberData(nameof(FallenTroopChanges))]
    public void A_tree_refilled_later_leaves_a_fallen_troop_as_it_is_until_it_changes(string change)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character fallen = FallenTroop(fight);
        (SimPkg older, SimPkg newer) = (Pack(fight.Battle, null), Pack(fight.Battle, null));
        Pack(fight.Battle, older);
        Pack(fight.Battle, newer);
        // The fallen troop's snapshot must be eligible for skipping, or the mark planted next
        // would be overwritten in each case, "none" included.
        Assert.NotEqual(VillageObjectPkg.NoPackStamp, UnitIn(older, fallen).PackStamp);

        // Every refill writes the jump's progress, so this mark shows whether the snapshot was refilled.
        UnitIn(older, fallen).JumpTime = UntouchedMark;
        switch (change)
        {
            case "moved":
                Skirmish.Move(fallen, 40, -40);
                break;
            case "woken":
                fallen.AnimationComp.Enabled = true;
                break;
            case "event":
                fallen.QueueEvent(KJEventId.ActionFrame);
                break;
        }

        // The newer tree takes the queued event, so the older one, packed a tick later, must be
        // refilled for the change yet carry no event.
        Pack(fight.Battle, newer);
        Pack(fight.Battle, older);

        SimPkg fresh = fight.Battle.Simulation.ToPkg(null);
        // The mark survives exactly when nothing changed. That proves both the skipped refill and,
        // in the other cases, that the older tree was written.
        Assert.Equal(change == "none", UnitIn(older, fallen).JumpTime == UntouchedMark);
        Assert.Equal(change == "event", UnitIn(newer, fallen).HasEvents);
        Assert.False(UnitIn(older, fallen).HasEvents);
        // With "none" the mark is still in JumpTime, which Shown prints, so a comparison with the
        // fresh tree would fail on the mark itself.
        if (change != "none")
        {
            Assert.Equal(Shown(UnitIn(fresh, fallen)), Shown(UnitIn(older, fallen)));
        }
    }

    /// <summary>
    /// "none" has no case below. The others each touch a different part of the troop, as parts are
    /// skipped one by one.
    /// </summary>
    public static TheoryData<string> MovingTroopChanges => ["none", "hit", "weapon off", "turned", "event"];

    [Theory]
    [MemberData(nameof(MovingTroopChanges))]
    public void A_tree_refilled_later_shows_what_changed_in_the_parts_of_a_troop_on_the_move(string change)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character troop = fight.Attacker("Swordsman");
        (SimPkg older, SimPkg newer) = (Stepped(fight, troop, null), Stepped(fight, troop, null));
        Stepped(fight, troop, older);
        Stepped(fight, troop, newer);

        // Moving repacks the troop every tick; a part that nothing changed keeps whatever its snapshot holds.
        StatsCompPkg olderStats = UnitIn(older, troop).StatsCompPkg;
        if (change == "none")
        {
            // Planted in the older snapshot and not in the troop. If the stats part is skipped the
            // value stays; if it is refilled the real stat replaces it.
            olderStats.Base_DerivedStats[0] = UntouchedStat;
        }

        switch (change)
        {
            case "hit":
                fight.Hit(troop, 10);
                break;
            case "weapon off":
                // Switching a part off changes no stat, so the weapon part has to report it by
                // itself.
                troop.WeaponComp!.Enabled = false;
                break;
            case "turned":
                troop.SteeringComp!.Heading = new FixVec2(0, 1);
                break;
            case "event":
                troop.RequireComponent<TakeHitpointsComponent>().QueueEvent(KJEventId.ActionFrame);
                break;
        }

        Stepped(fight, troop, newer);
        // Checked before the older tree is packed: the newer tree is the first to be refilled
        // after the change, so it is the one to receive the event.
        Assert.Equal(change == "event", UnitIn(newer, troop).TakeHitpointsCompPkg.HasEvents);
        Stepped(fight, troop, older);

        using var processor = new PkgProcessor();
        SimPkg fresh = fight.Battle.Simulation.ToPkg(null);
        // The planted stat makes the older tree differ from a fresh one by design, so "none"
        // checks the mark and skips the comparison.
        if (change == "none")
        {
            Assert.Equal(UntouchedStat, olderStats.Base_DerivedStats[0]);
        }
        else
        {
            Assert.Equal(processor.Checksum(fresh), processor.Checksum(older));
            Assert.Equal(KeptParts(UnitIn(fresh, troop)), KeptParts(UnitIn(older, troop)));
        }

        // An event is handed over once: the next refill of the tree that took it drops it.
        Assert.False(UnitIn(older, troop).TakeHitpointsCompPkg.HasEvents);
        Stepped(fight, troop, newer);
        Assert.False(UnitIn(newer, troop).TakeHitpointsCompPkg.HasEvents);
    }

    /// <summary>
    /// In these cases the older tree is the first to be refilled after the last change to the
    /// troop, so it also receives the events, unlike in the tests above.
    /// </summary>
    public static TheoryData<string> MovingTroopBuffChanges =>
        ["none", "buffed", "buff ended", "event", "switched off", "step replayed a buff"];

    [Theory]
    [MemberData(nameof(MovingTroopBuffChanges))]
    public void A_tree_refilled_later_shows_what_changed_in_the_buff_part_of_a_troop_on_the_move(string change)
    {
        // A mark changes no stat, so that nothing but the buff itself tells of its coming.
        using var fight = new Skirmish(Skirmish.Tables().Add(new BuffData { Name = Mark, NumberOfHits = 1, HitTimeMS = 5000 }));
        Character troop = fight.Attacker("Swordsman");
        (SimPkg older, SimPkg newer) = (Stepped(fight, troop, null), Stepped(fight, troop, null));
        Stepped(fight, troop, older);
        Stepped(fight, troop, newer);

        // A buff part that nothing changed is passed by, whatever it holds.
        BuffCompPkg olderBuffs = UnitIn(older, troop).BuffCompPkg;
        olderBuffs.ComponentID = UntouchedStat;
        BuffComponent buffs = troop.BuffComponent!;
        switch (change)
        {
            case "buffed":
                Assert.NotNull(buffs.TryAddBuff(Mark));
                break;
            case "buff ended":
                // The newer tree sees the mark come and takes that news. The older one never held
                // it and is packed after the mark has gone, so it has to end up without a buff but
                // with the removal among its changes.
                Buff mark = buffs.TryAddBuff(Mark)!;
                Stepped(fight, troop, newer);
                Assert.Equal(1, UnitIn(newer, troop).BuffCompPkg.BuffCollection.Count);
                Assert.True(buffs.RemoveBuff(mark, mark.Crc));
                break;
            case "event":
                buffs.QueueEvent(KJEventId.ActionFrame);
                break;
            case "switched off":
                buffs.Enabled = false;
                break;
            case "step replayed a buff":
                // The step writes another troop's coming buff into the older part, as it does for the troop's own.
                Character other = fight.Attacker("Swordsman", 300, 300);
                Assert.NotNull(other.BuffComponent!.TryAddBuff(Mark));
                Stepped(fight, troop, newer);
                // The troop itself gains nothing here, only its snapshot does. The refill must
                // notice that the part was written from outside and drop the foreign buff,
                // although the troop reports no change.
                CompPkg.Lerp(olderBuffs, UnitIn(newer, other).BuffCompPkg, new BuffCompPkg(), 0.5f);
                Assert.Equal(1, olderBuffs.BuffCollection.Count);
                break;
        }

        Stepped(fight, troop, older);
        if (change == "none")
        {
            // The planted id is still there, so the part was skipped. The case ends here because
            // the older tree now differs from a fresh one.
            Assert.Equal(UntouchedStat, olderBuffs.ComponentID);
            return;
        }

        using var processor = new PkgProcessor();
        SimPkg fresh = fight.Battle.Simulation.ToPkg(null);
        // Reached only when the part was due for a refill, which must also have replaced the
        // planted component id.
        Assert.Equal(processor.Checksum(fresh), processor.Checksum(older));
        Assert.Equal(Shown(UnitIn(fresh, troop)), Shown(UnitIn(older, troop)));
        Assert.Equal(UncheckedUnits(fresh), UncheckedUnits(older));
        // Switching is announced, and the announcement is handed over with the part.
        Assert.Equal(change is "event" or "switched off", olderBuffs.HasEvents);
        // Coming and going buffs must be announced as an addition and a removal; the other cases
        // expect no entry at all. The replayed buff belongs to those: it is cleared from the
        // snapshot without the troop having lost one.
        Assert.Equal(
            change is "buffed" or "buff ended" ? change == "buffed" ? KJCollectionChangeAction.Add
                : KJCollectionChangeAction.Remove : null,
            ChangeList.At(olderBuffs.BuffCollection.Events, 0)?.Action);
    }

    /// <summary>
    /// Two ways in which a step changes a snapshot while the troop behind it stays the same.
    /// </summary>
    public static TheoryData<string> StepWrites => ["copied in", "buff replayed"];

    [Theory]
    [MemberData(nameof(StepWrites))]
    public void A_tree_that_a_step_wrote_to_is_refilled_for_a_fallen_troop(string write)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character fallen = FallenTroop(fight);
        Character standing = fight.Attacker(Skirmish.Dummy, 300, 300);
        (SimPkg older, SimPkg newer) = (Pack(fight.Battle, null), Pack(fight.Battle, null));
        Pack(fight.Battle, older);
        // Given after the older tree was packed and before the newer one is, so just the newer
        // tree shows the buff that is carried over below.
        Assert.NotNull(standing.Buffs.TryAddBuff("Rage"));
        Pack(fight.Battle, newer);
        Assert.NotEqual(VillageObjectPkg.NoPackStamp, UnitIn(older, fallen).PackStamp);

        // Stepping writes the newer tree into the older one: an object that came in is copied to its place, and the
        // buffs that came are replayed on the older part. Here both land on the fallen troop's snapshot.
        CharacterPkg written = UnitIn(older, fallen);
        // The reference in written has to be taken before this. Copying another unit over the
        // snapshot replaces its id as well, so UnitIn could not find the fallen troop again until
        // the refill.
        if (write == "copied in")
        {
            UnitIn(newer, standing).DeepClone(written.VillagePkg, written);
        }
        else
        {
            CompPkg.Lerp(written.BuffCompPkg, UnitIn(newer, standing).BuffCompPkg, new BuffCompPkg(), 0.5f);
        }

        // Makes sure the write left a visible difference; otherwise the refill below would have
        // nothing to repair.
        Assert.NotEqual(Shown(UnitIn(newer, fallen)), Shown(written));
        Pack(fight.Battle, older);

        SimPkg fresh = fight.Battle.Simulation.ToPkg(null);
        // The troop has not changed since the older tree was packed, so the write to the snapshot
        // alone must have caused the refill.
        Assert.Equal(Shown(UnitIn(fresh, fallen)), Shown(UnitIn(older, fallen)));
    }

    /// <summary>
    /// ChangeSlots applies these; "nothing" has no case there and checks that unchanged slots stay
    /// right.
    /// </summary>
    public static TheoryData<string> SlotChanges =>
        ["nothing", "amount", "added", "replaced", "put back", "told elsewhere", "slot shared"];

    [Theory]
    [MemberData(nameof(SlotChanges))]
    public void A_tree_refilled_later_shows_what_changed_in_the_avatars_slots(string change)
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 500, stones: 300).Home();
        Avatar avatar = home.Avatar;
        (SimPkg older, SimPkg newer) = (Pack(home, null), Pack(home, null));
        Pack(home, older);
        Pack(home, newer);

        ChangeSlots(home, avatar, change, older, newer);
        Pack(home, newer);
        Pack(home, older);
        AvatarPkg fresh = home.Simulation.ToPkg(null).BattleField.Defender.Avatar;
        // Compares the written bytes, so a difference in any slot or profile field that is written
        // counts, whichever collection the case changed.
        Assert.Equal(Written(fresh), Written(older.BattleField.Defender.Avatar));
        // The newer tree was packed first and took the events, so the older one has to show the
        // new values without them.
        Assert.Equal(0, SlotEvents(older.BattleField.Defender.Avatar));

        // The tree that took the change's events hands them over once, and is filled again without them.
        Pack(home, newer);
        Assert.Equal(Written(fresh), Written(newer.BattleField.Defender.Avatar));
        Assert.Equal(0, SlotEvents(newer.BattleField.Defender.Avatar));
    }

    [Fact]
    public void A_wall_hands_an_event_to_one_tree_only()
    {
        using TestHome home = WalledHome();
        Building wall = FirstWall(home);
        (SimPkg older, SimPkg newer) = (Pack(home, null), Pack(home, null));

        wall.SetSelected(true);
        // Here the older tree is packed first and gets the event. The next two refills must leave
        // both trees without it: the newer never receives it, and the older has to drop the one it
        // holds.
        Pack(home, older);
        Assert.True(WallIn(older, wall).HasEvents);
        Pack(home, newer);
        Pack(home, older);

        Assert.False(WallIn(newer, wall).HasEvents);
        Assert.False(WallIn(older, wall).HasEvents);
    }

    /// <summary>What the checksum leaves out of the buildings, traps, obstacles and the parts of units.</summary>
    private static string Unchecked(SimPkg tree)
    {
        VillagePkg village = tree.BattleField.Defender.Village;
        // Places with a null flag hold no object and are passed over. Buildings, traps and
        // obstacles come from the defender's village, units from the attacker's.
        return string.Join(
            ' ',
            village.GetBuildings().Where(building => !building.IsNullFlag).Select(building =>
                $"{building.Id}:{building.WallState}/{building.IsWall}/{building.IsRegenerating}/{building.Data?.Id}/"
                + $"{building.BuffComp.BuffCollection.Count}/{Switches(building.TurretCompPkg, building.TargetedCompPkg)}")
            .Concat(tree.BattleField.Attacker.Village.GetCharacters().Where(unit => !unit.IsNullFlag).Select(unit =>
                $"{unit.Id}:{Switches(unit.TakeHitpointsCompPkg, unit.DieDamageCompPkg, unit.SpawnTroopsCompPkg)}"))
            .Concat(village.GetTraps().Where(trap => !trap.IsNullFlag).Select(trap =>
                $"{trap.Id}:{trap.Active}/{trap.CircleColliderCompPkg.Enabled}/{trap.CircleColliderCompPkg.Sensing}/"
                + trap.CircleColliderCompPkg.Radius))
            .Concat(village.GetObstacles().Where(obstacle => !obstacle.IsNullFlag).Select(obstacle =>
                $"{obstacle.Id}:{obstacle.Active}/{obstacle.IsDead}/{obstacle.TileX},{obstacle.TileY}/{obstacle.Data?.Id}")));
    }

    /// <summary>What the defences' snapshots hold, the checksum's share and the rest.</summary>
    private static string Defences(SimPkg tree) => string.Join(
        ' ',
        tree.BattleField.Defender.Village.GetBuildings().Where(building => !building.IsNullFlag).Select(Defence));

    /// <summary>
    /// Parts a building does not have print as nothing, and Switches marks them with a dash, so one
    /// format serves turrets, mortars and shakers alike.
    /// </summary>
    private static string Defence(BuildingPkg building) =>
        $"{building.Id}:{building.IsDead}/{building.Active}/"
        + $"{Switches(building.RangeCompPkg, building.BuildingTargetCompPkg, building.TauntCompPkg, building.TurretCompPkg,
            building.EarthShakerCompPkg, building.AmmoCompPkg, building.AmmoCollectorCompPkg)}/"
        + $"{building.RangeCompPkg?.MinRange}-{building.RangeCompPkg?.MaxRange}/{building.RangeCompPkg?.Sensing}/"
        + $"{building.BuildingTargetCompPkg?.TargetId}/{building.EarthShakerCompPkg?.Z}/"
        + $"{building.AmmoCompPkg?.Amount}of{building.AmmoCompPkg?.Capacity}/{building.AmmoCollectorCompPkg?.IsProducingAmmo}/"
        + $"{building.TauntCompPkg?.CircleCollider.Radius}/{building.TauntCompPkg?.CircleCollider.Sensing}/"
        + $"{building.TauntCompPkg?.CircleCollider.Enabled}";

    /// <summary>What the snapshot of a building that stores or produces holds of its resources.</summary>
    private static string Economy(BuildingPkg building)
    {
        // Gives "-" for a missing collection and "_" for an empty slot. Amounts of 900 under id 3
        // beside an empty slot read "3=900,_", so a value that lands in the wrong slot shows as
        // well.
        static string Values<T>(SlotCollectionPkg<T>? slots, Func<T, int> value)
            where T : SlotPkg, new() =>
            slots is null ? "-" : string.Join(',', slots.Slots.Select(slot => slot.IsNullFlag ? "_" : $"{slot.Id}={value(slot)}"));

        ResourceProductionCompPkg? production = building.ResourceProductionComp;
        return $"{building.Id}:{Values(building.ResourceAmountComp?.ResourcesAmount, slot => slot.Amount)}/"
            + $"{Values(building.ResourceCapacityComp?.ResourcesCapacity, slot => slot.Capacity)}/"
            + $"{Values(building.ResourceLootComp?.StartingLootAmount, slot => slot.Amount)}/"
            + $"{production?.ResProductionSlot.Id}={production?.ResProductionSlot.ProductionPerHour}/"
            + $"{production?.CollectCoolDownUnixTimeStamp}/{production?.SignalEnabled}/{production?.IsProducing}";
    }

    /// <summary>The slots whose buffs the snapshot shows.</summary>
    private static string Shown(BuildingPkg building) => string.Join(
        ',',
        Enumerable.Range(0, BuffPkgCollection.BuffArraySize)
            .Where(slot => !Pkg.IsNullOrNullFlag(building.BuffComp.BuffCollection[slot])));

    private static string Research(BuildingPkg lab) =>
        lab.UnitUpgradeComp is { } research
            ? $"{research.IsUpgrading}/{research.CsvData?.Id}/{research.DataUpgradeLevel}/{research.SpeedUpCost}/"
                + $"{research.Timer.Duration}/{research.IsResearchAvailable}"
            : "-";

    /// <summary>The attacker's troops and heroes, by the parts of their snapshots that may skip a refill.</summary>
    private static IEnumerable<(int Id, StatsCompPkg Stats, BuffCompPkg Buffs, WeaponCompPkg Weapon, AbilityCompPkg Ability)>
        Units(SimPkg tree)
    {
        // Troops and heroes sit in separate collections but have the same parts, so both are
        // brought to one shape. The casts throw if a unit carries another kind of weapon part.
        VillagePkg village = tree.BattleField.Attacker.Village;
        return village.GetCharacters().Where(unit => !unit.IsNullFlag)
            .Select(unit => (unit.Id, unit.StatsCompPkg, unit.BuffCompPkg, (WeaponCompPkg)unit.WeaponCompPkg,
                unit.AbilityCompPkg))
            .Concat(village.GetHeroes().Where(hero => !hero.IsNullFlag)
                .Select(hero => (hero.Id, hero.StatsCompPkg, hero.BuffCompPkg, (WeaponCompPkg)hero.WeaponCompPkg,
                    hero.AbilityCompPkg)));
    }

    /// <summary>What the checksum leaves out of the units' parts that may skip a refill.</summary>
    private static string UncheckedUnits(SimPkg tree) => string.Join(
        ' ',
        Units(tree).Select(unit =>
            $"{unit.Id}:{unit.Stats.Enabled}/{unit.Buffs.Enabled}/{unit.Buffs.IsNullFlag}/"
            + $"{unit.Buffs.BuffCollection.Count}/{unit.Weapon.IsNullFlag}/{unit.Weapon.Enabled}/"
            + $"{unit.Weapon.CurrentWeaponKind}/{unit.Weapon.MeleeCurrentWeapon.HitEffect}/"
            + $"{unit.Ability.IsNullFlag}/{unit.Ability.Enabled}"));

    /// <summary>
    /// Writes one character for each part, in the order given: "-" for none, "1" for enabled, "0"
    /// for disabled. An enabled part, a missing one and a disabled one give "1-0". Reordering the
    /// arguments is harmless as long as both sides use the same call.
    /// </summary>
    private static string Switches(params ReadOnlySpan<CompPkg?> parts)
    {
        var switches = new System.Text.StringBuilder();
        foreach (CompPkg? part in parts)
        {
            switches.Append(part is null || part.IsNullFlag ? '-' : part.Enabled ? '1' : '0');
        }

        return switches.ToString();
    }

    /// <summary>
    /// A value that a refill would not write by itself; were it the real jump time, a refilled
    /// snapshot would look untouched. The same holds for UntouchedStat below.
    /// </summary>
    private const float UntouchedMark = -7;

    private const string Mark = "Mark";

    private const int UntouchedStat = -7;

    /// <summary>Runs a tick in which the troop moves on, and packs the world into the tree.</summary>
    private static SimPkg Stepped(Skirmish fight, Character troop, SimPkg? tree)
    {
        // The shift comes before the tick, so each packing finds the troop moved since the last
        // one and cannot skip it as a whole.
        troop.Transform.Pos += new FixVec2(1, 0);
        return Pack(fight.Battle, tree);
    }

    /// <summary>What a troop's snapshot holds in the parts that moving leaves alone.</summary>
    private static string KeptParts(CharacterPkg unit) =>
        $"{unit.Id}:{string.Join(',', unit.StatsCompPkg.Base_DerivedStats)}/"
        + $"{Switches(unit.StatsCompPkg, unit.WeaponCompPkg, unit.AbilityCompPkg, unit.TakeHitpointsCompPkg,
            unit.DieDamageCompPkg, unit.FowarderDamageComp, unit.TeleportCompPkg, unit.SpawnTroopsCompPkg)}/"
        + $"{unit.WeaponCompPkg.CurrentWeaponKind}/{unit.WeaponCompPkg.MeleeCurrentWeapon.HitEffect}/"
        + $"{unit.SteeringComp.HeadingX},{unit.SteeringComp.HeadingY}/{unit.SteeringComp.IsMoving}";

    /// <summary>A troop that fell and lies still, with its death handed over to a snapshot.</summary>
    private static Character FallenTroop(Skirmish fight)
    {
        Character fallen = fight.Attacker(Skirmish.Dummy);
        // The troop lives for a tick before it is killed, and two more ticks let the death play
        // out. The tree packed at the end is thrown away: it takes the events of the death, which
        // would otherwise go to the first tree of the test.
        fight.Run(1);
        fight.Kill(fallen);
        fight.Run(2);
        Assert.True(fallen.IsDead);
        Pack(fight.Battle, null);
        return fallen;
    }

    /// <summary>
    /// Single throws when the unit is missing or appears twice, so a lost or doubled snapshot fails
    /// the test at once.
    /// </summary>
    private static CharacterPkg UnitIn(SimPkg tree, Character unit) =>
        tree.BattleField.Attacker.Village.GetCharacters().Single(pkg => !pkg.IsNullFlag && pkg.Id == unit.Id);

    /// <summary>What a unit's snapshot shows, the checksum's share and the rest.</summary>
    private static string Shown(CharacterPkg unit) =>
        $"{unit.Id}:{unit.IsDead}/{unit.TransformComp.PosX},{unit.TransformComp.PosY}/{unit.JumpTime}/"
        + $"{unit.AnimationCompPkg.Enabled}/{unit.AnimationCompPkg.StateTime}/{unit.AnimationCompPkg.Data?.Name}/"
        + $"{unit.StatsCompPkg.Enabled}/{unit.BuffCompPkg.BuffCollection.Count}/"
        + string.Concat(unit.BuffCompPkg.BuffCollection.Buffs.Select(buff => Pkg.IsNullOrNullFlag(buff) ? '-' : '+'));

    private static void ChangeSlots(TestHome home, Avatar avatar, string change, SimPkg older, SimPkg newer)
    {
        // A name without a case changes nothing, which "nothing" relies on, so each new name in
        // SlotChanges needs its case here.
        switch (change)
        {
            case "amount":
                avatar.ResourcesAmount[0].Amount += 7;
                break;
            case "added":
                avatar.ResourcesCapacity.Add(new ResourceCapacitySlot(avatar.ResourcesAmount[0].Id, 900));
                break;
            case "replaced":
                // The whole collection is exchanged for a new one with the same ids and other
                // amounts. The trees have to notice the new object, as no slot of the old one was
                // changed.
                avatar.ResourcesAmount = [.. avatar.ResourcesAmount.Select(slot => new ResourceAmountSlot(slot.Id, 1))];
                break;
            case "put back":
                // The trees take the stand-in, so that the collection put back is one they have seen before.
                SlotCollection<ResourceAmountSlot> original = avatar.ResourcesAmount;
                avatar.ResourcesAmount = [.. original.Select(slot => new ResourceAmountSlot(slot.Id, 2))];
                Pack(home, newer);
                Pack(home, older);
                avatar.ResourcesAmount = original;
                break;
            case "told elsewhere":
                // The collection now reports its changes to another stamp group, and the new
                // amount still has to reach the trees.
                avatar.ResourcesAmount.JoinStampGroup(new SlotStampGroup());
                avatar.ResourcesAmount[0].Amount += 7;
                break;
            case "slot shared":
                // Putting the slot into a second collection makes it a member of two. The change
                // that follows must still be seen through the avatar's own collection.
                _ = new SlotCollection<ResourceAmountSlot> { avatar.ResourcesAmount[1] };
                avatar.ResourcesAmount[1].Amount += 7;
                break;
        }
    }

    /// <summary>What the avatar's snapshot writes: its profile and every slot collection.</summary>
    private static byte[] Written(AvatarPkg avatar)
    {
        using var bytes = new MemoryStream();
        using (var writer = new PkgWriter(bytes))
        {
            avatar.WritePkg(writer);
        }

        // Read after the writer has been disposed, so that its output is complete. ToArray works
        // on a MemoryStream even when it is already closed.
        return bytes.ToArray();
    }

    /// <summary>The changes and slot events that the collections the cases touch carry.</summary>
    private static int SlotEvents(AvatarPkg avatar)
    {
        static int Of<T>(SlotCollectionPkg<T> slots)
            where T : SlotPkg, new() =>
            slots.Events.TakeWhile(change => change is not null).Count() + slots.Slots.Count(slot => slot.HasEvents);

        return Of(avatar.ResourcesAmount) + Of(avatar.ResourcesCapacity);
    }

    internal static TestHome WalledHome() => new LevelBuilder().Castle().Walls(10, 10, 13, 13).Home();

    internal static Building FirstWall(TestHome home) =>
        home.Village.VillageObjects.OfType<Building>().First(building => building.IsWall);

    /// <summary>
    /// Runs one tick and then packs, so trees packed in a row are a tick apart. A null tree gives a
    /// new one, while a tree passed in is refilled.
    /// </summary>
    private static SimPkg Pack(TestWorld world, SimPkg? tree)
    {
        world.RunTicks(1);
        return world.Simulation.ToPkg(tree);
    }

    /// <summary>
    /// Array.Find gives null when nothing matches, which is turned into an exception so that a
    /// missing wall is not taken for an unchanged one.
    /// </summary>
    private static BuildingPkg WallIn(SimPkg tree, Building wall) =>
        Array.Find(tree.BattleField.Defender.Village.GetBuildings(), building => building.Id == wall.Id)
        ?? throw new InvalidOperationException("The wall is not in the tree.");

    private static BuildingPkg BuildingIn(SimPkg tree, Building building) =>
        Array.Find(tree.BattleField.Defender.Village.GetBuildings(), pkg => pkg.Id == building.Id)
        ?? throw new InvalidOperationException("The building is not in the tree.");

    /// <param name="trees">The trees in rotation, which a silent change must reach when they already hold another value.</param>
    private static void ChangeDefence(TestHome home, Building tower, string change, (SimPkg Older, SimPkg Newer) trees)
    {
        switch (change)
        {
            case "range":
                tower.RangeComp!.MaxRange += 100;
                break;
            case "reloaded":
                // Filling up is silent, so the trees first have to hold a spent tower.
                AmmoComponent ammo = tower.RequireComponent<AmmoComponent>();
                ammo.Amount -= 1;
                // Both trees take the spent charge before SetAmmo fills it up again. If they still
                // held the full count, a missed refill would look right.
                Pack(home, trees.Newer);
                Pack(home, trees.Older);
                ammo.SetAmmo();
                break;
            case "taunt":
                tower.TauntComp!.CircleCollider.Radius += 100;
                break;
            case "destroyed":
                tower.SetDead();
                break;
        }
    }

    private static void ChangeEconomy(TestHome home, Building building, string change)
    {
        // The slots are found by the id of gold, which the vault stores and the extractor
        // produces.
        int gold = home.Assets.Id<ResourceData>(ResourceNames.Gold);
        switch (change)
        {
            case "stock":
                building.RequireComponent<ResourceAmountComponent>().Deposit(gold, 123);
                break;
            case "capacity":
                building.RequireComponent<ResourceCapacityComponent>().SetCapacitySlot(gold, 4321);
                break;
            case "loot":
                building.RequireComponent<ResourceLootComponent>().CalculateResourceLoot(gold, 50, 50, 100);
                break;
            case "rate":
                building.RequireComponent<ResourceProductionComponent>().ResProductionSlot.ProductionPerHour += 60;
                break;
            case "collected":
                building.RequireComponent<ResourceProductionComponent>().Collect(home.Tick);
                break;
        }
    }

    /// <summary>
    /// Does one thing to the wall between two packings and runs no tick itself; the next Pack does
    /// that. A name without a case leaves the wall as it is.
    /// </summary>
    internal static void Change(TestHome home, Building wall, string change)
    {
        switch (change)
        {
            case "hit":
                wall.StatsComp.AddBase(Stat.Hitpoints_now, -1);
                break;
            case "selected":
                wall.SetSelected(true);
                break;
            case "shape":
                // Picks a shape that differs from the present one, whatever that is, so there is a
                // change to be seen.
                wall.State = wall.State == WallState.Corner ? WallState.One : WallState.Corner;
                break;
            case "inactive":
                wall.SetActive(false);
                break;
            case "regenerating":
                wall.HitPointsLastBattlePc = 50;
                wall.BeginRegenerate(home.Tick);
                break;
            case "buffed":
                wall.RequireComponent<BuffComponent>().TryAddBuff("Rage");
                break;
            case "upgrading":
                wall.BeginConstruction(home.Tick);
                break;
        }
    }
}
