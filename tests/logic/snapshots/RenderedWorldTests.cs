/*
 * Plays raids and home scenes through a SnapshotReader and checks that its long-lived rendered
 * tree shows what the simulation's snapshots say. The reader holds an older snapshot, a newer one
 * and the rendered tree; Advance brings in the next pair, Render steps the tree between them by a
 * ratio, and Tick serves where a test needs no look in between. Tests that compare state or events
 * therefore read the snapshots after Advance and before Render, because rendering changes the tree
 * and empties the snapshots of events. Helpers at the end walk the three trees cell by cell,
 * serialise objects and search their parts for events by reflection. Long runs also count the
 * cases they met, so that they can't pass on a battle where nothing happened.
 */
namespace KJGame.Logic.Tests;

public class RenderedWorldTests
{
    /// <summary>
    /// Compared for equality with the loop's tick, so the second wave goes out once per battle, and
    /// a loop must run past tick 300 to see it. The shortest that sends it has 600 ticks.
    /// </summary>
    private const int SecondWaveTick = 300;

    /// <summary>
    /// Draws each tick twice, at 0.3 and then at 1. The first draw leaves the tree between two
    /// snapshots, and the second must still bring it exactly to the newer one, or the two checksums
    /// part.
    /// </summary>
    [Fact]
    public void The_rendered_tree_matches_every_tick_of_a_raid_however_often_it_is_drawn()
    {
        using TestBattle battle = Raid();
        using var processor = new PkgProcessor();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 5, 10, 24));

        for (int tick = 0; tick < 1500; tick++)
        {
            SendHeroAndSpellAt(battle, tick);

            reader.Tick(0.3f);
            // Checked between the two draws, while objects are still part of the way, and on every
            // tick, because the occupied ends move as objects come and go.
            AssertNothingPastTheOccupiedEnds(reader.Rendered);
            reader.Render(1);

            Assert.Equal(reader.Checksum, processor.Checksum(reader.Rendered));
        }

        // Proves that the raid got far enough to destroy a building that stays in the tree, so
        // that the checksums also covered dead objects.
        Assert.Contains(reader.Village.GetBuildings(), building => building is { IsNullFlag: false, IsDead: true });
    }

    /// <summary>
    /// Picks the objects whose state the tree already shows, lets the reader render, and compares
    /// each with a clone that was stepped in full at the same ratio. A difference means that
    /// skipping the object lost something.
    /// </summary>
    [Fact]
    public void A_rendered_object_passed_over_for_its_unchanged_state_matches_a_fresh_step()
    {
        using TestBattle battle = new(
            new LevelBuilder().Castle().Walls(15, 15, 31, 31).Building("Gold Vault", 19, 19),
            new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman"));
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 10, 10, 24));
        // Taken in turn: tick 0 draws at 0.25, tick 1 at 0.5, tick 2 at 1, tick 3 at 0.25 again.
        // Skipping must hold for part steps as well as for whole ones.
        float[] ratios = [0.25f, 0.5f, 1];
        int passedOver = 0;
        int withEvents = 0;

        for (int tick = 0; tick < 900; tick++)
        {
            reader.Advance();
            // The spread fills the list at once, and it has to: ShowsStateOf asks about the tree
            // as the previous tick left it, and a lazy query would ask only after Render had
            // changed it.
            List<(VillageObjectPkg Older, VillageObjectPkg Newer, VillageObjectPkg Rendered)> unchanged =
                [.. Cells(reader).Where(cell => cell.Rendered.ShowsStateOf(cell.Older, cell.Newer))];
            float ratio = ratios[tick % ratios.Length];
            reader.Render(ratio);

            foreach ((VillageObjectPkg older, VillageObjectPkg newer, VillageObjectPkg rendered) in unchanged)
            {
                // Null as the second argument means that no existing object is refilled, so the
                // clone can be stepped without touching the rendered one it is compared with.
                VillageObjectPkg fresh = newer.DeepClone(rendered.VillagePkg, null);
                VillageObjectPkg.Lerp(older, newer, fresh, ratio);
                Assert.Equal(Written(fresh), Written(rendered));

                // Its views skip it as resting, so a fresh step must have had nothing for them to hear either.
                Assert.True(IsResting(rendered));
                Assert.Null(EventCarrier(fresh));
            }

            // The loop showed that the objects in the list rest; equal counts add that no other
            // object does. A cell marked as resting although its state had changed would make the
            // right side larger.
            Assert.Equal(unchanged.Count, Cells(reader).Count(cell => IsResting(cell.Rendered)));
            withEvents += Cells(reader).Count(cell => EventCarrier(cell.Rendered) is not null);

            passedOver += unchanged.Count;
        }

        // Without these floors the loop above would also pass if the list were empty on every tick
        // or if no event ever came up.
        Assert.True(passedOver > 10_000, $"only {passedOver} objects were passed over");
        Assert.True(withEvents > 0, "no stepped object was seen to carry events");
        Assert.Contains(reader.Village.GetBuildings(), building => building is { IsNullFlag: false, IsDead: true });
    }

    /// <summary>
    /// Lets a wall rest until the reader skips it, then makes one change to it. Skipping must end
    /// in that very step, with the full new state shown and the events delivered in one draw only.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefilledTreeTests.Changes), MemberType = typeof(RefilledTreeTests))]
    public void A_wall_passed_over_while_it_stood_still_shows_its_next_change_and_hands_its_events_over_once(
        string change)
    {
        using TestHome home = RefilledTreeTests.WalledHome();
        Building wall = RefilledTreeTests.FirstWall(home);
        var reader = new SnapshotReader(home);
        // Twenty ticks without a change give the reader time to step the wall to its final state
        // and then start to skip it, which the assertion after the loop confirms.
        for (int tick = 0; tick < 20; tick++)
        {
            reader.Tick(0.5f);
        }

        // This reference is kept across the change and read again after the render, so the test
        // also relies on the tree updating the wall in place.
        BuildingPkg shown = WallIn(reader.Rendered);
        Assert.True(IsResting(shown), "the wall was not passed over while it stood still");

        RefilledTreeTests.Change(home, wall, change);
        reader.Advance();
        (VillageObjectPkg older, VillageObjectPkg newer) = (WallIn(reader.Older), WallIn(reader.Newer));
        // The expected state and the raised events are both taken before Render, since afterwards
        // the newer snapshot no longer holds its events.
        VillageObjectPkg fresh = newer.DeepClone(shown.VillagePkg, null);
        VillageObjectPkg.Lerp(older, newer, fresh, 0.5f);
        string[] raised = EventsIn(reader.Newer);
        reader.Render(0.5f);

        Assert.False(IsResting(shown));
        Assert.Equal(Written(fresh), Written(shown));
        // These three values are compared on their own, beside the bytes from Written, so that a
        // change which shows only in them is noticed too.
        Assert.Equal(Unwritten((BuildingPkg)fresh), Unwritten(shown));
        Assert.Equal(raised, EventsIn(reader.Rendered));
        // A second draw of the same tick must clear what the first one delivered, or the views
        // would hear it twice.
        reader.Render(0.5f);
        Assert.Empty(EventsIn(reader.Rendered));

        // Looks the wall up by its simulation id, which is the same in the older, newer and
        // rendered trees. Assert.Single fails if a tree holds no such wall or more than one.
        BuildingPkg WallIn(SimPkg tree) =>
            Assert.Single(tree.BattleField.Defender.Village.GetBuildings(), pkg => pkg is { IsNullFlag: false } && pkg.Id == wall.Id);

        static (bool, int, int) Unwritten(BuildingPkg pkg) =>
            (pkg.IsRegenerating, pkg.BuffComp.BuffCollection.Count, pkg.SelectedIndex);
    }

    /// <summary>
    /// Compares what the table says about an object's silence with what a full search of its parts
    /// finds. Views that trust the flag would miss an event if the two disagreed.
    /// </summary>
    [Fact]
    public void A_troop_missile_or_building_told_silent_after_a_step_carries_no_event_in_any_part_and_every_one_that_speaks_is_heard()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 8, 10, 24));
        float[] ratios = [0.25f, 0.5f, 1];
        // Both tallies are keyed by KindId and grow by at most one per object and tick. A kind not
        // met yet counts as 0 through GetValueOrDefault.
        var (silent, speaking) = (new Dictionary<int, int>(), new Dictionary<int, int>());

        for (int tick = 0; tick < 900; tick++)
        {
            SendHeroAndSpellAt(battle, tick);
            reader.Tick(ratios[tick % ratios.Length]);

            VillagePkg[] villages = [reader.Rendered.BattleField.Attacker.Village, reader.Village];
            IEnumerable<VillageObjectPkg> objects = villages.SelectMany(village => village.GetCharacters()
                .Concat<VillageObjectPkg>(village.GetProjectiles()).Concat(village.GetBuildings()));
            foreach (VillageObjectPkg shown in objects.Where(shown => !shown.IsNullFlag))
            {
                string? carrier = EventCarrier(shown);
                bool told = IsSilent(shown);
                // One direction only: silence rules out events, but an object without events that
                // isn't told silent passes here. The tallies below make sure that silence is
                // reported often enough to matter.
                Assert.False(told && carrier is not null, $"{carrier} of an object told silent has events");
                // Counted only where the object was stepped: one passed over is silent whatever its kind.
                silent[shown.KindId] = silent.GetValueOrDefault(shown.KindId) + (told && !IsResting(shown) ? 1 : 0);
                speaking[shown.KindId] = speaking.GetValueOrDefault(shown.KindId) + (carrier is null ? 0 : 1);
            }
        }

        // Each kind has to reach both floors by itself, so that a crowd of buildings can't hide
        // that no missile was ever silent or heard.
        foreach (int kind in new[] { CharacterPkg.Kind, ProjectilePkg.Kind, BuildingPkg.Kind })
        {
            int stepped = silent.GetValueOrDefault(kind);
            Assert.True(stepped > 100, $"only {stepped} stepped of kind {kind} were told silent");
            Assert.True(speaking.GetValueOrDefault(kind) > 10, $"only {speaking.GetValueOrDefault(kind)} of kind {kind} were heard");
        }
    }

    /// <summary>
    /// Skipping also works on single parts: a moving troop is stepped while its unchanged stats are
    /// left alone. The whole object is still compared with a full step, so a part skipped wrongly
    /// shows up in the bytes.
    /// </summary>
    [Fact]
    public void Troops_whose_parts_are_passed_over_for_their_unchanged_state_match_a_fresh_step()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 8, 10, 24));
        float[] ratios = [0.25f, 0.5f, 1];
        int partsPassedOver = 0;
        int stampedParts = 0;

        for (int tick = 0; tick < 900; tick++)
        {
            SendHeroAndSpellAt(battle, tick);

            reader.Advance();
            // Counted between Advance and Render, while the tree still shows the previous tick.
            // The pattern takes only cells that are characters in all three trees, which leaves
            // out buildings and missiles.
            partsPassedOver += Cells(reader).Count(cell => cell is
            {
                Rendered: CharacterPkg { StatsCompPkg: var stats },
                Older: CharacterPkg { StatsCompPkg: var olderStats },
                Newer: CharacterPkg { StatsCompPkg: var newerStats },
            } && stats.ShowsStateOf(olderStats, newerStats));
            float ratio = ratios[tick % ratios.Length];
            reader.Render(ratio);

            // Goes over every shown object, not just those with a skipped part, because an error
            // could also lie in the parts that were stepped.
            foreach ((VillageObjectPkg older, VillageObjectPkg newer, VillageObjectPkg rendered) in Cells(reader))
            {
                VillageObjectPkg fresh = newer.DeepClone(rendered.VillagePkg, null);
                VillageObjectPkg.Lerp(older, newer, fresh, ratio);
                Assert.Equal(Written(fresh), Written(rendered));

                // The views pass over a part shown with a stamp: it must hold no events for them.
                foreach (CompPkg part in Parts(rendered).Where(part => part.PackStamp != 0))
                {
                    // The search starts at the part itself and goes on into whatever hangs below
                    // it, so an event in a nested part counts against the stamp too.
                    string? carrier = EventCarrier(part);
                    Assert.True(carrier is null, $"{carrier} of {rendered.GetType().Name} has events");
                    stampedParts++;
                }
            }
        }

        Assert.True(partsPassedOver > 1_000, $"only {partsPassedOver} troops' stats were passed over");
        Assert.True(stampedParts > 1_000, $"only {stampedParts} parts were shown with a stamp");
    }

    /// <summary>
    /// The troop is deployed right after the reader's first snapshot, and the view must still be
    /// told of it by one Add. A further draw of the same tick tells nothing, and later draws move
    /// the troop smoothly.
    /// </summary>
    [Fact]
    public void Troops_that_land_in_a_skipped_snapshot_are_announced_once_and_then_glide()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 1, 10, 24));
        VillagePkg attackers = reader.Rendered.BattleField.Attacker.Village;

        reader.Tick();
        Assert.Equal([KJCollectionChangeAction.Add], Changes(attackers));
        reader.Render(1);
        Assert.Empty(Changes(attackers));

        // Fetched once and read again over 120 ticks later, which works only because the tree
        // refills its objects instead of replacing them.
        TransformCompPkg troop = Assert.Single(attackers.GetCharacters(), unit => !unit.IsNullFlag).TransformComp;
        for (int tick = 0; tick < 120; tick++)
        {
            reader.Tick();
        }

        // Tick without a ratio leaves the tree at the newer snapshot, so these are the positions
        // at the two ends of the step. A draw at 0.5 must land on their mean: 10 and 12 would give
        // 11.
        float before = troop.PosX;
        reader.Tick();
        float after = troop.PosX;
        reader.Render(0.5f);
        // A troop that stood still would meet the mean whatever Render did, so movement is
        // required first.
        Assert.NotEqual(before, after);
        Assert.Equal((before + after) / 2, troop.PosX);
    }

    /// <summary>
    /// The obstacle goes away after the first snapshot was taken. Its cell stays in the row and is
    /// only flagged as null, and the views must learn of the removal from the change list.
    /// </summary>
    [Fact]
    public void An_object_removed_in_a_skipped_snapshot_leaves_the_rendered_tree()
    {
        using TestHome home = new LevelBuilder().Castle().Obstacle("Tree", 5, 5).Home();
        var reader = new SnapshotReader(
            home, afterFirst: () => home.Village.VillageObjects.Remove(home.Village.First<Obstacle>()));

        reader.Tick();

        Assert.True(reader.Village.GetObstacles()[0].IsNullFlag);
        Assert.Contains(KJCollectionChangeAction.Remove, Changes(reader.Village));
    }

    /// <summary>
    /// Deploying and removing happen before one and the same Tick, so no snapshot contains the
    /// troop. The change list still carries both steps in order, while every cell stays empty.
    /// </summary>
    [Fact]
    public void An_object_that_comes_and_goes_within_a_tick_is_told_to_the_views_but_never_shown()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle);
        Village village = battle.Attacker.Village;
        battle.DeployTroops(0, 1, 10, 24);
        village.VillageObjects.Remove(village.First<Character>());

        reader.Tick();

        VillagePkg attackers = reader.Rendered.BattleField.Attacker.Village;
        Assert.Equal([KJCollectionChangeAction.Add, KJCollectionChangeAction.Remove], Changes(attackers));
        Assert.All(attackers.GetCharacters(), unit => Assert.True(unit.IsNullFlag));
    }

    /// <summary>
    /// Views keep references to rendered objects, so a new troop in the same cell has to be written
    /// into the old object and its old components. Only the id tells the view that it now looks at
    /// another troop.
    /// </summary>
    [Fact]
    public void A_view_that_holds_a_rendered_object_sees_it_replaced_in_place_under_a_new_id()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 1, 10, 24));
        reader.Tick();
        VillagePkg attackers = reader.Rendered.BattleField.Attacker.Village;
        // The id is copied out right after this, because held itself is about to be overwritten
        // with the next troop's values.
        CharacterPkg held = Assert.Single(attackers.GetCharacters(), unit => !unit.IsNullFlag);
        (int firstId, TransformCompPkg heldTransform) = (held.Id, held.TransformComp);

        // The removal comes before the deployment, so the column is free again when the second
        // troop arrives, and the changes are expected in that order.
        Village village = battle.Attacker.Village;
        village.VillageObjects.Remove(village.First<Character>());
        battle.DeployTroops(0, 1, 10, 30);
        reader.Tick();

        Assert.Equal([KJCollectionChangeAction.Remove, KJCollectionChangeAction.Add], Changes(attackers));
        Assert.Same(held, attackers.GetCharacters()[held.ColumnIndex]);
        Assert.Same(heldTransform, held.TransformComp);
        Assert.False(held.IsNullFlag);
        Assert.NotEqual(firstId, held.Id);
        Assert.Equal(
            reader.Newer.BattleField.Attacker.Village.GetCharacters()[held.ColumnIndex].TransformComp.PosX,
            heldTransform.PosX);
    }

    /// <summary>
    /// The avatar is fetched once, before the changes, and must show the new amount and the VIP
    /// status after one tick without being fetched again.
    /// </summary>
    [Fact]
    public void The_rendered_avatar_follows_resources_and_a_new_vip_status()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 350).Home();
        var reader = new SnapshotReader(home);
        AvatarPkg avatar = reader.Rendered.BattleField.Defender.Avatar;
        int gold = home.Assets.Id<ResourceData>(ResourceNames.Gold);
        // The level starts with 350 gold, so 150 are missing from 500.
        Assert.Equal(150, avatar.CalculateMissingResource(gold, 500));

        // The conditional assignment does nothing if the slot is missing; the amount would then
        // stay at 350 and the later check for 500 would fail.
        home.Avatar.ResourcesAmount.GetSlot(gold)?.Amount = 5000;
        home.Avatar.BuyVip(home.Assets.Data<OfferPackageData>("Silver Pass"));
        reader.Tick();

        Assert.True(avatar.HasResource(gold, 500) && AvatarPkg.IsResourceFull(avatar, gold));
        Assert.True(avatar.Vip is { IsNullFlag: false, Data.Name: "Silver Pass" });
    }

    /// <summary>
    /// Events move from the newer snapshot into the tree and aren't copied: after a draw both
    /// snapshots must be empty, and after another draw the tree as well.
    /// </summary>
    [Fact]
    public void Each_event_reaches_the_rendered_tree_once_and_stays_in_no_other()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 5, 10, 24));
        reader.Tick();
        int handedOver = 0;

        for (int tick = 0; tick < 600; tick++)
        {
            SendHeroAndSpellAt(battle, tick);

            reader.Advance();
            // Must be read before Render takes the events away. Both lists come sorted from
            // EventsIn, so they can be compared directly.
            string[] raised = EventsIn(reader.Newer);
            reader.Render(1);

            Assert.Equal(raised, EventsIn(reader.Rendered));
            Assert.Empty(EventsIn(reader.Newer).Concat(EventsIn(reader.Older)));
            reader.Render(1);
            Assert.Empty(EventsIn(reader.Rendered));
            handedOver += raised.Length;
        }

        Assert.True(handedOver > 100, $"only {handedOver} events were handed over");
    }

    /// <summary>
    /// The first Tick lets the tree make what it needs; after that a draw must reuse it. The
    /// counter covers the current thread alone, and nothing but Render runs between its two
    /// readings.
    /// </summary>
    [Fact]
    public void Stepping_a_warm_tree_allocates_nothing()
    {
        using TestBattle battle = Raid();
        var reader = new SnapshotReader(battle, afterFirst: () => battle.DeployTroops(0, 5, 10, 24));
        reader.Tick();
        long before = GC.GetAllocatedBytesForCurrentThread();

        reader.Render(0.5f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A tree handed back with EnqueueToReuse is filled again by the next Pkg call. Reset ends
    /// that, and it also forgets waiting snapshots and stops the checksums.
    /// </summary>
    [Fact]
    public void The_queue_refills_returned_trees_until_it_is_reset()
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        using var queue = new PkgManagerSim { ChecksumsEnabled = true };
        Assert.NotEqual(PkgManagerSim.NoChecksum, queue.Pkg(home.Simulation));
        SimPkg tree = Assert.IsType<SimPkg>(queue.Dequeue());
        queue.EnqueueToReuse(tree);
        queue.Pkg(home.Simulation);
        Assert.Same(tree, queue.Dequeue());

        // Sets up both things that Reset must clear: a filled snapshot that waits, and a returned
        // tree that is ready for reuse. Returning the tree before this call would let Pkg use it
        // up.
        queue.Pkg(home.Simulation);
        queue.EnqueueToReuse(tree);
        queue.Reset();

        Assert.Null(queue.Dequeue());
        Assert.Equal(PkgManagerSim.NoChecksum, queue.Pkg(home.Simulation));
        Assert.NotSame(tree, queue.Dequeue());
    }

    /// <summary>
    /// Pairs the cells of both villages by kind and column, which name the same place in all three
    /// tables. Only cells shown in the rendered tree count, so Older or Newer may be empty there.
    /// The walk is lazy: a caller that needs the state before a render must finish it before
    /// rendering.
    /// </summary>
    private static IEnumerable<(VillageObjectPkg Older, VillageObjectPkg Newer, VillageObjectPkg Rendered)> Cells(
        SnapshotReader reader)
    {
        foreach (Func<BattleFieldPkg, LevelPkg> level in new Func<BattleFieldPkg, LevelPkg>[] { f => f.Attacker, f => f.Defender })
        {
            VillageObjectPkg[][] rendered = level(reader.Rendered.BattleField).Village.VillageObjects.Table;
            VillageObjectPkg[][] older = level(reader.Older.BattleField).Village.VillageObjects.Table;
            VillageObjectPkg[][] newer = level(reader.Newer.BattleField).Village.VillageObjects.Table;
            for (int kind = 0; kind < rendered.Length; kind++)
            {
                for (int column = 0; column < rendered[kind].Length; column++)
                {
                    if (!rendered[kind][column].IsNullFlag)
                    {
                        yield return (older[kind][column], newer[kind][column], rendered[kind][column]);
                    }
                }
            }
        }
    }

    /// <summary>What the snapshot writes to the checksum, with the wall state that only the views read.</summary>
    private static byte[] Written(VillageObjectPkg pkg)
    {
        using var bytes = new MemoryStream();
        // The inner using closes the writer before the bytes are read, so that nothing is left
        // unwritten. ToArray works on a closed MemoryStream as well.
        using (var writer = new PkgWriter(bytes))
        {
            pkg.WritePkg(writer);
            // Objects that aren't buildings get -1, so every result ends with this value and two
            // arrays of one kind stay comparable.
            writer.Write(pkg is BuildingPkg building ? (int)building.WallState : -1);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The table that holds the object keeps this mark, so the row and column are worked out from
    /// the object's id. The id must be the current one, since a reused cell gets a new id.
    /// </summary>
    private static bool IsResting(VillageObjectPkg rendered) => rendered.VillagePkg.VillageObjects.IsResting(
        VillageObjectPkgCollection.GetRowIndex(rendered.Id), VillageObjectPkgCollection.GetColumnIndex(rendered.Id));

    /// <summary>
    /// Wider than resting: an object that was stepped can be silent too, if the step brought no
    /// event.
    /// </summary>
    private static bool IsSilent(VillageObjectPkg rendered) => rendered.VillagePkg.VillageObjects.IsSilent(
        VillageObjectPkgCollection.GetRowIndex(rendered.Id), VillageObjectPkgCollection.GetColumnIndex(rendered.Id));

    /// <summary>
    /// Finds parts by the declared type of the object's own properties, without descending into
    /// them. OfType drops the ones that are null, and the last filter those flagged as empty.
    /// </summary>
    private static IEnumerable<CompPkg> Parts(VillageObjectPkg pkg) =>
        pkg.GetType().GetProperties()
            .Where(property => typeof(CompPkg).IsAssignableFrom(property.PropertyType))
            .Select(property => property.GetValue(pkg))
            .OfType<CompPkg>()
            .Where(part => !part.IsNullFlag);

    /// <summary>The name of the first part of the snapshot, itself included, that carries events.</summary>
    private static string? EventCarrier(Pkg pkg) => EventCarriers(pkg).Select(carrier => carrier.Name).FirstOrDefault();

    /// <summary>Every event that the tree's objects carry, named by its object, part and place there.</summary>
    private static string[] EventsIn(SimPkg tree) =>
    [
        .. new[] { tree.BattleField.Attacker, tree.BattleField.Defender }
            .SelectMany(level => level.Village.VillageObjects.Table.SelectMany(row => row))
            .Where(pkg => !pkg.IsNullFlag)
            .SelectMany(pkg => EventCarriers(pkg).Select(carrier => (pkg.Id, carrier.Name, carrier.Part)))
            .SelectMany(carrier => carrier.Part is Pkg part
                ? part.Events.TakeWhile(e => e.id != KJEventId.Null)
                    .Select((e, at) => $"{carrier.Id} {carrier.Name} {at} {e.id}")
                : [])
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Each part of the snapshot, itself included, that carries events, with its name.</summary>
    private static IEnumerable<(string Name, object Part)> EventCarriers(Pkg pkg)
    {
        // Compares by reference, so that parts which point back to each other don't loop forever
        // and two parts with equal values are both visited.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // The object itself is on the stack first, so EventCarrier names it before any of its
        // parts.
        var waiting = new Stack<(object Part, string Name)>([(pkg, pkg.GetType().Name)]);
        while (waiting.TryPop(out var next))
        {
            if (!seen.Add(next.Part))
            {
                continue;
            }

            // A buff table isn't a Pkg and keeps its own change list, which ends at the first
            // null; looking at slot 0 is therefore enough. EventCarrier reports such a table,
            // while EventsIn lists events of Pkg parts only.
            bool carries = next.Part switch
            {
                Pkg part => !part.IsNullFlag && part.HasEvents,
                BuffPkgCollection buffs => buffs.Events.Length > 0 && buffs.Events[0] is not null,
                _ => false,
            };
            if (carries)
            {
                yield return (next.Name, next.Part);
            }

            foreach (System.Reflection.PropertyInfo property in next.Part.GetType().GetProperties())
            {
                // Indexers can't be read without an argument. Links to a village or another object
                // would lead out of this one and charge it with events that belong elsewhere.
                if (property.GetIndexParameters().Length > 0
                    || typeof(VillagePkg).IsAssignableFrom(property.PropertyType)
                    || typeof(VillageObjectPkg).IsAssignableFrom(property.PropertyType))
                {
                    continue;
                }

                // Goes by the declared type, so a part behind a property typed as something more
                // general wouldn't be found.
                bool isPart = typeof(Pkg).IsAssignableFrom(property.PropertyType)
                    || property.PropertyType == typeof(BuffPkgCollection);
                bool isPartArray = property.PropertyType.IsArray
                    && typeof(Pkg).IsAssignableFrom(property.PropertyType.GetElementType());
                if ((isPart || isPartArray) && ValueOf(property, next.Part) is { } value)
                {
                    // Treats a single part as a list of one, and OfType leaves out the empty slots
                    // of an array.
                    foreach (object part in value is Array parts ? parts.OfType<object>() : [value])
                    {
                        // Names grow into paths such as BuildingPkg.BuffComp.BuffCollection.
                        // Elements of one array share a path, since no index is added.
                        waiting.Push((part, $"{next.Name}.{property.Name}"));
                    }
                }
            }
        }

        // A getter that throws counts as a part that isn't there. Reflection wraps the getter's
        // exception, so only that wrapper is caught and other errors still fail the test.
        static object? ValueOf(System.Reflection.PropertyInfo property, object owner)
        {
            try
            {
                return property.GetValue(owner);
            }
            catch (System.Reflection.TargetInvocationException)
            {
                return null;
            }
        }
    }

    /// <summary>Stepping walks each rendered row only up to its occupied end, so nothing may be shown past it.</summary>
    private static void AssertNothingPastTheOccupiedEnds(SimPkg rendered)
    {
        foreach (LevelPkg level in new[] { rendered.BattleField.Attacker, rendered.BattleField.Defender })
        {
            VillageObjectPkgCollection table = level.Village.VillageObjects;
            for (int kind = 0; kind < table.Table.Length; kind++)
            {
                VillageObjectPkg[] row = table.Table[kind];
                // OccupiedEnd is the first column that must be empty: with an end of 3 in a row of
                // 8, columns 3 to 7 are checked, and with an end equal to the length none are.
                for (int column = table.OccupiedEnd(kind); column < row.Length; column++)
                {
                    Assert.True(row[column].IsNullFlag, $"kind {kind} column {column} lies past the occupied end");
                }
            }
        }
    }

    // The raid's second wave: a hero and a spell, once the troops have been at it for a while.
    private static void SendHeroAndSpellAt(TestBattle battle, int tick)
    {
        if (tick == SecondWaveTick)
        {
            battle.DeployHero(0, 10, 20);
            battle.CastSpell(0, 18, 24);
        }
    }

    /// <summary>
    /// Builds a new battle on each call, which the caller must dispose. The first level is the one
    /// under attack; the second supplies the troops, spell and hero that the tests deploy.
    /// </summary>
    private static TestBattle Raid() => new(
        new LevelBuilder().Castle().Building("Gold Vault", 16, 23).Building("Ground Turret", 20, 18).Resources(9000),
        new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman").Spell("Fireball").Hero("Warlord"));

    /// <summary>
    /// The change list is filled from the front and ends at the first null, so entries behind that
    /// are ignored.
    /// </summary>
    private static IEnumerable<KJCollectionChangeAction?> Changes(VillagePkg village) =>
        village.VillageObjects.Events.TakeWhile(change => change is not null).Select(change => change?.Action);
}
