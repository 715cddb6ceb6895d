/*
 * Checks how units choose, keep and drop their targets in a running battle. Most tests lay out a
 * village, deploy units around map position 1150, 1150, run ticks until a target appears and
 * compare its name. Others drive one part directly, such as the ranking, the cost analysis or a
 * healer's choice, often with the unit's own targeting paused so that it does not interfere. Hits
 * and kills are dispatched at once, without a tick, so the order of kills, moves and runs is part
 * of what a test says. The two components at the end are added to a unit to record what it hears.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class TargetingTests
{
    /// <summary>
    /// A fight without a tower. The village also has the castle at 44, 44, which is therefore one
    /// more building a troop may choose.
    /// </summary>
    private static Skirmish Among(Func<LevelBuilder, LevelBuilder> village, TestTables? tables = null) =>
        new(tables ?? Skirmish.Tables(), village);

    /// <summary>
    /// Returns whatever target the unit holds once it has one. After a change of situation it
    /// therefore tells the new choice only if the old target has been dropped; one still held is
    /// returned as it is.
    /// </summary>
    private static string? FirstTargetOf(Skirmish fight, VillageObject unit)
    {
        fight.RunUntil(() => unit.Target is not null);
        return unit.Target?.Name;
    }

    /// <summary>
    /// With room for three, the first three entries stand as b, a, c. Then d ties with a on score
    /// but wins on the second score, so it goes ahead of a and pushes out c. The high second score
    /// of e does not help, as its score of 1 is too low.
    /// </summary>
    [Fact]
    public void TheRankingKeepsTheBestAndAmongEqualsTheEarliest()
    {
        var ranking = new TargetRanking(3);
        foreach ((string name, int score, int subScore) in
            new[] { ("a", 5, 0), ("b", 9, 0), ("c", 5, 0), ("d", 5, 1), ("e", 1, 9) })
        {
            ranking.Add(new Building { Name = name }, score, subScore);
        }

        Assert.Equal(["b", "d", "a"], ranking.Entries.ToArray().Select(entry => entry.Target.Name));
        // The limit cannot be raised past the room for three that the constructor was given.
        Assert.Throws<OutOfMemoryException>(() => ranking.Limit = 4);
    }

    /// <summary>
    /// The wall is nearest to the troop, yet the Swordsman passes it over for the vault. The Brute
    /// goes past both to the far mortar, and the Breaker takes the wall because it is his preferred
    /// class.
    /// </summary>
    [Theory]
    [InlineData("Swordsman", "Gold Vault")]
    [InlineData("Brute", "Mortar")]
    [InlineData("Breaker", "Wall")]
    public void ATroopGoesForTheNearestBuildingUnlessItPrefersAnother(string troop, string expected)
    {
        using Skirmish fight = Among(
            village => village.Building("Wall", 11, 9).Building("Gold Vault", 14, 10).Building("Mortar", 30, 10),
            Skirmish.Tables().AddLike<CharacterData>("Swordsman", "Breaker", unit =>
                unit.PreferedTargetBuildingClass = "Wall"));

        Assert.Equal(expected, FirstTargetOf(fight, fight.Attacker(troop)));
    }

    [Theory]
    [InlineData("Brute", "Mortar", "Gold Vault")]
    [InlineData("Swordsman", "Gold Vault", "Mortar")]
    public void AHiddenBuildingIsPassedOverWithoutShuttingOutTheOthers(string troop, string hidden, string expected)
    {
        // The Brute prefers the Mortar; hidden, it must not keep him from the rest as a preferred one would. The
        // Swordsman goes for the nearest, which, hidden, must not take a place among those he ranks.
        using Skirmish fight = Among(village => village.Building("Gold Vault", 14, 10).Building("Mortar", 30, 10));
        // Hidden before the troop is deployed, so that its very first choice already has to leave
        // the building out.
        fight.Defenders.First<Building>(hidden).StatsComp.SetBase(Stat.Stealth_now, true);

        Assert.Equal(expected, FirstTargetOf(fight, fight.Attacker(troop)));
    }

    /// <summary>
    /// The walls close in the vault, which is the nearer of the two buildings. Reaching it would
    /// mean breaking through, so the free way to the garrison wins.
    /// </summary>
    [Fact]
    public void ATroopWalksToAFartherBuildingRatherThanThroughWalls()
    {
        using Skirmish fight =
            Among(village => village.Walls(13, 9, 17, 13).Building("Gold Vault", 14, 10).Building("Garrison", 10, 15));

        Assert.Equal("Garrison", FirstTargetOf(fight, fight.Attacker("Swordsman")));
    }

    /// <summary>
    /// The troop first attacks a wall and keeps the vault behind it as its secondary target.
    /// Opening another part of the ring gives it a free way, so it must let go of its wall although
    /// that wall still stands.
    /// </summary>
    [Fact]
    public void ABreachElsewhereFreesATroopFromItsWall()
    {
        using Skirmish fight = Among(village => village.Walls(13, 9, 17, 13).Building("Gold Vault", 14, 10));
        Character troop = fight.Attacker("Swordsman");
        Assert.Equal("Wall", FirstTargetOf(fight, troop));
        Assert.Equal("Gold Vault", troop.RequireComponent<TargetComponent>().SecondaryTarget?.Name);

        // Takes a wall on the left side other than the one under attack. The corners at y 9 and 13
        // are left out, because they border on further walls of the ring and not on the vault's
        // side of it.
        fight.Kill(fight.Defenders.All<Building>("Wall")
            .First(wall => wall != troop.Target && wall.Tile is { x: 13, y: > 9 and < 13 }));

        // Had the troop kept its wall, the helper would return "Wall" here.
        Assert.Equal("Gold Vault", FirstTargetOf(fight, troop));
    }

    /// <summary>
    /// Both targets are set by hand, the goal in line behind the wall. No tick runs between the two
    /// deaths, so the second one has to be noticed by message and not by a later look at the goal.
    /// </summary>
    [Fact]
    public void AGoalThatDiesJustAfterTheWallBeforeItIsForgotten()
    {
        using Skirmish fight = Among(village => village.Building("Wall", 13, 11));
        TargetComponent aim = fight.Attacker("Swordsman").RequireComponent<TargetComponent>();
        (Building wall, Character goal) = (fight.Defenders.First<Building>("Wall"), fight.Defender(Dummy, 400));
        (aim.Target, aim.SecondaryTarget) = (wall, goal);

        fight.Kill(wall);
        // The wall's death alone must not cost the troop its goal.
        Assert.Same(goal, aim.SecondaryTarget);
        fight.Kill(goal);

        Assert.Null(aim.SecondaryTarget);
    }

    /// <summary>
    /// A building whose core fills its footprint can only be attacked from the tiles around it. A troop reaches it
    /// from every side, the one standing where a fallen building was included, rather than going elsewhere.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-300, 450)]
    [InlineData(450, -300)]
    [InlineData(900, 900)]
    public void AMeleeTroopReachesABuildingThatFillsItsFootprintFromAnySide(int x, int y)
    {
        using Skirmish fight = Among(
            village => village.Building("Gold Vault", 10, 10).Building("Tent", 15, 15),
            Skirmish.Tables().AddLike<BuildingData>("Gold Vault", "Tent", tent => (tent.Width, tent.Height) = (2, 2)));
        // The tent covers tiles 15 and 16 both ways, so its centre is at 450, 450 from the middle.
        // The four starts are thus the vault's own centre, the tent's left, the side below it and
        // the far corner beyond it.
        Character troop = fight.Attacker("Swordsman", x, y);
        // Falls before the first tick, so the troop never has the vault to choose and the tent is
        // the nearest building left.
        fight.Kill(fight.Defenders.First<Building>("Gold Vault"));
        Building tent = fight.Defenders.First<Building>("Tent");

        Assert.Equal("Tent", FirstTargetOf(fight, troop));
        // Aiming at the tent is not enough: the troop must find a spot from which its blows land.
        fight.RunUntil(() => tent.IsDead);
    }

    /// <summary>A wall against the side of such a building is still broken through, not stood beside.</summary>
    [Fact]
    public void AWallAlongSuchABuildingIsStillBrokenThrough()
    {
        using Skirmish fight = Among(
            village => village.Building("Tent", 15, 15).Walls(14, 17, 17, 17),
            Skirmish.Tables().AddLike<BuildingData>("Gold Vault", "Tent", tent => (tent.Width, tent.Height) = (2, 2)));
        // Starts at map position 1550, 2150, with the row of walls on y 17 between it and the
        // tent, whose top row is y 16.
        fight.Attacker("Swordsman", 400, 1000);
        Building tent = fight.Defenders.First<Building>("Tent");

        fight.RunUntil(() => tent.IsDead);
    }

    /// <summary>
    /// A jumper coming over a row of walls that lines such a building ends its way on a wall tile, whose centre lies
    /// exactly its range away, and finds no free spot nearer: it still attacks the building from where it stands.
    /// </summary>
    [Theory]
    [InlineData(14, 17, 17, 17, 450, 1050)]
    [InlineData(17, 14, 17, 17, 1050, 450)]
    [InlineData(14, 14, 17, 14, 450, -250)]
    [InlineData(14, 14, 14, 17, -250, 450)]
    public void AJumperEndingAtItsRangeFromSuchABuildingAttacksIt(int left, int bottom, int right, int top, int x, int y)
    {
        using Skirmish fight = Among(
            village => village.Building("Tent", 15, 15).Walls(left, bottom, right, top),
            Skirmish.Tables()
                .AddLike<BuildingData>("Gold Vault", "Tent", tent => (tent.Width, tent.Height) = (2, 2))
                .AddLike<CharacterData>("Swordsman", "Jumper", troop => troop.IsJumper = true));
        // In each case one coordinate is 450, that of the tent's centre, and the other puts the
        // jumper beyond the row of walls. Its straight way to the tent therefore leads over the
        // row, once from each of the four sides.
        fight.Attacker("Jumper", x, y);
        Building tent = fight.Defenders.First<Building>("Tent");

        fight.RunUntil(() => tent.IsDead);
    }

    /// <summary>
    /// The Swordsman has no preference, so the enemy three tiles away takes him off the mortar. The
    /// Brute prefers the mortar and stays with it. Once the enemy is dead, both are expected on the
    /// mortar.
    /// </summary>
    [Theory]
    [InlineData("Swordsman", Dummy)]
    [InlineData("Brute", "Mortar")]
    public void AnEnemyThatComesCloseDrawsATroopOffAnyButAPreferredBuilding(string name, string expected)
    {
        using Skirmish fight = Among(village => village.Building("Mortar", 30, 10));
        Character troop = fight.Attacker(name);
        // Called for its wait alone: the troop has to be set on the mortar before the enemy
        // appears.
        FirstTargetOf(fight, troop);

        Character enemy = fight.Defender(Dummy, 0, 300);
        // The target is read after three ticks rather than awaited, since the troop already has
        // one and waiting for any target would tell nothing.
        fight.Run(3);
        Assert.Equal(expected, troop.Target?.Name);

        fight.Kill(enemy);
        Assert.Equal("Mortar", FirstTargetOf(fight, troop));
    }

    /// <summary>
    /// A troop looks for an enemy close by only once its senses have been on the alert: until then it cannot remember
    /// anybody there. An enemy walks past a row of troops, alerting one after the other.
    /// </summary>
    [Fact]
    public void ASensorNeverOnTheAlertRemembersNobodyInItsDetectionRange()
    {
        const int Step = 10;
        using var fight = new Skirmish(Skirmish.Tables());
        RangeComponent[] senses =
            [.. new[] { 1000, 0, -1000 }.Select(x => fight.Attacker(Sentry, x).RequireComponent<RangeComponent>())];
        // Deployed in the middle but moved to x 2000 before the first tick, so no troop senses it
        // there.
        Character enemy = fight.Defender(Dummy);
        // Large enough for the full capacity of every kind of unit, so the buffer cannot limit the
        // answer.
        var remembered = new VillageObject?[LogicConstants.UnitKinds.Sum(LogicConstants.GetMaxCapacityPerKind)];
        var alertedAt = new List<int>();

        // The enemy moves 10 a tick, passing each of the rooted troops at a distance of 300.
        for (int x = 2000; x >= -2000; x -= Step)
        {
            Move(enemy, x, 300);
            fight.Run(1);
            foreach (RangeComponent range in senses.Where(range => !range.IsInAlert))
            {
                // The question is put at every position, so that an enemy remembered before the
                // alert would show up at the very step where it happens.
                Assert.Equal(0, range.GetAttacableOpponents(remembered, inDetectRange: true));
            }

            // Adds the present x once for each troop newly on the alert. A negative count makes
            // Repeat throw, so the test also fails if a troop leaves the alert during the walk.
            alertedAt.AddRange(Enumerable.Repeat(x, senses.Count(range => range.IsInAlert) - alertedAt.Count));
        }

        Assert.Equal(senses.Length, alertedAt.Count);
        // The enemy walks towards smaller x, so strictly falling values mean that the troops were
        // alerted at different steps, one after the other.
        Assert.True(alertedAt[0] > alertedAt[1] && alertedAt[1] > alertedAt[2]);
    }

    [Fact]
    public void BeingTargetedIsToldOnTheTargetedPartOfTheSnapshotWhereTheBuildingsMarkerReadsIt()
    {
        using Skirmish fight = Among(village => village.Building("Mortar", 30, 10));
        Building mortar = fight.Defenders.First<Building>("Mortar");
        var targeted = mortar.RequireComponent<TargetedComponent>();
        // Both queues are switched on, so that an event told on the building by mistake would be
        // recorded and caught below.
        mortar.IsTickEventsQueueEnabled = targeted.IsTickEventsQueueEnabled = true;

        Assert.Equal("Mortar", FirstTargetOf(fight, fight.Attacker("Brute")));

        // The marker's view listens to the component's events, not to the building's.
        Assert.Contains(KJEventId.SenderFirstTimeBeginTargeting, targeted.TickEvents.Select(e => e.id));
        Assert.Contains(KJEventId.BeginTargeted, targeted.TickEvents.Select(e => e.id));
        // The pattern covers the whole run of ids between the two, and so depends on their order
        // in the enum.
        Assert.DoesNotContain(mortar.TickEvents, e => e.id is >= KJEventId.BeginTargeted and <= KJEventId.SenderFirstTimeBeginTargeting);
    }

    [Fact]
    public void AHeroThatFollowsTheCrowdPassesANearerBuilding()
    {
        using Skirmish fight = Among(
            village => village.Building("Gold Vault", 14, 10).Building("Mortar", 20, 10),
            Skirmish.Tables().Change<HeroData>("Warlord", hero => hero.UseHighestWeightTarget = true));
        // The Brute has to be on the mortar first, because the weight that draws the hero comes
        // from those already targeting a building.
        FirstTargetOf(fight, fight.Attacker("Brute"));
        Building mortar = fight.Defenders.First<Building>("Mortar");
        // The Brute is the only unit deployed so far, so the whole weight of 10 is his.
        Assert.Equal(10, mortar.RequireComponent<TargetedComponent>().TargetedWeight);

        // The vault at x 14 is nearer than the mortar at x 20, so distance alone would have sent
        // the hero to the vault.
        Assert.Equal("Mortar", FirstTargetOf(fight, fight.Hero("Warlord")));
    }

    [Fact]
    public void AHealerPrefersAWoundedFriendToANearerHealthyOne()
    {
        // Negative damage makes the unit a healer: each of its blows gives back 30.
        using var fight = new Skirmish(
            Skirmish.Tables().AddLike<CharacterData>("Swordsman", "Medic", unit => unit.Damage = -30));
        // The healthy friend stands 200 from the healer, half as far as the wounded one.
        fight.Attacker(Dummy, 200);
        Character wounded = fight.Attacker(Dummy, -400);
        fight.Hit(wounded, 800);

        fight.RunUntilAttacks(fight.Attacker("Medic"), 1);

        // One heal of 30 off a loss of 800. Had it gone to the healthy friend, the loss would
        // still be 800.
        Assert.Equal(770, wounded.HitpointsLost);
    }

    /// <summary>
    /// Two equally wounded patients, far apart, the healer a little nearer to one of them; the other has a friend
    /// a splash radius away, give or take the least step, and wins only when that friend counts.
    /// </summary>
    [Theory]
    [InlineData(150, -1, true)]
    [InlineData(150, 0, false)]
    [InlineData(150, 1, false)]
    [InlineData(2896, -1, true)]
    [InlineData(2896, 0, false)]
    public void AHealersSplashCountsTheFriendsStrictlyWithinItsRadius(int radius, int step, bool counted)
    {
        // The healer at y 380 is 1480 from "beside" and 1470 from "alone". With equal wounds the
        // nearer one wins, unless the friend in the splash of "beside" tips the balance.
        using var fight = new Skirmish(
            Skirmish.Tables().AddLike<CharacterData>("Swordsman", "Medic", unit => unit.Damage = -30));
        Character beside = fight.Attacker(Dummy, -1100, -1100);
        Character alone = fight.Attacker(Dummy, -1100, 1850);
        Character friend = fight.Attacker(Dummy);
        // Placed by raw units, as the step is one raw unit: at -1 the friend is just inside the
        // radius, while at 0 it lies on the edge and must not count.
        friend.Transform.Pos = beside.Transform.Pos + new FixVec2(new Fix((radius * Fix.ONE_RAW) + step), 0);
        fight.Hit(alone, 500);
        fight.Hit(beside, 500);
        Character medic = fight.Attacker("Medic", -1100, 380);
        medic.Stats.SetBase(Stat.DamageRadius_now, radius);
        fight.Run(1);
        // The ranges are brought up to date by hand after the tick, so that the choice asked for
        // next rests on the present places and wounds.
        medic.RequireComponent<RangeComponent>().Tick(fight.Battle.Tick);

        Assert.Same(counted ? beside : alone, medic.RequireComponent<UnitTargetComponent>().FindUnitTarget(false));
    }

    /// <summary>
    /// One healer, rooted to the spot, chooses again after each change in turn, whichever of its inputs the change
    /// touches: a friend's hit points or place, its own place or splash radius, a tie, a death. The layout is that of
    /// the splash test above: "beside" wins while its friend counts, else "alone", a tenth of a point nearer.
    /// </summary>
    [Fact]
    public void AHealerChoosesAgainAsEachOfItsCandidatesOrItselfChanges()
    {
        const int Radius = 150;
        // Made from the Sentry and not the Swordsman, so that the healer stays put and its
        // distances change only where a step moves it.
        using var fight = new Skirmish(
            Skirmish.Tables().AddLike<CharacterData>(Sentry, "Medic", unit => unit.Damage = -30));
        Character beside = fight.Attacker(Dummy, -1100, -1100);
        Character alone = fight.Attacker(Dummy, -1100, 1850);
        Character friend = fight.Attacker(Dummy);
        Character medic = fight.Attacker("Medic", -1100, 380);
        var targeting = medic.RequireComponent<UnitTargetComponent>();

        // Only the choices asked for here are made, each right after the one before.
        targeting.Paused = true;
        // All three friends are dummies with the same name, so a choice has to be told by the
        // object itself.
        var names = new Dictionary<VillageObject, string> { [beside] = "beside", [alone] = "alone", [friend] = "friend" };
        // Puts the friend a radius to the side of "beside", shifted by raw units: -1 is just
        // inside the splash and 0 just outside.
        void Splashes(int step) =>
            friend.Transform.Pos = beside.Transform.Pos + new FixVec2(new Fix((Radius * Fix.ONE_RAW) + step), 0);
        fight.Hit(alone, 500);
        fight.Hit(beside, 500);
        medic.Stats.SetBase(Stat.DamageRadius_now, Radius);
        Splashes(-1);

        (string Change, Action Apply, string Chosen)[] steps =
        [
            ("nothing yet", () => { }, "beside"),
            ("nothing at all", () => { }, "beside"),
            ("the friend after it steps out of its splash", () => Splashes(0), "alone"),
            ("the friend steps back in", () => Splashes(-1), "beside"),
            ("it is healed to full where it stands", () => beside.Stats.SetBase(Stat.Hitpoints_now, 1000), "alone"),
            ("it is hurt again", () => fight.Hit(beside, 500), "beside"),
            ("the healer's splash shrinks to nothing", () => medic.Stats.SetBase(Stat.DamageRadius_now, 0), "alone"),
            ("the healer steps to where both are as far: the first listed", () => Move(medic, -1100, 375), "beside"),
            ("the other is hurt a little more", () => fight.Hit(alone, 10), "alone"),
            ("the other is healed by as much", () => alone.Stats.AddBase(Stat.Hitpoints_now, 10), "beside"),
            ("the first dies", () => fight.Kill(beside), "alone"),
        ];
        // Each step builds on the state the one before has left, so their order matters. With the
        // splash gone, "alone" wins by being nearer. At y 375 both are 1475 away with equal
        // wounds, so the first listed wins, until 10 more damage makes "alone" the worse off and
        // the healing of those 10 restores the tie.
        foreach ((string change, Action apply, string chosen) in steps)
        {
            apply();
            fight.Run(1);
            medic.RequireComponent<RangeComponent>().Tick(fight.Battle.Tick);
            VillageObject? target = targeting.FindUnitTarget(false);

            // The change is part of the comparison so that a failure names the step that went
            // wrong.
            Assert.Equal((change, chosen), (change, target is null ? "none" : names[target]));
        }
    }

    /// <summary>
    /// Healers who keep what their last choice read choose, at every tick of a raid, whom a healer that has read
    /// nothing before chooses: as troops walk, are hit and healed, are badly hurt standing still, fall, and the
    /// healers' own splash grows.
    /// </summary>
    [Fact]
    public void AHealersChoiceThroughARaidIsTheOneMadeAfresh()
    {
        // A healer that walks like the Swordsman, gives back 30 a blow and has a splash radius of
        // 150 to begin with.
        AssetManager assets = StandardTables.Create()
            .AddLike<CharacterData>("Swordsman", "Medic", unit => (unit.Damage, unit.DamageRadius) = (-30, 150))
            .Load();
        using var raid = new TestBattle(
            new LevelBuilder(assets).Castle().Walls(19, 19, 30, 30)
                .Building("Gold Vault", 20, 23).Building("Mortar", 27, 23).Building("Scout Tower", 23, 27),
            new LevelBuilder(assets).Castle().Resources(food: 100).Troop("Swordsman").Troop("Medic"));
        raid.RunTicks(40);
        raid.DeployTroops(slot: 0, amount: 12, 14, 24);
        raid.DeployTroops(slot: 1, amount: 4, 13, 25);
        // Collected once, right after the deployment. Dead healers stay in the array and are
        // skipped below. An empty array would end the raid at once, which the counts at the end
        // would reveal.
        Character[] medics = [.. raid.Attacker.Village.GetCharacters().OfType<Character>().Where(unit => unit.Heals)];
        (int choices, int hurt, int grown, int wounds) = (0, 0, 0, 0);
        const int WoundEvery = 45;
        // The healers' living friends, without the healers themselves, listed anew at each call
        // because they fall during the raid.
        static IEnumerable<Character> Living(TestBattle raid) =>
            raid.Attacker.Village.GetCharacters().OfType<Character>().Where(unit => unit is { IsAlive: true, Heals: false });

        // The condition does the checking as well: it wounds, grows and compares while the raid
        // runs, and ends it when the match is over or no healer is left.
        raid.RunUntil(() =>
        {
            // Now and then one friend is badly hurt where it stands, which only its hit points tell.
            if (raid.Tick % WoundEvery == 0 && Living(raid).ElementAtOrDefault(wounds++ % 5) is { } wounded)
            {
                // The victim's place in the list cycles through 0 to 4, and the counter goes up
                // even when nobody stands at that place. Half of the present hit points are taken,
                // so the unit is badly hurt but not killed by this.
                raid.Field.Messaging.DispatchDamage(0, 0, wounded.Id, wounded.Hitpoints / 2);
            }

            foreach (Character medic in medics.Where(medic => medic.IsAlive))
            {
                if (raid.Tick % 120 == 0)
                {
                    // Every 120 ticks the radius grows by 50, which must make the healer discard
                    // sums worked out for the smaller splash.
                    medic.Stats.AddBase(Stat.DamageRadius_now, 50);
                    grown++;
                }

                // Both kinds of search go through the same component in turn, so what one of them
                // keeps must not spoil the other.
                foreach (bool inDetectRange in new[] { true, false })
                {
                    VillageObject? kept = medic.RequireComponent<UnitTargetComponent>().FindUnitTarget(inDetectRange);
                    // A new selector has no earlier reads to rely on, so its answer is the measure
                    // for the kept one. Both are asked in the same tick, with nothing changing in
                    // between.
                    var afresh = new SmartHealerUnitTargetSelector();
                    afresh.Init(medic);
                    Assert.Same(afresh.FindTarget(inDetectRange), kept);
                    afresh.Release();
                    choices++;
                }
            }

            // Summed over ticks, so one friend hurt for 100 ticks counts 100 times.
            hurt += raid.Attacker.Village.GetCharacters().Count(unit => unit is { IsAlive: true, HitpointsLost: > 0 });
            return raid.Field.IsMatchOver || medics.All(medic => !medic.IsAlive);
        });

        // Guards against a raid that proves nothing because it ended early or nobody was hurt.
        // Four living healers make eight choices a tick, so more than 1000 take at least 126
        // ticks.
        Assert.True(
            choices > 1000 && hurt > 100 && grown > 0 && wounds > 2,
            $"{choices} choices, {hurt} hurt, {grown} grown, {wounds} wounded");
    }

    /// <summary>
    /// The totem is no preferred target and starts out of reach: its centre is about 800 from the
    /// Brute, beyond the taunt radius of 550. He comes within it on his way to the mortar.
    /// </summary>
    [Fact]
    public void ATauntHoldsATroopUntilTheTaunterFalls()
    {
        using Skirmish fight = Among(
            village => village.Building("Mortar", 30, 10).Building("Totem", 17, 14),
            Skirmish.Tables().AddLike<BuildingData>("Gold Vault", "Totem", totem =>
                (totem.TauntRadius, totem.GroundTargets) = (550, true)));
        Character brute = fight.Attacker("Brute");
        Assert.Equal("Mortar", FirstTargetOf(fight, brute));

        fight.RunUntil(() => brute.Stats.Is(Stat.Taunt_now));
        // The helper returns the target already held, so the Brute must have changed over by the
        // time the taunt shows in his stats.
        Assert.Equal("Totem", FirstTargetOf(fight, brute));

        fight.RunUntil(() => fight.Defenders.First<Building>("Totem").IsDead);
        Assert.Equal("Mortar", FirstTargetOf(fight, brute));
    }

    /// <summary>
    /// In a Msg_YouHitMe telegram the sender is the enemy that was hit, and the unit that hit it
    /// remembers the sender's id.
    /// </summary>
    [Fact]
    public void AUnitRemembersDozensOfEnemiesWithoutTakingMoreMemory()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character[] enemies = [.. Enumerable.Range(0, 40).Select(i => fight.Defender(Dummy, 30 * i))];
        var memory = fight.Attacker(Sentry).RequireComponent<TargetAssistedComponent>();

        // Measured after all units are deployed. The stretch includes building the telegrams, so
        // neither they nor the growing memory may allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (Character enemy in enemies)
        {
            memory.HandleMessage(new Telegram(0, Sender: enemy.Id, Msg: KJGameMsgs.Msg_YouHitMe));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both sides are sorted, as the order in which the ids are kept does not matter.
        Assert.Equal(enemies.Select(enemy => enemy.Id).Order(), memory.AssistedTargetsMemory.Order());
    }

    /// <summary>
    /// As the first death is told to the unit, Rebound reports a hit on the next enemy, while the
    /// memory is still handling that death. If the memory cleared up only after telling the unit,
    /// it could lose the new entry, and the second death would go unheard.
    /// </summary>
    [Fact]
    public void AnEnemyHitWhileTheUnitHearsOfTheDeathOfItsLastIsRemembered()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character unit = fight.Attacker(Sentry);
        var memory = unit.RequireComponent<TargetAssistedComponent>();
        (Character first, Character next) = (fight.Defender(Dummy), fight.Defender(Dummy, 30));
        var rebound = unit.AddComponent<Rebound>();
        // Set after the component is added, because a reset puts it back to 0.
        rebound.Next = next.Id;
        // Hands the telegrams straight to the memory. The enemies themselves stay alive, so no
        // other messages about their deaths get in the way.
        var tell = (Character enemy, int msg) =>
            memory.HandleMessage(new Telegram(0, Sender: enemy.Id, Receiver: unit.Id, Msg: msg));

        tell(first, KJGameMsgs.Msg_YouHitMe);
        tell(first, KJGameMsgs.Msg_SomebodyKilledMe);
        tell(next, KJGameMsgs.Msg_SomebodyKilledMe);

        Assert.Equal([first.Id, next.Id], rebound.Deaths);
        Assert.Empty(memory.AssistedTargetsMemory);
    }

    [Fact]
    public void AUnitHearsOnceOfTheDeathOfEachEnemyItHasHit()
    {
        using var fight = new Skirmish(Skirmish.Tables()
            .Add(new AbilityData { Name = "Gloat", StartsOnTargetAssistedDied = true, StopsAfterNumberOfApplies = 1 }));
        Character unit = fight.Attacker(Sentry, ability: "Gloat");
        // Subscribed before any enemy dies, so that a gloat over the wrong one would be counted
        // too.
        List<int> gloats = fight.TicksOf(record => unit.Abilities.Abilities[0].StartEv += record);
        Character wounded = fight.Defender(Dummy);
        fight.Hit(wounded, 1, by: unit);

        // The unit never hit this enemy, so its death must not start the ability.
        fight.Kill(fight.Defender(Dummy));
        // Killed by nobody in particular: the unit's earlier hit for 1 is what makes the death its
        // concern.
        fight.Kill(wounded);

        Assert.Single(gloats);
    }

    [Fact]
    public void ATeleporterLandsNearWhereItsVictimFellButStaysOnTheMap()
    {
        using var fight = new Skirmish(Skirmish.Tables().AddLike<CharacterData>(Sentry, "Blinker", unit =>
            (unit.TeleportsOnTargetAssistedDied, unit.TeleportRandomRadius) = (true, 400)));
        Character blinker = fight.Attacker("Blinker");
        FixVec2 before = blinker.Transform.Pos;

        // A notice of a victim that is no longer anywhere moves nobody.
        Character gone = fight.Defender(Dummy);
        int goneId = gone.Id;
        // Removed without being killed, so the id in the notice below leads to no object and there
        // is no place to land near.
        fight.Defenders.VillageObjects.Remove(gone);
        blinker.SendMessage(KJGameMsgs.Msg_OnTargetAssistedDied, goneId);
        Assert.Equal(before, blinker.Transform.Pos);

        // This is map position 0, 0, the very corner, where much of the circle of 400 around the
        // victim lies off the map.
        Character victim = fight.Defender(Dummy, -1150, -1150);
        // The slightest hit will do: it makes the blinker remember the victim and so hear of its
        // death.
        fight.Hit(victim, 1, by: blinker);
        fight.Kill(victim);
        fight.Run(1);

        FixVec2 landed = blinker.Transform.Pos;
        Assert.NotEqual(before, landed);
        Assert.InRange((int)(landed - victim.Transform.Pos).GetMagnitude(), 0, 400);
        // Clamping leaves a position inside the map unchanged, so equality means that the landing
        // was inside.
        Assert.Equal(landed, Map.ClampPosInsideMap(landed));
    }

    /// <summary>
    /// The analysis is built by hand and fed its answers in the order in which the candidates were
    /// added, so the first answer is for the vault and the second for the garrison.
    /// </summary>
    [Fact]
    public void ACandidateWhoseCostSearchFailedIsNeverChosen()
    {
        using Skirmish fight = Among(village => village.Building("Gold Vault", 14, 10).Building("Garrison", 30, 30));
        Character troop = fight.Attacker("Swordsman");
        var targeting = troop.RequireComponent<UnitTargetComponent>();
        // Keeps the troop's own choice from using the same planner while the analysis runs.
        targeting.Paused = true;
        var analysis = new TargetPathCostAnalysis(targeting, 7);
        analysis.SetPathPlanner(troop.RequireComponent<PathPlannerComponent>());
        var (near, far) = (fight.Defenders.First<Building>("Gold Vault"), fight.Defenders.First<Building>("Garrison"));
        var answer = (int msg) => analysis.HandleMessage(new Telegram(0, Msg: msg));

        analysis.Add(near);
        analysis.Add(far);
        analysis.StartSliced();
        answer(KJGameMsgs.Msg_NoCostAvailable);
        fight.Run(1);
        answer(KJGameMsgs.Msg_CostReady);
        // The vault is nearer, but its failed search rules it out, so the garrison wins although
        // it was added later.
        Assert.Equal((false, "Garrison"), (analysis.IsRunning, analysis.BestTarget.Name));

        // The second round has a single candidate, which fails. It must end without a best target,
        // so the garrison of the first round may not survive the reset.
        analysis.Reset();
        analysis.Add(near);
        analysis.StartSliced();
        answer(KJGameMsgs.Msg_NoCostAvailable);
        Assert.Equal((false, false), (analysis.IsRunning, analysis.HasBestTarget));
    }

    [Fact]
    public void AFarCandidateThatNoWayReachesIsAnsweredWithoutACostThoughItCouldNotWin()
    {
        // The garrison's cost would lose to the vault's; cells that no step enters close it in.
        using Skirmish fight = Among(village => village.Building("Gold Vault", 14, 10).Building("Garrison", 30, 30));
        Map map = fight.Battle.Field.Map;
        for (int x = 29; x <= 33; x++)
        {
            for (int y = 29; y <= 33; y++)
            {
                // Only the border of the five by five square is blocked, which closes the garrison
                // in without touching its own tiles.
                if (x is 29 or 33 || y is 29 or 33)
                {
                    map.Place(x, y, 1, 1, 2, 2, 0, Map.NotWalkableCost, null);
                }
            }
        }

        Character troop = fight.Attacker("Swordsman");
        // Added before the first tick, so that it hears every answer of the first choice.
        var answers = troop.AddComponent<CostAnswers>();
        fight.RunUntil(() => troop.Target is not null);

        var heard = answers.Heard.Select(answer => (answer.Target, answer.Msg)).ToList();
        // The garrison is to be reported as unreachable, not passed over because the vault is
        // cheaper anyway.
        Assert.Contains(("Garrison", KJGameMsgs.Msg_NoCostAvailable), heard);
        Assert.Contains(("Gold Vault", KJGameMsgs.Msg_CostReady), heard);
        Assert.Equal("Gold Vault", troop.Target?.Name);
    }

    /// <summary>
    /// The seven are the six buildings placed here and the castle. Their costs take more than one
    /// tick, which leaves a moment in which one can die while the others are still being weighed.
    /// </summary>
    [Fact]
    public void ACandidateThatDiesBetweenTwoTicksOfAnswersStopsTheWeighing()
    {
        // Seven candidates, more than the path manager answers in a tick.
        using Skirmish fight = Among(village => village.Building("Gold Vault", 14, 10).Building("Garrison", 30, 30)
            .Building("Workshop", 30, 40).Building("Spell Forge", 40, 30).Building("Gold Extractor", 20, 40)
            .Building("Special Workshop", 40, 20));
        Character troop = fight.Attacker("Swordsman");
        var targeting = troop.RequireComponent<UnitTargetComponent>();
        fight.RunUntil(() => targeting.IsLookingForTarget);

        fight.Kill(fight.Defenders.First<Building>("Gold Vault"));
        // Checked without running a tick: the death itself must stop the weighing, and no target
        // may be left from the answers already in.
        Assert.Equal((false, null), (targeting.IsLookingForTarget, troop.Target));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AUnitThatWalksWhicheverAnswerIsTheLatestHasEveryCostSearched(bool takesLatestAnswer)
    {
        using Skirmish fight = Among(village => village.Building("Gold Vault", 14, 10).Building("Garrison", 30, 30));
        Character troop = fight.Attacker("Swordsman");
        // Set before the first tick, as it decides how the costs of the first choice are searched.
        troop.RequireComponent<PathPlannerComponent>().TakesLatestAnswer = takesLatestAnswer;
        var answers = troop.AddComponent<CostAnswers>();
        fight.RunUntil(() => troop.Target is not null);

        // Otherwise the far candidates lose without a search, and have no path.
        Assert.Equal(3, answers.Heard.Count);
        // Three answers come either way: for the vault, the garrison and the castle. With the flag
        // set each has a path; without it at least one has none.
        Assert.Equal(takesLatestAnswer, answers.Heard.All(answer => answer.Points > 0));
    }

    [Fact]
    public void AUnitTakesThePlannersLatestAnswerOnlyWhileItChases()
    {
        using Skirmish fight = Among(village => village.Building("Gold Vault", 14, 10));
        Character troop = fight.Attacker("Swordsman");
        var planner = troop.RequireComponent<PathPlannerComponent>();
        fight.RunUntil(() => troop.Target is not null);

        // The first chase walks the path found for the chosen target's cost, and leaves at once. Without a path at
        // hand, it asks for one and walks what comes.
        fight.Run(1);
        Assert.False(planner.TakesLatestAnswer);
        // Starting the chase again by hand finds no path waiting, so the troop has to ask the
        // planner and take what it answers.
        troop.GoTo(TroopStep.ChaseTarget);
        Assert.True(planner.TakesLatestAnswer);
        troop.GoTo(TroopStep.Attack);
        Assert.False(planner.TakesLatestAnswer);
    }

    /// <summary>Notes which target each cost answer that its unit hears is for, and how many points its path has.</summary>
    private sealed class CostAnswers : Component
    {
        public override string ComponentName => "cost_answers";

        public override int ComponentID => -6;

        public List<(string? Target, int Msg, int Points)> Heard { get; } = [];

        public override ulong HeardMessages => KJGameMsgs.Mask(KJGameMsgs.Msg_CostReady, KJGameMsgs.Msg_NoCostAvailable);

        public override void ResetComponent() => Heard.Clear();

        public override bool HandleMessage(Telegram telegram)
        {
            // Read while the message is being handled, since the planner's search data belongs to
            // this answer now and may belong to another later.
            SearchData? answer = VillageObject.RequireComponent<PathPlannerComponent>().SearchData;
            Heard.Add((answer?.Target?.Name, telegram.Msg, answer?.Path.Count ?? 0));
            return false;
        }
    }

    /// <summary>Notes the deaths its unit hears of, and hits the next enemy as it hears of the first.</summary>
    private sealed class Rebound : Component
    {
        public override string ComponentName => "rebound";

        public override int ComponentID => -3;

        public int Next { get; set; }

        public List<int> Deaths { get; } = [];

        public override void ResetComponent()
        {
            Next = 0;
            Deaths.Clear();
        }

        public override bool HandleMessage(Telegram telegram)
        {
            if (telegram.Msg != KJGameMsgs.Msg_OnTargetAssistedDied)
            {
                return false;
            }

            Deaths.Add(telegram.ExtraInfo1);
            // Hits back on the first death alone. Doing so on the second as well would put the
            // next enemy back into the memory, which the test expects to be empty.
            if (Deaths.Count == 1)
            {
                var hit = new Telegram(0, Sender: Next, Receiver: VillageObject.Id, Msg: KJGameMsgs.Msg_YouHitMe);
                // Called directly and not queued, so that the hit arrives while the memory is
                // still in the middle of the first death.
                VillageObject.RequireComponent<TargetAssistedComponent>().HandleMessage(hit);
            }

            return false;
        }
    }
}
