/*
 * Plays a home village through commands and skipped time, then checks what they leave behind in
 * the camp, the decks, the unit levels and the stores. A test builds its TestHome with
 * LevelBuilder, changes it with Buy, Execute or Skip, and reads the camp back through Campers as
 * one sorted line of text. The research tests start from Laboratory, send what Research builds and
 * look at the component that Workshop finds. Reload gives a second home that goes on from the
 * first after a time away.
 */
namespace KJGame.Logic.Tests;

/// <summary>Unlocking, researching and equipping the army, and the camp that shows it.</summary>
public class ArmyTests
{
    [Fact]
    public void ATroopIsUnlockedResearchedAndEquippedAndTheNextRaidUsesItsNewLevel()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Food Storage", 5, 5).Building("Workshop", 10, 5)
            .Resources(gold: 2000, food: 12).Home();
        int swordsman = home.Assets.Id<CharacterData>("Swordsman");
        // Production would add food while minutes are skipped, and the camp's head count follows
        // the food in store, so the 12 has to stand still for the expected counts to hold.
        home.Village.FoodCollector.IsProductionEnabled = false;
        Assert.Empty(Campers(home));

        home.Buy("Garrison", 15, 5);
        home.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal("Slinger 40 x3, Swordsman 100 x3", Campers(home));

        home.Execute(new UpgradeUnitCommand { BuildingGameID = home.IdOf("Workshop"), UnitDataId = swordsman });
        home.Skip(TimeSpan.FromMinutes(6));
        Assert.Equal("Slinger 40 x3, Swordsman 150 x3", Campers(home));

        // Slot 1 held the Slinger. With the Swordsman in both slots, the same 12 food now shows
        // six of one kind, which Campers counts as a single entry.
        home.Execute(new EquipUnitCommand { SlotId = 1, UnitDataID = swordsman });
        Assert.Equal("Swordsman 150 x6", Campers(home));

        // The raid takes its attacker from the home's own data, so the researched level has to
        // travel with that data to give the 150 hitpoints below.
        using var raid = new TestBattle(
            home.Assets, home.Clock.Now, new LevelBuilder().Castle().ToHomeData(9), home.Level.OwnHomeData);
        raid.DeployTroops(slot: 1, amount: 1, 5, 5);
        Assert.Equal(150, raid.Attacker.Village.First<Character>().Hitpoints);
    }

    [Fact]
    public void AnUpgradedBarracksEquipsTheNewKindAndAReloadAddsNothing()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Garrison", 5, 5).Building("Hero Altar", 10, 5)
            .Building("Spell Forge", 15, 5).Building("Beastiary", 20, 5).Resources(gold: 400).Home();

        home.Execute(new UpgradeBuildableCommand { BuildableGameID = home.IdOf("Garrison") });
        using TestHome later = home.Reload(after: TimeSpan.FromHours(1));
        later.RunTicks(1);

        Avatar avatar = later.Avatar;
        // The order counts too: the kind won by the upgrade comes after the two that were there.
        Assert.Equal(
            ["Swordsman", "Slinger", "Brute"],
            avatar.UnitsDeck.Select(slot => home.Assets.Row<CharacterData>(slot.UnitId).Name));
        Assert.Equal((1, 1, 1), (avatar.HeroesDeck.Count, avatar.SpellsDeck.Count, avatar.BeastsDeck.Count));
    }

    [Fact]
    public void TheCampDealsFoodOutInTurnsAndFollowsTheStores()
    {
        // A kind that costs nothing could be dealt out without end; with a camp limit of 0 as
        // well, it still shows exactly one figure.
        AssetManager assets = StandardTables.Create()
            .Change<CharacterData>("Slinger", slinger => (slinger.FoodCost, slinger.ArmyCampLimit) = (0, 0)).Load();
        using TestHome home = new LevelBuilder(assets).Castle().Building("Food Storage", 5, 5)
            .Troop("Swordsman").Troop("Brute").Troop("Slinger").Resources(food: 29).Home();
        // The counts fit prices of 2 for a Swordsman and 10 for a Brute: two turns of both take
        // 24, two more Swordsmen take 4, and the last 1 of the 29 buys nothing.
        Assert.Equal("Brute 600 x2, Slinger 40 x1, Swordsman 100 x4", Campers(home));

        // Leaves 9 food: too little for a Brute, enough for four Swordsmen.
        home.Avatar.UseResource(ResourceNames.Food, 20);

        Assert.Equal("Slinger 40 x1, Swordsman 100 x4", Campers(home));
    }

    [Fact]
    public void ARefusedResearchDoesNotLeakIntoTheNextOne()
    {
        using TestHome home = Laboratory()
            .Troop("Swordsman", level: 1).Troop("Brute").Troop("Slinger", level: 1).Home();

        home.Refuses(Research(home, "Brute"), "is maxed");
        home.Refuses(Research(home, "Slinger"), "is maxed");
        home.Execute(Research(home, "Swordsman"));
        home.Execute(new SpeedUpUnitUpgradeCommand { VillageObjectID = home.IdOf("Workshop") });

        // Only the Swordsman rises, from 1 to 2. A troop kept from either refused command would
        // show as a change in the second or third level.
        Assert.Equal([2, 0, 1], home.Avatar.UnitUpgrades.Select(slot => slot.Level));
        Assert.Equal(10, home.Avatar.ExpPoints);
        Assert.True(home.Gems < 50);
    }

    [Fact]
    public void AResearchGoesOnAfterAReloadAndIsCancelledForHalfItsPrice()
    {
        using TestHome home = Laboratory().Troop("Swordsman").Home();
        home.Execute(Research(home, "Swordsman"));

        using TestHome later = home.Reload(after: TimeSpan.FromMinutes(2));
        Assert.Equal(180, Workshop(later).UpgradeDuration);
        later.Refuses(Research(later, "Swordsman"), "already upgrading");
        later.Execute(new CancelUnitUpgradeCommand { VillageObjectID = later.IdOf("Workshop") });

        // Half the price comes back: 1000 - 500 + 250 = 750.
        Assert.Equal((750, false), (later.Gold, Workshop(later).IsUpgrading));
    }

    [Fact]
    public void EndingAResearchThatHasJustEndedChangesNothing()
    {
        using TestHome home = Laboratory().Troop("Swordsman").Home();
        home.Execute(Research(home, "Swordsman"));
        home.RunUntil(() => !Workshop(home).IsUpgrading, maxSeconds: 600);
        (int gold, int gems) = (home.Gold, home.Gems);

        // Both commands are accepted though nothing is left to end, so a late one must neither
        // refund gold nor spend gems nor add a level.
        home.Execute(new CancelUnitUpgradeCommand { VillageObjectID = home.IdOf("Workshop") });
        home.Execute(new SpeedUpUnitUpgradeCommand { VillageObjectID = home.IdOf("Workshop") });

        Assert.Equal((gold, gems, 1), (home.Gold, home.Gems, home.Avatar.UnitUpgrades.Single().Level));
    }

    [Fact]
    public void ResearchIsAvailableOnlyWhileSomethingCouldBeStarted()
    {
        using TestHome maxed = Laboratory().Troop("Brute").Home();
        Assert.False(Workshop(maxed).IsResearchAvailable);

        using TestHome home = Laboratory().Troop("Swordsman").Home();
        Assert.True(Workshop(home).IsResearchAvailable);
        home.Execute(new UpgradeBuildableCommand { BuildableGameID = home.IdOf("Workshop") });
        Assert.False(Workshop(home).IsResearchAvailable);
        home.Skip(TimeSpan.FromHours(1));
        Assert.True(Workshop(home).IsResearchAvailable);
        // A research costs 500, so the store held at least that much a line ago; taking 101 brings
        // it below the price.
        home.Avatar.UseResource(ResourceNames.Gold, 101);
        Assert.False(Workshop(home).IsResearchAvailable);
    }

    /// <summary>
    /// Returned unbuilt, so that each test can add its troops before it calls Home.
    /// </summary>
    private static LevelBuilder Laboratory() =>
        new LevelBuilder().Castle().Building("Workshop", 10, 5).Resources(gold: 1000, gems: 50);

    private static UnitUpgradeComponent Workshop(TestHome home) =>
        home.Village.First<Building>("Workshop").RequireComponent<UnitUpgradeComponent>();

    private static UpgradeUnitCommand Research(TestHome home, string troop) =>
        new() { BuildingGameID = home.IdOf("Workshop"), UnitDataId = home.Assets.Id<CharacterData>(troop) };

    /// <summary>
    /// Reads the hitpoints of the figure's data, which tell its level, not those it has left. The
    /// entries are sorted as text, so expected strings list the kinds by name, and an empty camp
    /// gives an empty string.
    /// </summary>
    private static string Campers(TestHome home) => string.Join(", ", home.Village.All<Character>()
        .Where(figure => figure.Role == CharacterRole.Camper)
        .CountBy(camper => $"{camper.Name} {camper.Data.Hitpoints}")
        .Select(kind => $"{kind.Key} x{kind.Value}")
        .Order());
}
