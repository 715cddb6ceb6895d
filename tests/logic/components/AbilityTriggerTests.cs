/*
 * Checks when abilities start, apply and stop, as opposed to what they do. Carrying builds a fight
 * with a unit that holds one ability; the tests then send it clicks, hits or raw telegrams and
 * watch IsRunning or the recorded ticks of its events. Expected tick numbers agree with a tick of
 * 17 ms and delays rounded down to whole ticks. Other tests cover buffs that are taken back in the
 * middle of their own hit, and the ability a player has equipped when a unit gains a level.
 */
using System.Reflection;
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class AbilityTriggerTests
{
    /// <summary>
    /// Names the row itself, so a test fills in only the columns it is about. The single tick is
    /// over before the unit is returned, and the recordings that tests set up afterwards start from
    /// there.
    /// </summary>
    private static (Skirmish Skirmish, Character Unit, Ability Ability) Carrying(AbilityData data)
    {
        data.Name = "Trick";
        var fight = new Skirmish(Skirmish.Tables().Add(data));
        Character unit = fight.Attacker(Dummy, ability: data.Name);
        fight.Run(1);
        return (fight, unit, unit.Abilities.Abilities[0]);
    }

    /// <summary>
    /// The component keeps marks of which messages its abilities hear, and those marks have to be
    /// renewed when an ability is added, when a part joins and when events are switched. Each click
    /// checks one of these moments: the second must start the ability, the third must be ignored,
    /// and the fourth must stop it.
    /// </summary>
    [Fact]
    public void AnAbilityTakenAfterTheUnitHasHeardTelegramsAndOneStillOnWhenEventsCeaseHearTheirsAsBefore()
    {
        var data = new AbilityData { Name = "Trick", StartsOnClick = true, StopsOnClick = true };
        using var fight = new Skirmish(Skirmish.Tables().Add(data));
        Character unit = fight.Attacker(Dummy);
        fight.Run(1);

        // Heard by no ability: the unit has none yet.
        unit.Click();
        unit.Abilities.FromAbilityDataId(fight.Battle.Assets.Id<AbilityData>(data.Name));
        unit.Click();
        Ability ability = unit.Abilities.Abilities[0];
        Assert.True(ability.IsRunning);

        // A part that joins while the events are off makes the unit take its marks of who hears what anew.
        AbilityComponent component = unit.RequireComponent<AbilityComponent>();
        component.AbilityEventsEnabled = false;
        unit.AddComponent<Bystander>();
        unit.Click();
        Assert.True(ability.IsRunning);
        // The marks were last taken while the events were off. Switching them on has to bring the
        // running ability's marks back, or the next click would go unheard.
        component.AbilityEventsEnabled = true;
        unit.Click();
        Assert.False(ability.IsRunning);
    }

    /// <summary>
    /// Each row names one column and the message that should trigger it. The ability must ignore
    /// all messages it does not claim to hear, and then react to its own trigger at once.
    /// </summary>
    [Theory]
    [InlineData(nameof(AbilityData.StopsOnDeploy), KJGameMsgs.Msg_OnDeploy)]
    [InlineData(nameof(AbilityData.StopsOnPreAttack), KJGameMsgs.Msg_OnPreAttack)]
    [InlineData(nameof(AbilityData.StartsOnPreDamageTaken), KJGameMsgs.Msg_OnPreDamageTaken)]
    [InlineData(nameof(AbilityData.StopsOnHitpointsZero), KJGameMsgs.Msg_OnHpZero)]
    [InlineData(nameof(AbilityData.StartsOnHitpointsBelowOrEqual50Percent), KJGameMsgs.Msg_OnHpBelowOrEqual50Percent)]
    [InlineData(nameof(AbilityData.StopsOnDeath), KJGameMsgs.Msg_OnDeath)]
    [InlineData(nameof(AbilityData.StartsOnTargetAssistedDied), KJGameMsgs.Msg_OnTargetAssistedDied)]
    [InlineData(nameof(AbilityData.StopsOnTeleport), KJGameMsgs.Msg_OnTeleport)]
    [InlineData(nameof(AbilityData.StartsOnClick), KJGameMsgs.Msg_OnClick)]
    [InlineData(nameof(AbilityData.StopsOnPreActionFrameCount), KJGameMsgs.Msg_OnPreActionFrame)]
    [InlineData(nameof(AbilityData.StartsOnPostActionFrameCount), KJGameMsgs.Msg_OnPostActionFrame)]
    [InlineData(nameof(AbilityData.StopsOnPostDamageTakenCount), KJGameMsgs.Msg_OnPostDamageTaken)]
    [InlineData(nameof(AbilityData.StartsOnBeenHitCount), KJGameMsgs.Msg_OnBeenHit)]
    public void AnAbilityHearsItsOwnTriggerAndNoMessageItDoesNotHearStartsOrStopsIt(string column, int trigger)
    {
        var data = new AbilityData();
        PropertyInfo property = typeof(AbilityData).GetProperty(column)!;
        // Counting columns are numbers and the others are flags. A count of 1 makes the first
        // trigger decisive, so both kinds can be checked alike.
        property.SetValue(data, property.PropertyType == typeof(bool) ? true : 1);
        (Skirmish fight, Character unit, Ability ability) = Carrying(data);
        using Skirmish battle = fight;
        bool stops = column.StartsWith("Stops", StringComparison.Ordinal);
        if (stops)
        {
            // A column that stops the ability can show its effect only on one that runs, and no
            // start column is set here, so it is started by hand.
            ability.Run();
        }

        AbilityComponent component = unit.RequireComponent<AbilityComponent>();
        // Checks the claim before relying on it: with the bit missing, the loop below would offer
        // the trigger itself as a message that is not heard.
        Assert.NotEqual(KJGameMsgs.NoMessage, component.HeardMessages & KJGameMsgs.Bit(trigger));
        for (int message = KJGameMsgs.Msg_Blank; message <= KJGameMsgs.Msg_OnClick; message++)
        {
            if ((component.HeardMessages & KJGameMsgs.Bit(message)) != 0)
            {
                continue;
            }

            // Several times over, for a counter that would count them down.
            for (int offer = 0; offer < 3; offer++)
            {
                component.HandleMessage(new Telegram(0, 0, unit.Id, unit.Id, message, unit.Id));
            }
        }

        Assert.Equal(stops, ability.IsRunning);
        component.HandleMessage(new Telegram(0, 0, unit.Id, unit.Id, trigger, unit.Id));
        Assert.Equal(!stops, ability.IsRunning);
    }

    /// <summary>
    /// An application lasts 1000 ms or 58 ticks and the pause after it 500 ms or 29 ticks, so
    /// applications come 87 ticks apart, at 0, 87 and 174. The third ends 58 ticks later, at 232:
    /// after 231 ticks the ability still runs, and one more tick ends it.
    /// </summary>
    [Fact]
    public void ApplicationsKeepTheirTimesAndTheLastOneEndsTheAbility()
    {
        (Skirmish fight, Character unit, Ability ability) = Carrying(new AbilityData
        {
            StartsOnClick = true,
            StopsAfterNumberOfApplies = 3,
            ApplyTimeMS = 1000,
            TimeBetweenAppliesMS = 500,
        });
        List<int> applications = fight.TicksOf(record => ability.ApplyEv += record);

        unit.Click();
        fight.Run(231);
        // A click on an ability that already runs must neither restart its times nor stop it, as
        // StopsOnClick is not set.
        unit.Click();
        Assert.True(ability.IsRunning);
        fight.Run(1);

        Assert.Equal([0, 87, 174], applications);
        Assert.False(ability.IsRunning);
    }

    /// <summary>
    /// A delay of 500 ms is 29 whole ticks, the last of which is number 28 counted from 0. The
    /// second delay of 200 ms, 11 ticks, counts from the first start and not from the click, which
    /// gives 39.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(500, 200, 28, 39)]
    public void BothStartsWaitTheirDelaysAndTheFirstApplicationComesWithTheStart(
        int delayMS, int secondDelayMS, int start, int secondStart)
    {
        (Skirmish fight, Character unit, Ability ability) = Carrying(new AbilityData
        {
            StartsOnClick = true,
            StartDelayTimeMS = delayMS,
            StartEffect2Delay = secondDelayMS,
        });
        using Skirmish battle = fight;
        List<int> starts = fight.TicksOf(record => ability.StartEv += record);
        List<int> secondStarts = fight.TicksOf(record => ability.Start2Ev += record);
        List<int> applications = fight.TicksOf(record => ability.ApplyEv += record);

        unit.Click();
        fight.Run(60);

        Assert.Equal([start], starts);
        Assert.Equal([secondStart], secondStarts);
        Assert.Equal([start], applications);
        Assert.True(ability.IsRunning);
    }

    /// <summary>
    /// One character stands for the state after each hit. Hit 3 starts the ability and hit 5 stops
    /// it; the start counter then begins again at 3, so hit 8 starts it and hit 10 stops it. A
    /// third run would begin with hit 13, but StartMaxCount allows two.
    /// </summary>
    [Fact]
    public void CountedTriggersReloadAfterEachRunUntilTheStartsAreUsedUp()
    {
        (Skirmish fight, Character unit, Ability ability) = Carrying(new AbilityData
        {
            StartMaxCount = 2,
            StartsOnBeenHitCount = 3,
            StopsOnBeenHitCount = 2,
        });

        string running = string.Concat(Enumerable.Range(0, 14).Select(_ =>
        {
            fight.Hit(unit, 1);
            return ability.IsRunning ? '#' : '.';
        }));

        Assert.Equal("..##...##.....", running);
    }

    /// <summary>
    /// The two rows of Grit act on the same unit: the first gives Rage at half health, the second
    /// heals at zero. With 1000 hitpoints, 499 damage leaves 501 and does nothing, and one more
    /// point reaches exactly 500, which counts as half. The heal of 30 percent brings the killed
    /// unit back with 300, and since it may start once only, the second kill is final.
    /// </summary>
    [Fact]
    public void HalfHealthTriggersOnceAndAnAbilityCanCheatDeath()
    {
        using var fight = new Skirmish(Skirmish.Tables()
            .Add(new BuffData { Name = "Second Wind", HitpointsAddFromMaxPercentage = 30, NumberOfHits = 1 })
            .Add(
                new AbilityData { Name = "Grit", StartsOnHitpointsBelowOrEqual50Percent = true, TeamBuff = "Rage" },
                next =>
                {
                    (next.StartsOnHitpointsBelowOrEqual50Percent, next.StartsOnHitpointsZero) = (false, true);
                    (next.StartMaxCount, next.TeamBuff) = (1, "Second Wind");
                }));
        Character unit = fight.Attacker(Dummy, ability: "Grit");

        fight.Hit(unit, 499);
        Assert.Equal(20, unit.Damage);
        fight.Hit(unit, 1);
        Assert.Equal(40, unit.Damage);

        fight.Kill(unit);
        Assert.Equal((true, 300), (unit.IsAlive, unit.Hitpoints));
        fight.Kill(unit);
        Assert.True(unit.IsDead);
    }

    [Fact]
    public void KillingACharacterAnswersToTheHeroKillColumn()
    {
        (Skirmish fight, Character unit, Ability ability) = Carrying(new AbilityData
        {
            StartsOnHeroKill = true,
            StopsOnCharacterKill = true,
        });

        fight.Kill(fight.Defender(Dummy), by: unit);
        fight.Kill(fight.Defender(Dummy), by: unit);

        Assert.True(ability.IsRunning);
    }

    /// <summary>
    /// The buff's own damage triggers the stop of the ability, which removes the buff while its hit
    /// is still being handled. Sixty ticks would be enough for all nine hits, so a loss of 2 and a
    /// damage of 20 show that the buff really ended.
    /// </summary>
    [Fact]
    public void ABuffSurvivesBeingTakenBackByTheDamageOfItsOwnHit()
    {
        using var fight = new Skirmish(Skirmish.Tables()
            .Add(new BuffData { Name = "Strain", Damage = 1, DamageMult = 100, NumberOfHits = 9, HitTimeMS = 100 })
            .Add(new AbilityData
            {
                Name = "Surge",
                StartsOnClick = true,
                StopsOnPostDamageTakenCount = 1,
                TeamBuff = "Strain",
            }));
        Character unit = fight.Attacker(Dummy, ability: "Surge");

        unit.Click();
        fight.Run(60);

        Assert.Equal((2, 20), (unit.HitpointsLost, unit.Damage));
    }

    /// <summary>
    /// Adding the same buff again restarts it. Its hit then stops the ability before the damage,
    /// and that takes the buff back while TryAddBuff is still at work. The caller must get null,
    /// because the instance has already been returned and could soon serve another unit.
    /// </summary>
    [Fact]
    public void ABuffTakenBackWhileItRestartsIsNotHandedOutOfThePool()
    {
        using var fight = new Skirmish(Skirmish.Tables()
            .Add(new BuffData { Name = "Strain", Damage = 1, NumberOfHits = 1, RestartIfNotStackable = true })
            .Add(new AbilityData
            {
                Name = "Surge",
                StartsOnClick = true,
                StopsOnPreDamageTaken = true,
                TeamBuff = "Strain",
            }));
        Character unit = fight.Attacker(Dummy, ability: "Surge");
        unit.Click();

        Assert.Null(unit.Buffs.TryAddBuff("Strain"));
        Assert.Empty(unit.Buffs.Buffs);
    }

    /// <summary>
    /// Level 0 is the first row. A unit without a slot gets Main 1; one with Main 1 or Alt 1 moves
    /// to the second row's ability in the same column, so the player's choice of Alt survives. The
    /// third row names an ability of ArmyLevel 4, which this home does not reach, so Main 2 stays.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Main 1")]
    [InlineData("Main 1", 1, "Main 2")]
    [InlineData("Alt 1", 1, "Alt 2")]
    [InlineData("Main 2", 2, "Main 2")]
    public void ANewLevelEquipsItsAbilityAndKeepsThePlayersChoice(string? equipped, int level, string expected)
    {
        TestTables tables = StandardTables.Create().Add(
            new CharacterData
            {
                Name = "Pupil",
                UnitOfType = 2,
                EquipAbilityOnUnlock = true,
                Ability = "Main 1",
                AltAbility = "Alt 1",
            },
            next => (next.Ability, next.AltAbility) = ("Main 2", "Alt 2"),
            next => next.Ability = "Out Of Reach");
        foreach ((string name, int armyLevel) in
            new[] { ("Main 1", 1), ("Alt 1", 1), ("Main 2", 2), ("Alt 2", 2), ("Out Of Reach", 4) })
        {
            tables.Add(new AbilityData { Name = name, ArmyLevel = armyLevel });
        }

        using TestHome home = new LevelBuilder(tables.Load()).Castle().Building("Workshop", 5, 5).Home();
        int pupil = home.Assets.Id<CharacterData>("Pupil");
        if (equipped is not null)
        {
            // Without this slot the case stands for a unit that has just been unlocked, which
            // EquipAbilityOnUnlock is meant for.
            home.Avatar.BeastAbilities.Add(new BeastAbilitySlot(pupil, home.Assets.Id<AbilityData>(equipped)));
        }

        home.Village.First<Building>("Workshop").RequireComponent<AbilityUnlockComponent>()
            .UnlockAbilityOfData(pupil, level);

        Assert.Equal(home.Assets.Id<AbilityData>(expected), home.Avatar.BeastAbilities.GetSlot(pupil)?.AbilityID);
    }

    /// <summary>A part that does nothing, whose joining changes the list of a unit's parts.</summary>
    private sealed class Bystander : Component
    {
        public override string ComponentName => "bystander";

        public override int ComponentID => -1;

        public override void Tick(int ctick)
        {
        }
    }
}
