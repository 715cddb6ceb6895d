/*
 * Checks what an ability does to its unit, its friends and its enemies once it runs, and what is
 * left when it stops. Most tests describe one ability through With, place units in a Skirmish,
 * click the unit to start the ability and click again to stop it. Results are read mainly from
 * Damage and HitpointsLost: the Dummy deals 20, and the Pride buff doubles that to 40, so 40 means
 * buffed and 20 means not. Countdowns and range checks need the fight to run some ticks before the
 * result can be read.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class AbilityEffectTests
{
    /// <summary>
    /// The name links the ability row made in With to the units that are given it, so both must use
    /// this constant.
    /// </summary>
    private const string Trick = "Trick";

    /// <summary>Tables with an ability that one click starts and the next one stops.</summary>
    private static TestTables With(Action<AbilityData> effect)
    {
        // The click flags are set before the test's own effect, so an effect can override them, as
        // the transformation test does with StopsOnClick.
        var ability = new AbilityData { Name = Trick, StartsOnClick = true, StopsOnClick = true };
        effect(ability);
        return Skirmish.Tables()
            .Add(ability)
            .Add(new BuffData { Name = "Pride", DamageMult = 100, NumberOfHits = 1, HitTimeMS = -1 });
    }

    /// <summary>
    /// Returns the unit with its ability already triggered. An ability without a start delay is
    /// running by then; one with a delay is still counting down and needs ticks.
    /// </summary>
    private static Character Clicked(Skirmish fight, string name = Dummy)
    {
        Character unit = fight.Attacker(name, ability: Trick);
        unit.Click();
        return unit;
    }

    /// <summary>
    /// With radius 0 the buff belongs to the unit and goes back to 20 with the second click. With
    /// radius 300 it reaches the unit and the friend at 200, and both keep 40 after the stop. The
    /// friend at 400 is out of range and the defender is on the other side, so these two stay at 20
    /// in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(300, 40, 40)]
    public void ABuffOnTheUnitEndsWithTheAbilityWhileOneOverAnAreaRunsOn(int radius, int ownAfter, int friendsAfter)
    {
        using var fight = new Skirmish(With(a =>
            (a.TeamBuff, a.TeamBuffRadius, a.TeamBuffRadiusIncludesSelf) = ("Pride", radius, true)));
        Character[] others = [fight.Attacker(Dummy, 200), fight.Attacker(Dummy, 400), fight.Defender(Dummy)];

        Character unit = Clicked(fight);
        Assert.Equal(40, unit.Damage);
        unit.Click();

        Assert.Equal(ownAfter, unit.Damage);
        Assert.Equal([friendsAfter, 20, 20], others.Select(other => other.Damage));
    }

    /// <summary>
    /// The ability starts on the unit's first action frame, the moment it strikes the defender at
    /// 100. Radius 0 buffs that victim alone; radius 500 takes in the defender at 400 too. The
    /// striker stays at 20, as the buff goes to the side of the target.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(500, 40)]
    public void ATargetBuffLandsOnWhoeverWasStruckOrOnThatWholeSide(int radius, int bystanderDamage)
    {
        using var fight = new Skirmish(With(a =>
            (a.StartsOnPostActionFrameCount, a.TargetTeamBuff, a.TargetTeamBuffRadius) = (1, "Pride", radius)));
        (Character victim, Character bystander) = (fight.Defender(Dummy, 100), fight.Defender(Dummy, 400));
        Character unit = fight.Attacker(Sentry, ability: Trick);

        fight.RunUntilAttacks(unit, 1);

        Assert.Equal((40, bystanderDamage, 20), (victim.Damage, bystander.Damage, unit.Damage));
    }

    /// <summary>
    /// The target is looked up when the delay ends, from the latest telegram the unit got. The
    /// telegram sent here carries 2 as its extra value, which replaces what the click had left, and
    /// so the unit's damage stays at 20.
    /// </summary>
    [Fact]
    public void ADelayedTargetBuffIsLostWhenAnotherTelegramComesInBetween()
    {
        using var fight = new Skirmish(With(a => (a.StartDelayTimeMS, a.TargetTeamBuff) = (100, "Pride")));
        Character unit = Clicked(fight);

        fight.Battle.Field.Messaging.DispatchMsg(0, 0, unit.Id, KJGameMsgs.Msg_BeginTargeted, 2);
        // Ten ticks are more than the delay of 100 ms needs, so a buff that was still to come
        // would have landed by now.
        fight.Run(10);

        Assert.Equal(20, unit.Damage);
    }

    [Fact]
    public void ADelayedTargetBuffLandsOnWhomeverTheLastTelegramBeforeItNamedWhateverItsMessage()
    {
        using var fight = new Skirmish(With(a => (a.StartDelayTimeMS, a.TargetTeamBuff) = (100, "Pride")));
        Character friend = fight.Attacker(Dummy, 200);
        Character unit = Clicked(fight);

        // A message that no part of the unit answers: the ability notes it all the same.
        fight.Battle.Field.Messaging.DispatchMsg(0, 0, unit.Id, KJGameMsgs.Msg_GunshotSound, friend.Id);
        fight.Run(10);

        Assert.Equal((40, 20), (friend.Damage, unit.Damage));
    }

    /// <summary>
    /// The friend walks from 900 to 100 and back across a boost radius of 300. If the unit must be
    /// alone, any visitor ends the boost; if only a Dummy is shunned, a Sentry nearby leaves it at
    /// 40. The unit is a Dummy itself and still gets the boost, so it does not count as its own
    /// company.
    /// </summary>
    [Theory]
    [InlineData(null, Sentry, 20)]
    [InlineData(Dummy, Sentry, 40)]
    [InlineData(Dummy, Dummy, 20)]
    public void AConditionalBoostFollowsTheCompanyAndEndsWithItsAbility(string? shunned, string visitor, int inCompany)
    {
        using var fight = new Skirmish(With(a =>
            (a.BoostedIfAlone, a.BoostedIfNoCharacter, a.BoostRadius, a.BoostBuff) =
                (shunned is null, shunned, 300, "Pride")));
        Character unit = Clicked(fight);
        Character friend = fight.Attacker(visitor, 900);
        int DamageWithFriendAt(int x)
        {
            Move(friend, x, 0);
            // The boost follows positions only as the fight ticks, so the damage must not be read
            // straight after the move.
            fight.Run(2);
            return unit.Damage;
        }

        Assert.Equal([40, inCompany, 40], [DamageWithFriendAt(900), DamageWithFriendAt(100), DamageWithFriendAt(900)]);

        unit.Click();
        Assert.Equal([20, 20], [DamageWithFriendAt(100), DamageWithFriendAt(900)]);
        // The collider serves the range check of the boost, so it has to leave the unit together
        // with the ability.
        Assert.Null(unit.GetComponent<Collider2DComponent>());
    }

    /// <summary>
    /// The wolves carry the GroupLayer 4 that the boost looks for. Three wolves meet the minimum of
    /// 3, so each counts itself; after one is killed the two that are left fall short and both lose
    /// the boost.
    /// </summary>
    [Fact]
    public void SummonedTroopsAreBoostedWhileEnoughOfThemStandTogether()
    {
        using var fight = new Skirmish(With(a =>
        {
            (a.SpawnTroop, a.SpawnTroopLevel, a.SpawnTroopCount) = ("Wolf", 1, 3);
            (a.SpawnTroopBoostIfInGroupRadius, a.SpawnTroopBoostIfInGroupMinCount) = (300, 3);
            (a.SpawnTroopBoostIfInGroupLayer, a.SpawnTroopBoostIfInGroupBuff) = (4, "Pride");
        }).AddLike<CharacterData>(Dummy, "Wolf", wolf => wolf.GroupLayer = 4));
        Clicked(fight);
        fight.Run(3);
        Character[] pack = fight.Attackers.All<Character>("Wolf");
        Assert.Equal([40, 40, 40], pack.Select(wolf => wolf.Damage));

        fight.Kill(pack[0]);
        fight.Run(3);

        Assert.Equal([20, 20], pack[1..].Select(wolf => wolf.Damage));
    }

    [Fact]
    public void ASummonerCanBuffItsOwnTroopsAlone()
    {
        using var fight = new Skirmish(With(a =>
            (a.SpawnTroop, a.SpawnTroopLevel, a.SpawnTroopCount, a.ChildTroopsBuff) = (Dummy, 1, 2, "Pride")));
        fight.Attacker(Dummy);

        Clicked(fight);

        // The first two entries are the friend and the summoner, who were there before; the last
        // two are the summoned troops, and they alone get the buff.
        Assert.Equal([20, 20, 40, 40], fight.Attackers.All<Character>().Select(unit => unit.Damage));
    }

    /// <summary>
    /// The Dummy has 1000 hitpoints. After 750 damage the click transforms it with a quarter left,
    /// which gives the Swordsman 25. After 1000 damage the ability starts at zero hitpoints, where
    /// the share would be 0, and the new unit gets 1 instead. The click that follows must not
    /// produce a second Swordsman, which Assert.Single checks.
    /// </summary>
    [Theory]
    [InlineData(750, 25)]
    [InlineData(1000, 1)]
    public void ATransformedUnitKeepsItsShareOfHealthEvenAtTheMomentOfDeath(int damage, int hitpoints)
    {
        using var fight = new Skirmish(With(a =>
            (a.TransformChar, a.StartsOnHitpointsZero, a.StopsOnClick) = ("Swordsman", true, false)));
        Character unit = fight.Attacker(Dummy, ability: Trick);

        fight.Hit(unit, damage);
        unit.Click();

        Assert.True(unit.IsDead);
        Assert.Equal(hitpoints, Assert.Single(fight.Attackers.All<Character>("Swordsman")).Hitpoints);
    }

    /// <summary>
    /// A multiplier of 200 adds twice the base damage, so 20 becomes 60. Three Dummies stand within
    /// 300, one stands at 400, and the Wyvern is not a ground target. The sum is 180, and the
    /// factor of -10 percent gives 18 back to the unit.
    /// </summary>
    [Fact]
    public void AreaDamageHitsEveryEnemyOnTheGroundAndDrainsAShareOfIt()
    {
        using var fight = new Skirmish(With(a =>
            (a.AreaDamageRadius, a.AreaDamageMult, a.AreaDamageSum2SelfMult, a.GroundTargets) = (300, 200, -10, true)));
        Character[] enemies =
        [
            fight.Defender(Dummy, 100), fight.Defender(Dummy, -100), fight.Defender(Dummy, 0, 100),
            fight.Defender(Dummy, 400), fight.Defender("Wyvern"),
        ];
        Character unit = fight.Attacker(Dummy, ability: Trick);
        // The unit is hurt first, so that the 18 points it drains have lost health to restore.
        fight.Hit(unit, 100);

        unit.Click();

        Assert.Equal([60, 60, 60, 0, 0], enemies.Select(enemy => enemy.HitpointsLost));
        Assert.Equal(100 - 18, unit.HitpointsLost);
    }

    [Fact]
    public void TwoUnitsThatProtectEachOtherDoNotPassDamageBackAndForthForEver()
    {
        using var fight = new Skirmish(With(a =>
            (a.FowardTakeHitpointsToOwner, a.FowardTakeHitpointsToOwnerRadius) = (true, 300)));
        Character first = fight.Attacker(Dummy, 100, ability: Trick);
        Character second = Clicked(fight);
        fight.Hit(first, 30);
        Assert.Equal((0, 30), (first.HitpointsLost, second.HitpointsLost));

        // Now each unit takes over the damage of the other. The point may end on either of them,
        // so only the sum of 30 and 1 is checked; passing it on without an end would never return.
        first.Click();
        fight.Hit(first, 1);

        Assert.Equal(31, first.HitpointsLost + second.HitpointsLost);
    }

    /// <summary>
    /// The lent weapon has two shots, so attack 2 is still an Arrow and attack 3 is melee again.
    /// Stopping and starting the ability lends a full weapon once more for attack 4, and the last
    /// stop must leave the Sentry with its own weapon alone.
    /// </summary>
    [Fact]
    public void ALentWeaponFiresItsShotsAndGoesBackWhenTheAbilityStops()
    {
        using var fight = new Skirmish(With(a =>
            (a.Projectile, a.NumberOfProjectiles, a.ProjectileDesirability) = ("Arrow", 2, 90)));
        fight.Defender(Dummy, 200);
        Character unit = Clicked(fight, Sentry);
        WeaponComponent weapons = unit.RequireComponent<WeaponComponent>();
        Weapon? WeaponOfAttack(int attack)
        {
            fight.RunUntilAttacks(unit, attack);
            return weapons.CurrentWeapon;
        }

        Assert.IsType<ProjectileWeapon>(WeaponOfAttack(2));
        Assert.IsType<MeleeWeapon>(WeaponOfAttack(3));
        unit.Click();
        unit.Click();
        Assert.IsType<ProjectileWeapon>(WeaponOfAttack(4));

        unit.Click();
        Assert.Same(Assert.Single(weapons.Weapons), weapons.CurrentWeapon);
    }

    /// <summary>
    /// The unit already has a weapon for this projectile. It must keep it with MaxAttacks left: the
    /// lent count of 5 must not limit it, and the stop must not remove it.
    /// </summary>
    [Fact]
    public void LendingAUnitItsOwnProjectileNeitherDisarmsItNorTakesItsWeapon()
    {
        using var fight = new Skirmish(With(a => (a.Projectile, a.NumberOfProjectiles) = ("Arrow", 5)));
        Character slinger = Clicked(fight, "Slinger");

        slinger.Click();

        Assert.Equal(
            Weapon.MaxAttacks, Assert.Single(slinger.RequireComponent<WeaponComponent>().Weapons).NumAttacksLeft);
    }

    /// <summary>
    /// The ability applies its overrides twice before it ends. The values to restore must be those
    /// from before the first application; saving them again at the second would bring back Arrow
    /// and Wall instead of Shell and Defense.
    /// </summary>
    [Fact]
    public void OverridesAreUndoneAfterSeveralApplicationsButThePreferenceBonusIsLost()
    {
        using var fight = new Skirmish(With(a =>
        {
            (a.StopsAfterNumberOfApplies, a.ApplyTimeMS) = (2, 100);
            (a.OverrideProjectile2, a.OverrideProjectile2Desirability) = ("Arrow", 99);
            (a.OverridePreferredTargetBuilding, a.PreferredTargetBuildingClassOverride) = (true, "Wall");
        }).Change<CharacterData>("Brute", brute => (brute.Projectile2, brute.PreferedTargetDamageMod) = ("Shell", 50)));
        Character brute = Clicked(fight, "Brute");
        var second = Assert.IsType<ProjectileWeapon>(brute.RequireComponent<WeaponComponent>().Weapons[1]);
        PreferredTargetComponent likes = brute.RequireComponent<PreferredTargetComponent>();
        Assert.Equal(
            ("Arrow", 99, "Wall"), (second.Data.Name, second.Desirability, likes.PreferredTargetBuildingClass));

        fight.RunUntil(() => !brute.Abilities.IsRunning);

        Assert.Equal(
            ("Shell", 0, "Defense"), (second.Data.Name, second.Desirability, likes.PreferredTargetBuildingClass));
        Assert.Equal(0, likes.PreferredTargetDamageMod);
    }

    /// <summary>
    /// Removal ends the running ability and resets the components. Were the ability to write the
    /// hero's old value of 5 back after the reset, the component would carry it to its next owner,
    /// so 0 is expected here.
    /// </summary>
    [Fact]
    public void AUnitRemovedInTheMiddleOfAnOverrideLeavesCleanComponentsBehind()
    {
        using var fight = new Skirmish(With(a => a.OverrideAreaDamageEveryAttack = 1)
            .Change<HeroData>("Warlord", hero => hero.AreaDamageEveryAttack = 5));
        Hero hero = fight.Hero("Warlord", ability: Trick);
        AreaDamageComponent area = hero.RequireComponent<AreaDamageComponent>();
        hero.Click();
        Assert.Equal(1, area.EveryAttack);

        fight.Attackers.VillageObjects.Remove(hero);

        Assert.Equal(0, area.EveryAttack);
    }

    /// <summary>
    /// A stop during the countdown must not spoil the next start, and a unit created after the
    /// first was removed may reuse its objects. The second unit therefore has to show 20 right
    /// after its click and 40 only when its own delay has passed.
    /// </summary>
    [Fact]
    public void AnAbilityCountsDownWhenStartedAgainAndOnAUnitRecycledWhileOneRan()
    {
        using var fight = new Skirmish(With(a =>
            (a.StartDelayTimeMS, a.TeamBuff, a.TeamBuffRadiusIncludesSelf) = (100, "Pride", true)));
        Character first = Clicked(fight);
        first.Click();
        first.Click();
        fight.Run(10);
        Assert.Equal(40, first.Damage);

        fight.Attackers.VillageObjects.Remove(first);
        Character second = Clicked(fight);
        Assert.Equal(20, second.Damage);
        fight.Run(10);

        Assert.Equal(40, second.Damage);
    }

    [Fact]
    public void ASpellsEquippedAbilityChangesWhatItDoes()
    {
        using var fight = new Skirmish(With(a =>
            (a.StartsOnDeploy, a.OverrideSpellRadius, a.OverrideSpellOpponentBuff, a.OverrideSpellTeamBuff) =
                (true, 600, "Pride", "Rage")));
        (Character enemy, Character friend) = (fight.Defender(Dummy, 500), fight.Attacker(Dummy, 500));
        SpellData fireball = fight.Battle.Assets.Data<SpellData>("Fireball");
        // The slot must be on the avatar before LoadAbilityEquipped looks for it, and the ability
        // must be loaded before Cast, because it starts on deployment.
        fight.Attackers.Level.Avatar.SpellAbilities.Add(
            new SpellAbilitySlot(fireball.Id, fight.Battle.Assets.Id<AbilityData>(Trick)));
        var spell = Spell.GetInstance(fight.Attackers, fireball);

        spell.RequireComponent<AbilityComponent>().LoadAbilityEquipped();
        spell.Cast(1150, 1150);
        fight.Run(100);

        Assert.Equal((200, 40, 40), (enemy.HitpointsLost, enemy.Damage, friend.Damage));
    }
}
