/*
 * Puts each named row of the building, trap, character, hero and spell tables into a short battle
 * per level and mode, and looks for hit points that changed. Buildings and traps are the defence:
 * Besiege sets their mode at home, copies that home into a battle and lands three attackers.
 * Characters, heroes and spells are the attack: Raid lands them beside a walled castle, and
 * DoesDamage then looks for a hurt building. Obstacles and decorations fight nothing; they have to
 * survive a save and reload.
 */
using KJGame.Logic.Tests;

namespace KJGame.Content.Tests;

/// <summary>Every row of the tables, at every level and in every mode, does its job in a small battle.</summary>
public sealed class RosterTests
{
    /// <summary>
    /// Time limit of a battle. Besiege stops at the first hurt attacker, while DoesDamage runs the
    /// full time.
    /// </summary>
    private const int Seconds = 14;
    private const int PlentyOfFood = 200;

    /// <summary>Hit points with which even a sheep lives to strike a blow.</summary>
    private const int Hardy = 200;

    private static readonly FixVec2 Landing = new(1950, 2450);

    /// <summary>Far enough out for a defence with a blind spot at its feet.</summary>
    private static readonly FixVec2 Outskirts = new(1750, 2450);

    public static TheoryData<string> Buildings => Shipped.NamesOf<BuildingData>();

    public static TheoryData<string> Traps => Shipped.NamesOf<TrapData>();

    public static TheoryData<string> Characters => Shipped.NamesOf<CharacterData>();

    public static TheoryData<string> Heroes => Shipped.NamesOf<HeroData>();

    /// <summary>
    /// Spells marked as secondary get no test case of their own.
    /// </summary>
    public static TheoryData<string> Spells => Shipped.NamesOf<SpellData>(spell => !spell.IsSecondarySpell);

    [Theory]
    [MemberData(nameof(Buildings))]
    public void ABuildingStandsAndADefenceHurtsAttackers(string name)
    {
        // The level counts from zero, as the builder takes it; the failure message adds one.
        foreach ((int level, BuildingData data) in LevelsOf<BuildingData>(name))
        {
            foreach (bool isAlt in Modes(data.AltAttackMode))
            {
                // Besiege toggles the first Building it finds, so keep the tested one ahead of the
                // Bandit Hall.
                LevelBuilder village = Shipped.Level().Building(name, 25, 23, level).Building("Bandit Hall", 40, 40);
                using TestBattle battle = Besiege<Building>(village, isAlt, out Character[] attackers);

                // The comparison binds tighter than the equality: somebody is hurt exactly when
                // the range is above zero. A building without a range must therefore leave all
                // attackers whole for the full 14 seconds.
                Assert.True(attackers.Any(IsHurt) == data.AttackRange > 0, $"Level {level + 1}, second mode {isAlt}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Traps))]
    public void ATrapGoesOffAndHarmsAttackers(string name)
    {
        foreach ((int level, TrapData data) in LevelsOf<TrapData>(name))
        {
            foreach (bool isAlt in Modes(data.HasAltMode))
            {
                // Subtracting the width keeps the trap's far edge against the castle at x 25: a
                // width of 1 starts at 24, a width of 2 at 23. The attackers come from the lower x
                // side.
                LevelBuilder village = Shipped.Level().Castle(7, 25, 23).Trap(name, 25 - data.Width, 24, level);
                using TestBattle battle = Besiege<Trap>(village, isAlt, out Character[] attackers);

                Assert.True(attackers.Any(IsHurt), $"Level {level + 1}, second mode {isAlt}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void ACharacterFightsWithEitherAbilityOrNone(string name)
    {
        foreach ((_, CharacterData data) in LevelsOf<CharacterData>(name))
        {
            foreach (string? ability in AbilitiesOf(data))
            {
                using TestBattle battle = Raid(Army());
                // At most one of the two flags passed below is set: no ability gives false and
                // false, the first ability true and false, the alternative false and true. If both
                // names are equal, the ability counts as the alternative.
                bool isAlt = ability is not null && ability == data.AltAbility;
                // Both the maximum and the current hit points are raised, or the troop would start
                // out wounded. A row with 40 gets 200, a row with 500 keeps its 500.
                Character.SpawnTroop(battle.Attacker.Village, data, 0, ability is not null && !isAlt, isAlt, Landing)
                    ?.StatsComp.MSetBase(Stat.Hitpoints_max, Stat.Hitpoints_now, Math.Max(data.Hitpoints, Hardy));

                // Negative damage marks a healer, which is judged by a wounded friend instead of a
                // hurt building.
                if (data.Damage < 0)
                {
                    AssertHeals(battle);
                }
                else
                {
                    // DoesDamage stands first so that the battle is played out even for a row
                    // without a range, which passes whatever the outcome.
                    Assert.True(DoesDamage(battle) || data.AttackRange == 0, $"With ability '{ability}'");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AHeroFightsAndAnswersTheCommandForEitherAbility(string name)
    {
        foreach ((int level, HeroData data) in LevelsOf<HeroData>(name))
        {
            // OfType drops the null entry, so a hero without abilities fights no battle here.
            foreach (string ability in AbilitiesOf(data).OfType<string>())
            {
                using TestBattle battle = Raid(Army().Hero(name, level, ability));
                battle.DeployHero(0, 17, 24);
                battle.RunSeconds(3);

                battle.Execute(new ActivateHeroAbilityCommand { HeroDataId = data.Id });
                battle.RunTicks(2);

                // Read two ticks after the command, because DoesDamage runs 14 more seconds, in
                // which a short ability could end. A hero without an ability component yields
                // null, which fails the assertion too.
                Assert.True(battle.Attacker.Village.First<Hero>().AbilityComp?.CompoundAbility.IsRunning, ability);
                Assert.True(DoesDamage(battle), ability);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Spells))]
    public void ASpellTakesEffectWithEitherAbilityOrNone(string name)
    {
        foreach ((int level, SpellData data) in LevelsOf<SpellData>(name))
        {
            foreach (string? ability in AbilitiesOf(data))
            {
                LevelBuilder army = Army().Spell(name, level);
                if (Shipped.Assets.Rows<AbilityData>().Find(ability) is { } row)
                {
                    // The slot ties the ability to this spell for the attacking player. When no
                    // row is found, the spell is cast plain.
                    army.With(avatar => avatar.SpellAbilities.Add(new SpellAbilitySlot(data.Id, row.Id)));
                }

                using TestBattle battle = Raid(army);
                Character ally = Spawn(battle, "Statue", Landing);
                battle.CastSpell(0, 21, 24);
                battle.RunSeconds(1);

                // Stealth on the ally is read one second after the cast, before DoesDamage moves
                // the clock on. A spell passes by either effect.
                Assert.True(ally.StatsComp.Is(Stat.Stealth_now) || DoesDamage(battle), $"With ability '{ability}'");
            }
        }
    }

    [Fact]
    public void EveryObstacleAndDecorationStandsInAVillageAndSurvivesSaving()
    {
        AssetManager assets = Shipped.Assets;
        // An 8 by 8 grid with a step of 5, x from 3 to 38 and y from 7 to 42, which starts below
        // the castle at (3, 3). Entry 9 is (8, 12). A 65th row would make Dequeue throw, and the
        // grid would have to grow.
        Queue<(int X, int Y)> plots = new(Enumerable.Range(0, 64).Select(i => (3 + (i % 8 * 5), 7 + (i / 8 * 5))));
        LevelBuilder village = Shipped.Level().Castle(7, 3, 3);
        foreach (CsvDataRow row in assets.Rows<ObstacleData>().Concat<CsvDataRow>(assets.Rows<DecorationData>()))
        {
            (int x, int y) = plots.Dequeue();
            bool isObstacle = row is CsvDataRow<ObstacleData>;
            village = isObstacle ? village.Obstacle(row.Name, x, y) : village.Decoration(row.Name, x, y);
        }

        using TestHome home = village.Home();
        home.RunSeconds(Seconds);
        using TestHome later = home.Reload();

        Assert.Equal(assets.Rows<ObstacleData>().Count, later.Village.All<Obstacle>().Length);
        Assert.Equal(assets.Rows<DecorationData>().Count, later.Village.All<Decoration>().Length);
    }

    private static IEnumerable<(int Level, T Data)> LevelsOf<T>(string name)
        where T : CsvData => Shipped.Assets.Row<T>(name).Levels.ToArray().Index();

    private static bool[] Modes(bool hasSecond) => hasSecond ? [false, true] : [false];

    /// <summary>
    /// Null stands for no ability and comes first. Distinct folds missing or equal names together,
    /// so a row without abilities yields null alone.
    /// </summary>
    private static IEnumerable<string?> AbilitiesOf(IUpgradableData data) =>
        new[] { null, data.Ability, data.AltAbility }.Distinct();

    /// <summary>
    /// The Spearman is the troop in slot 0, which Begin and Besiege deploy.
    /// </summary>
    private static LevelBuilder Army() => Shipped.Level()
        .Castle(7).Building("Food Storage", 10, 10, level: 7).Resources(food: PlentyOfFood).Troop("Spearman");

    /// <summary>A raid on a walled castle, with one defence to set off the abilities that answer a hit.</summary>
    private static TestBattle Raid(LevelBuilder army) => Begin(
        Shipped.Level().Castle(7, 23, 23).Walls(22, 22, 27, 27).Building("Scout Tower", 24, 28), army);

    private static TestBattle Begin(LevelBuilder village, LevelBuilder army)
    {
        var battle = new TestBattle(village, army);

        // Deploying starts the clock, and this one is too far off to take part.
        battle.DeployTroops(0, 1, 1, 1);
        // Done before a test lands troops of its own, so that the search finds this Spearman.
        battle.Attacker.Village.First<Character>().SteeringComp?.Speed = 0;
        return battle;
    }

    /// <summary>Sends walkers and a flyer at the first object of a class, in one of its modes.</summary>
    private static TestBattle Besiege<T>(LevelBuilder village, bool isAlt, out Character[] attackers)
        where T : VillageObject
    {
        using TestHome home = village.Home();
        if (isAlt)
        {
            // The mode is switched at home, before the battle is made from that home's data.
            home.Execute(new ToggleAttackModeCommand { VillageObjectId = home.Village.First<T>().Id });
        }

        using var army = new TestHome(Shipped.Assets, village.Clock, Army().ToHomeData(playerId: 2));
        var battle = new TestBattle(Shipped.Assets, village.Clock.Now, home.Level.OwnHomeData, army.Level.OwnHomeData);
        battle.DeployTroops(0, 1, 17, 24);
        Spawn(battle, "Stoneskin", Outskirts);
        Spawn(battle, "Raider", Outskirts);
        // Taken once, after all three have landed. The array keeps those who die later, and IsHurt
        // counts the dead as hurt.
        attackers = battle.Attacker.Village.All<Character>();
        for (int second = 0; second < Seconds && !attackers.Any(IsHurt); second++)
        {
            battle.RunSeconds(1);
            battle.Snapshot();
        }

        // Both homes are disposed here, but the battle passes to the caller, who must dispose it.
        return battle;
    }

    /// <summary>
    /// A spawn that returns null fails the test here instead of later.
    /// </summary>
    private static Character Spawn(TestBattle battle, string name, FixVec2 position) =>
        Assert.IsType<Character>(Character.SpawnTroop(battle.Attacker.Village, name, 0, 0, false, false, position));

    private static bool IsHurt(VillageObject obj) =>
        obj.IsDead || obj.Hitpoints < obj.RequireComponent<StatsComponent>().Get(Stat.Hitpoints_max);

    private static bool DoesDamage(TestBattle battle)
    {
        battle.RunSeconds(Seconds);
        battle.Snapshot();
        return battle.Defender.Village.All<Building>().Any(IsHurt);
    }

    private static void AssertHeals(TestBattle battle)
    {
        const int Wounded = 100;
        Character patient = Spawn(battle, "Stoneskin", Landing);
        // Wounds the patient down to 100, so that any rise above it shows healing.
        patient.StatsComp.SetBase(Stat.Hitpoints_now, Wounded);

        battle.RunUntil(() => patient.Hitpoints > Wounded, Seconds);
    }
}
