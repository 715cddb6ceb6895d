/*
 * Checks single pieces of the snapshot code on hand-built objects: what each kind writes to the
 * checksum, how Lerp fills a rendered object from an older and a newer one, and how buffs, ability
 * lists and auras of dropped trees are reused. The Lerp tests set the stamps, counts and change
 * lists themselves, so these must fit together as they would in a real snapshot. The reuse tests
 * gather or make spares, lend them for the length of a using block, and compare a reused object
 * with one made new. The last test runs real fights to see which events a snapshot takes.
 */
namespace KJGame.Logic.Tests;

public class SnapshotPartTests
{
    /// <summary>
    /// Comes to 46 bytes, the share that the object kinds below have in common when they write
    /// anything beyond their own few values.
    /// </summary>
    private const int ObjectBytes = 6 * 4 + 2 + 5 * 4;
    /// <summary>
    /// Comes to 144 bytes, added for buildings and for characters whose role makes them write.
    /// </summary>
    private const int StatsBytes = 36 * 4;

    /// <summary>
    /// Shared by the tests as the owner of clones and tables, so a test shouldn't change it.
    /// </summary>
    private static readonly VillagePkg _village = new(new LevelPkg { AttackerRole = true });

    /// <summary>
    /// Fixes the number of bytes per kind, since an extra or missing field would shift each
    /// checksum. The role matters as well: a Trooper writes 46 + 144 + 9 = 199 bytes, a Villager
    /// none.
    /// </summary>
    [Fact]
    public void Each_kind_adds_its_own_share_to_the_checksum()
    {
        // One optional component is present and one is flagged as empty, so the expected 223 bytes
        // cover both cases.
        var building = new BuildingPkg { TurretCompPkg = new(), EarthShakerCompPkg = new() { IsNullFlag = true } };
        (Pkg Snapshot, int Bytes)[] shares =
        [
            (new DecorationPkg(), 0),
            (new TrapPkg(), 12),
            (new ProjectilePkg(), ObjectBytes),
            (new ObstaclePkg(), ObjectBytes + 6),
            (new SpellPkg { DeployEffect = "abc" }, ObjectBytes + 4 + 7 + 2 * 5),
            (building, ObjectBytes + 28 + 5 + StatsBytes),
            (new CharacterPkg { Role = CharacterRole.Trooper, SteeringComp = new() }, ObjectBytes + StatsBytes + 9),
            (new CharacterPkg { Role = CharacterRole.Villager }, 0),
            (new HeroPkg { Role = HeroRole.Camper }, 0),
            (_village, 0),
        ];

        Assert.All(shares, share =>
        {
            using var stream = new MemoryStream();
            share.Snapshot.WritePkg(new PkgWriter(stream));
            Assert.Equal(share.Bytes, stream.Length);
        });
    }

    /// <summary>
    /// Passing null shows which components touch the writer at all. The lenient ones must return
    /// quietly; the strict ones must reject it by parameter name, although they have nothing to
    /// write.
    /// </summary>
    [Fact]
    public void Components_that_write_nothing_take_no_writer_unless_their_kind_checks_for_one()
    {
        CompPkg[] lenient =
        [
            new ChainLightningCompPkg(), new DieDamageCompPkg(), new RangeCompPkg(), new TauntCompPkg(),
            new CircleCollider2DCompPkg(),
        ];
        CompPkg[] strict = [new AreaBuffCompPkg(), new TurretCompPkg(), new AnimationCompPkg(), new TargetedCompPkg()];

        Assert.All(lenient, component => component.WritePkg(null!));
        Assert.All(strict, component =>
            Assert.Equal("PkgWriter", Assert.Throws<ArgumentNullException>(() => component.WritePkg(null!)).ParamName));
    }

    [Fact]
    public void A_checksum_is_the_sum_of_the_bytes()
    {
        using var processor = new PkgProcessor();

        // 300 is stored as the bytes 44 and 1, which makes 45, and -1 as four bytes of 255, which
        // makes 1020. The other bytes of the trap are zero.
        Assert.Equal(45 + 1020, processor.Checksum(new TrapPkg { AttackMode = 300, ActionTick = -1 }));
        // As a float, 1 has the bytes 0, 0, 128 and 63, which add up to 191.
        Assert.Equal(191, processor.Checksum(new TransformCompPkg { PosX = 1 }));
    }

    /// <summary>
    /// The buffer has room for two ticks, so 9 is dropped without an error and neither earlier
    /// value is overwritten. Reading the missing tick gives -1.
    /// </summary>
    [Fact]
    public void A_full_checksum_buffer_drops_further_ticks()
    {
        var buffer = new ChecksumBuffer(2);
        Array.ForEach([7, 8, 9], buffer.Add);

        Assert.Equal([7, 8, -1], [buffer.Get(0), buffer.Get(1), buffer.Get(2)]);
    }

    /// <summary>
    /// Half way from 10 to 9 is 9.5, but only if the newer snapshot says that construction is
    /// running. Otherwise the timer shows 0, even though both snapshots hold a duration.
    /// </summary>
    [Theory]
    [InlineData(true, 9.5f)]
    [InlineData(false, 0f)]
    public void A_construction_timer_glides_only_while_it_runs(bool constructing, float shown)
    {
        var older = new BuildingPkg { Timer = { Duration = 10 } };
        var newer = new BuildingPkg { Timer = { Duration = 9 }, IsConstructing = constructing };
        var rendered = new BuildingPkg();

        VillageObjectPkg.Lerp(older, newer, rendered, 0.5f);

        Assert.Equal(shown, rendered.Timer.Duration);
    }

    /// <summary>
    /// Whether a component exists follows the newer snapshot even at ratio 0, where a gliding value
    /// would still show the older one.
    /// </summary>
    [Fact]
    public void A_rendered_building_gains_and_loses_components_with_its_object()
    {
        var bare = new BuildingPkg();
        var armed = new BuildingPkg { RangeCompPkg = new() { MaxRange = 900 } };
        var rendered = (BuildingPkg)bare.DeepClone(_village, null);

        VillageObjectPkg.Lerp(bare, armed, rendered, 0);
        Assert.True(rendered.RangeCompPkg is { IsNullFlag: false, MaxRange: 900 });
        // The component must point to the rendered building. A link to the snapshot's building
        // would lead views into a tree that gets refilled.
        Assert.Same(rendered, rendered.RangeCompPkg.VillageObjectPkg);

        VillageObjectPkg.Lerp(armed, bare, rendered, 0);
        // A lost component stays in place and is only flagged as empty, so references to it remain
        // valid.
        Assert.True(rendered.RangeCompPkg.IsNullFlag);
    }

    /// <summary>
    /// The stamp survives only when both snapshots carry the same one: 5 and 5 show 5, while 5 and
    /// 7 or 7 and 0 show 0. A stamp of 0 never counts as a match, so such a part isn't taken for
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 7, 0)]
    [InlineData(7, 0, 0)]
    public void A_part_taken_from_the_newer_snapshot_shows_a_stamp_only_where_both_snapshots_hold_it(
        long olderStamp, long newerStamp, long shown)
    {
        // The target ids differ in every row, and the clone starts with 3, so a result of 4 proves
        // that the part really came from the newer snapshot.
        var older = new CharacterPkg { UnitTargetCompPkg = { IsNullFlag = false, TargetId = 3, PackStamp = olderStamp } };
        var newer = new CharacterPkg { UnitTargetCompPkg = { IsNullFlag = false, TargetId = 4, PackStamp = newerStamp } };
        var rendered = (CharacterPkg)older.DeepClone(_village, null);

        VillageObjectPkg.Lerp(older, newer, rendered, 0.5f);

        Assert.Equal((4, shown), (rendered.UnitTargetCompPkg.TargetId, rendered.UnitTargetCompPkg.PackStamp));
    }

    /// <summary>
    /// Tiles are whole numbers and don't glide: even at ratio 0 the new tile is shown at once.
    /// </summary>
    [Fact]
    public void A_moved_obstacle_is_rendered_with_its_new_map_tile()
    {
        var rendered = new ObstaclePkg();

        VillageObjectPkg.Lerp(new ObstaclePkg(), new ObstaclePkg { MapTileX = 4, MapTileY = 5 }, rendered, 0);

        Assert.Equal((4, 5), (rendered.MapTileX, rendered.MapTileY));
    }

    [Fact]
    public void An_object_at_rest_is_passed_over_only_once_it_has_been_stepped_to_its_resting_state()
    {
        // Resting at 2, moving to 4 and shown half way, then resting at 4: that rest must still be stepped to once.
        var rendered = new VillageObjectPkgCollection { VillagePkg = _village };
        // The first step puts the obstacle into the empty table, so that its cell can be held from
        // here on.
        VillageObjectPkgCollection.Lerp(Obstacle(2, 1), Obstacle(2, 1), rendered, 0.5f);
        VillageObjectPkg obstacle = rendered.GetRow(ObstaclePkg.Kind)[0];

        // Half way from 2 to 4 is 3. The tree now shows a state that neither snapshot contains.
        VillageObjectPkgCollection.Lerp(Obstacle(2, 1), Obstacle(4, 2), rendered, 0.5f);
        Assert.Equal(3, obstacle.TransformComp.PosX);

        // Both snapshots agree now, yet the tree still shows 3. Skipping on their agreement alone
        // would leave the obstacle there for good.
        VillageObjectPkgCollection.Lerp(Obstacle(4, 2), Obstacle(4, 2), rendered, 0.5f);
        Assert.Equal(4, obstacle.TransformComp.PosX);
        // The cells passed in belong to newly built tables, so the answer has to come from what
        // they hold and not from which objects they are.
        Assert.True(obstacle.ShowsStateOf(Cell(Obstacle(4, 2)), Cell(Obstacle(4, 2))));
    }

    [Fact]
    public void Buffs_are_followed_by_their_changes_and_caught_up_with_when_one_was_missed()
    {
        BuffPkgCollection older = new BuffCompPkg().BuffCollection;
        BuffPkgCollection newer = new BuffCompPkg().BuffCollection;
        BuffPkgCollection rendered = new BuffCompPkg().BuffCollection;
        // Slots 3 and 7 are filled, but the change list below speaks of 1 and 7 only. Slot 3 thus
        // stands for a buff whose change was in a step that was missed.
        newer.Count = 2;
        newer.Buffs[3] = new BuffPkg();
        newer.Buffs[7] = new BuffPkg();
        newer.Events =
        [
            new(KJCollectionChangeAction.Add, 1), new(KJCollectionChangeAction.Add, 7),
            new(KJCollectionChangeAction.Remove, 1),
        ];

        BuffPkgCollection.Lerp(older, newer, rendered, 1);

        Assert.Equal(
            [3, 7], Enumerable.Range(0, BuffPkgCollection.BuffArraySize).Where(i => !Pkg.IsNullOrNullFlag(rendered[i])));
        // The buff that came and went in slot 1 is told too; the one in slot 3, of a missed step, is made up for.
        Assert.Equal([1, 7, 1, 3], rendered.Events[..ChangeList.Count(rendered.Events)].Select(change => change?.Index));
        // Lerp brings the older table up to date as well, and its count must still match the slots
        // that are really filled.
        Assert.Equal(older.Buffs.Count(buff => !Pkg.IsNullOrNullFlag(buff)), older.Count);
    }

    /// <summary>
    /// Takes a buff and an ability list out of a finished battle's tree and lets the next battle
    /// use them. Nothing of the old battle may show: no events, data, column or owner.
    /// </summary>
    [Fact]
    public void A_dropped_trees_buffs_and_ability_lists_serve_the_next_battle_as_new_ones()
    {
        // The old battle's tree: a troop with one ability, and a buff in slot 5 that carries a change of the old battle.
        var change = new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_now, 60, 50);
        var oldCopies = new KJChangeCopies();
        // The buff will hold this frozen copy as its event. It is kept here so that the end of the
        // test can tell whether it came back.
        KJPropertyChangedEventArgs oldCopy = oldCopies.Freeze(change);
        var queue = new Queue<KJEvent>([new KJEvent(KJEventId.PropertyChanged, oldCopy)]);
        var dropped = new SimPkg();
        var oldTroop = (CharacterPkg)dropped.BattleField.Defender.Village.VillageObjects.GetRow(CharacterPkg.Kind)[0];
        var oldBuff = new BuffPkg { BuffCompPkg = oldTroop.BuffCompPkg, Data = new BuffData(), ColumnIndex = 5 };
        oldBuff.TakeEvents(queue, oldCopies);
        oldTroop.BuffCompPkg.BuffCollection.Buffs[5] = oldBuff;
        oldTroop.AbilityCompPkg.CompoundAbilityPkg.Resize(1);
        AbilityPkg[] oldList = oldTroop.AbilityCompPkg.CompoundAbilityPkg.Abilities;
        var spares = new SnapshotSpares();
        // Gathering takes the pieces out of the old tree, as the next two checks show, so that no
        // object belongs to two trees.
        spares.Gather(dropped);

        Assert.Null(oldTroop.BuffCompPkg.BuffCollection[5]);
        Assert.Empty(oldTroop.AbilityCompPkg.CompoundAbilityPkg.Abilities);

        // The next battle: a buff lands in slot 2 of a table that never had one, and a troop shows one ability.
        BuffPkgCollection older = new BuffCompPkg().BuffCollection;
        BuffPkgCollection newer = new BuffCompPkg().BuffCollection;
        BuffPkgCollection rendered = new BuffCompPkg().BuffCollection;
        (newer.Count, newer.Events) = (1, [new(KJCollectionChangeAction.Add, 2)]);
        newer.Buffs[2] = new BuffPkg { BuffCompPkg = newer.BuffComponent, ColumnIndex = 2 };
        var abilities = new CompoundAbilityPkg();
        // The list already has an ability of its own. Resizing may swap the array for the old one,
        // but it has to keep this element.
        AbilityPkg ownFirst = abilities.Abilities[0];
        // Spares are available only inside this block, so both calls that may need a buff or a
        // list have to be made within it.
        using (spares.Lend())
        {
            BuffPkgCollection.Lerp(older, newer, rendered, 1);
            abilities.Resize(1);
        }

        // The older and the rendered table each need one buff and only one spare exists, so one of
        // them gets it and the other a new one. Which table that is stays open, and the next lines
        // work for both.
        BuffPkg reused = Assert.Single(new[] { older[2], rendered[2] }, buff => ReferenceEquals(buff, oldBuff))!;
        bool intoOlder = ReferenceEquals(reused, older[2]);
        BuffPkg made = intoOlder ? rendered[2]! : older[2]!;
        Assert.Equal(Reading(made), Reading(reused));
        Assert.Same(intoOlder ? older.BuffComponent : rendered.BuffComponent, reused.BuffCompPkg);
        Assert.Equal(0, spares.BuffCount);

        // Had the old battle's copy of a change come along, the next filling would hand it to this battle's object.
        var newCopies = new KJChangeCopies();
        // Filling the buff with no events must not register the old copy under the new battle;
        // otherwise Freeze would return it for the same change.
        reused.TakeNoEvents(newCopies);
        Assert.NotSame(oldCopy, newCopies.Freeze(change));

        Assert.Same(oldList, abilities.Abilities);
        Assert.Same(ownFirst, Assert.Single(abilities.Abilities));

        // Gathers everything that could give away an earlier use. The old buff had an event, data
        // and column 5; the new one has no event, no data and column 2.
        static (bool, int, bool, BuffData?, int) Reading(BuffPkg buff) => (
            buff.HasEvents, buff.Events.Count(e => e.id != KJEventId.Null), buff.IsNullFlag, buff.Data,
            buff.ColumnIndex);
    }

    /// <summary>
    /// Runs the same landing with and without buffs made ahead and expects equal results, with the
    /// pool smaller by exactly the two that were used.
    /// </summary>
    [Fact]
    public void Buffs_made_ahead_for_a_first_battle_are_taken_as_it_fills_and_read_as_ones_made_then()
    {
        var spares = SnapshotSpares.WithBuffsOfAFullBattle();
        int madeAhead = spares.BuffCount;
        // Both runs share this object, so that the Data values can be compared.
        var data = new BuffData();
        var (older, rendered) = LandBuff(spares, data);
        var (ownOlder, ownRendered) = LandBuff(null, data);

        // The older and the rendered table each took one.
        Assert.InRange(madeAhead, 256, int.MaxValue);
        Assert.Equal(madeAhead - 2, spares.BuffCount);
        Assert.Equal(Reading(ownOlder[2]!), Reading(older[2]!));
        Assert.Equal(Reading(ownRendered[2]!), Reading(rendered[2]!));
        Assert.Same(rendered.BuffComponent, rendered[2]!.BuffCompPkg);

        // A buff lands in slot 2 of tables that never had one.
        static (BuffPkgCollection Older, BuffPkgCollection Rendered) LandBuff(SnapshotSpares? lent, BuffData data)
        {
            BuffPkgCollection older = new BuffCompPkg().BuffCollection;
            BuffPkgCollection newer = new BuffCompPkg().BuffCollection;
            BuffPkgCollection rendered = new BuffCompPkg().BuffCollection;
            (newer.Count, newer.Events) = (1, [new(KJCollectionChangeAction.Add, 2)]);
            newer.Buffs[2] = new BuffPkg { BuffCompPkg = newer.BuffComponent, Data = data, ColumnIndex = 2 };
            // Without spares the resource is null, which a using block accepts, so the same code
            // also runs with no loan.
            using (lent?.Lend())
            {
                BuffPkgCollection.Lerp(older, newer, rendered, 1);
            }

            return (older, rendered);
        }

        static (bool, int, bool, BuffData?, int) Reading(BuffPkg buff) => (
            buff.HasEvents, buff.Events.Count(e => e.id != KJEventId.Null), buff.IsNullFlag, buff.Data,
            buff.ColumnIndex);
    }

    /// <summary>
    /// Here the spares come from trees waiting in the queue, through DropTrees. Two trees are used
    /// so that the counts show that each one is gathered and that a hero then takes only one aura.
    /// </summary>
    [Fact]
    public void The_queues_dropped_trees_hand_their_ability_lists_and_heroes_auras_to_the_next_battle_as_new_ones()
    {
        // Two trees that the reader spent, each with a troop of one ability and a hero whose aura showed itself.
        var queue = new PkgManagerSim();
        for (int tree = 0; tree < 2; tree++)
        {
            var spent = new SimPkg();
            ((CharacterPkg)Row(spent, CharacterPkg.Kind)[0]).AbilityCompPkg.CompoundAbilityPkg.Resize(1);
            ((HeroPkg)Row(spent, HeroPkg.Kind)[0]).AreaBuffCompPkg = new AreaBuffCompPkg { Enabled = true, ComponentID = 4 };
            queue.EnqueueToReuse(spent);
        }

        var spares = new SnapshotSpares();
        queue.DropTrees(spares);

        Assert.Equal(2, spares.AbilitiesCount(1));
        Assert.Equal(2, spares.AuraCount);

        // The next battle's hero arrives in the rendered tree, which clones it and then steps it, and in one made anew.
        var newer = new HeroPkg { AreaBuffCompPkg = new AreaBuffCompPkg { ComponentID = 9 } };
        var (withSpares, withoutSpares) = (new HeroPkg(), new HeroPkg());
        using (spares.Lend())
        {
            Arrive(withSpares);
        }

        Arrive(withoutSpares);

        // Arrive clones the hero and then steps it, but both together may use only one aura, which
        // leaves one of two.
        Assert.Equal(1, spares.AuraCount);
        Assert.Equal(Reading(withoutSpares), Reading(withSpares));

        void Arrive(HeroPkg rendered)
        {
            newer.DeepClone(_village, rendered);
            VillageObjectPkg.Lerp(newer, newer, rendered, 0.5f);
        }

        // The owner is compared inside and returned as a bool, since the two heroes are different
        // objects and their references would never be equal.
        static (bool, bool, int, bool, long, bool) Reading(HeroPkg hero)
        {
            AreaBuffCompPkg aura = Assert.IsType<AreaBuffCompPkg>(hero.AreaBuffCompPkg);
            return (aura.IsNullFlag, aura.Enabled, aura.ComponentID, aura.HasEvents, aura.PackStamp,
                ReferenceEquals(hero, aura.VillageObjectPkg));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_snapshot_takes_the_events_of_the_parts_it_has_and_the_others_are_dropped(int fights)
    {
        // The tower and the unit aim at each other, and each one's count of aimers announces its first. A building's
        // snapshot has a part for that count, a unit's has none. The last fight takes its objects from the pools that
        // the ones before filled.
        for (int earlier = 1; earlier < fights; earlier++)
        {
            using Skirmish before = Skirmish.WithTower(_ => { });
            Character aimedAt = before.Attacker(Skirmish.Sentry, 200);
            before.RunUntil(() => before.Defence.Target == aimedAt);
        }

        using Skirmish fight = Skirmish.WithTower(_ => { });
        Character unit = fight.Attacker(Skirmish.Sentry, 200);
        // Waits until both sides aim, since each announcement is raised by the other side's aim.
        fight.RunUntil(() => fight.Defence.Target == unit && unit.Target == fight.Defence);
        var aimedAtUnit = unit.RequireComponent<TargetedComponent>();
        // Makes sure that there is an event to drop; otherwise the emptiness after the snapshot
        // would prove nothing.
        Assert.NotEmpty(aimedAtUnit.TickEvents);

        SimPkg snapshot = fight.Battle.Snapshot();

        // The unit's snapshot has no place for these events, but they must be cleared all the
        // same, or they would pile up and reach a later owner of the object.
        Assert.Empty(aimedAtUnit.TickEvents);
        var tower = (BuildingPkg)snapshot.BattleField.Defender.Village.VillageObjects[fight.Defence.Id];
        Assert.Contains(KJEventId.BeginTargeted, tower.TargetedCompPkg!.Events.Select(e => e.id));
        Assert.Empty(fight.Defence.RequireComponent<TargetedComponent>().TickEvents);
    }

    /// <summary>
    /// Builds a table with one obstacle by switching on the empty cell it already has. The id is 7
    /// every time, so successive tables show the same object, and only the stamp and the position
    /// tell its states apart.
    /// </summary>
    private static VillageObjectPkgCollection Obstacle(float x, long packStamp)
    {
        var table = new VillageObjectPkgCollection { VillagePkg = _village };
        VillageObjectPkg obstacle = Cell(table);
        (obstacle.IsNullFlag, obstacle.Id, obstacle.PackStamp) = (false, 7, packStamp);
        obstacle.TransformComp.PosX = x;
        return table;
    }

    private static VillageObjectPkg Cell(VillageObjectPkgCollection table) => table.GetRow(ObstaclePkg.Kind)[0];

    /// <summary>
    /// Returns the defender's own row and not a copy, so tests can set up objects in the tree
    /// through it.
    /// </summary>
    private static VillageObjectPkg[] Row(SimPkg tree, int kind) =>
        tree.BattleField.Defender.Village.VillageObjects.GetRow(kind);
}
