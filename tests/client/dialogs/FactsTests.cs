/*
 * Builds small tables in memory, opens a page on the first level of one row, lets the matching
 * facts class write to the page's stat sheet, and reads the active bars and lines back. Tables,
 * Page, Bars and Details are the steps of that path. The expected numbers follow from the rows
 * that each test adds and from the "Burn" buff that Tables supplies.
 */
using KJGame.App;
using KJGame.Client.Dialogs;
using KJGame.Logic.Tests;

namespace KJGame.Client.Tests.Dialogs;

/// <summary>The bars and detail lines that the info and upgrade pages write for each kind of object.</summary>
public class FactsTests
{
    /// <summary>
    /// The templates that the expected strings are built from, with &lt;number&gt; replaced by the
    /// value. The two troop texts differ so that a test can tell a bar from a line.
    /// </summary>
    private static readonly TextData[] Texts =
    [
        new() { Name = "TID_DAMAGE", EN = "Damage: <number>" },
        new() { Name = "TID_HEAL", EN = "Heals: <number>" },
        new() { Name = "TID_NUMBER_TILES", EN = "<number> tiles" },
        new() { Name = "TID_SPAWN_TROOP_NUMBER", EN = "Troops: <number>" },
        new() { Name = "TID_SPAWN_TROOP_NUMBER_ALT", EN = "Troops summoned" },
        new() { Name = "TID_RANGE", EN = "Range" },
        new() { Name = "TID_DAMAGE_RADIUS", EN = "Damage radius" },
        new() { Name = "TID_EFFECT_RADIUS", EN = "Effect radius" },
        new() { Name = "TID_SPELL_RADIUS", EN = "Radius" },
        new() { Name = "TID_MOVEMENT_SPEED", EN = "Movement speed" },
        new() { Name = "TID_NUMBER_TILES_PER_SECOND", EN = "<number> tiles/s" },
    ];

    /// <summary>
    /// The plus sign is fixed and the difference brings its own sign, so 40 to 35 reads "40+-5";
    /// with no difference the addition is left out.
    /// </summary>
    [Theory]
    [InlineData(40, 52, "Damage: 40+12")]
    [InlineData(40, 35, "Damage: 40+-5")]
    [InlineData(40, 40, "Damage: 40")]
    public void AnUpgradeBarReadsThePresentValueAndWhatTheNextLevelAdds(int now, int next, string text)
    {
        // Three levels, with damage now, next and 60. The page compares the first two, and the
        // last one gives the bar its ceiling.
        var tables = Tables().Add(
            new CharacterData { Name = "Spearman", Damage = now },
            level => level.Damage = next,
            level => level.Damage = 60);
        var page = Page(tables, "Spearman", new CharacterPkg(), upgrade: true);
        var bar = Bars(new CharacterFacts(page), page).Single();

        Assert.Equal((now, next, 60, text), (bar.Value, bar.NextValue, bar.MaxValue, bar.Text));
    }

    /// <summary>
    /// A hundred units of speed make one tile a second, and the fraction is kept: 150 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(200, "2 tiles/s")]
    [InlineData(150, "1.5 tiles/s")]
    public void AUnitsMovementSpeedReadsInTilesASecond(int speed, string text)
    {
        var tables = Tables().Add(new CharacterData { Name = "Spearman", Speed = speed });
        var page = Page(tables, "Spearman", new CharacterPkg());
        new CharacterFacts(page).Write();

        Assert.Contains((text, "Movement speed"), Details(page));
    }

    /// <summary>
    /// Burn has 3 hits at 50 percent more, and the blow itself counts unraised: 40 + 3 × 60 = 220,
    /// and 10 + 3 × 15 = 55. With Damage at 0 the death damage is shown instead. A negative damage
    /// is healing, shown as a positive number under another text.
    /// </summary>
    [Theory]
    [InlineData(40, "Burn", 0, null, 220)]
    [InlineData(0, null, 10, null, 10)]
    [InlineData(0, null, -10, null, 10)]
    [InlineData(0, null, 10, "Burn", 55)]
    public void ACharactersDamageAddsTheHitsOfTheBuffThatItsBlowLeaves(
        int dieDamage, string? dieDamageBuff, int damage, string? damageBuff, int shown)
    {
        // The spawned troops' buff never raises the character's own blow.
        var tables = Tables().Add(new CharacterData
        {
            Name = "Exploder",
            DieDamage = dieDamage,
            DieDamageBuff = dieDamageBuff,
            Damage = damage,
            DamageBuff = damageBuff,
            SpawnTroopBuff = "Burn",
        });
        var page = Page(tables, "Exploder", new CharacterPkg());
        var bar = Bars(new CharacterFacts(page), page).First();

        Assert.Equal(shown, bar.Value);
        Assert.StartsWith(damage < 0 ? "Heals" : "Damage", bar.Text);
    }

    /// <summary>
    /// Unlike a character's, a hero's first blow is raised too: with 2 buff hits at 25 percent
    /// more, (1 + 2) × 125 = 375. Without a buff the plain 100 stays.
    /// </summary>
    [Theory]
    [InlineData("Burn", 375)]
    [InlineData(null, 100)]
    public void EveryHitOfAHeroIsRaisedByItsBuff(string? teamBuff, int shown)
    {
        var tables = Tables(buffHits: 2, buffMultiplier: 25)
            .Add(new HeroData { Name = "Sentinel", Damage = 100, TeamBuff = teamBuff });
        var page = Page(tables, "Sentinel", new HeroPkg());
        var bar = Bars(new HeroFacts(page), page).First();

        Assert.Equal(shown, bar.Value);
    }

    /// <summary>
    /// A hit count of 0 is read as one hit, so 80 stays 80, while 4 hits give 320.
    /// </summary>
    [Theory]
    [InlineData(0, 80)]
    [InlineData(1, 80)]
    [InlineData(4, 320)]
    public void ASpellsDamageCountsEachOfItsHits(int hits, int shown)
    {
        var tables = Tables().Add(new SpellData { Name = "Bolt", Damage = 80, NumberOfHits = hits, Radius = 350 });
        var page = Page(tables, "Bolt", new SpellPkg());
        new SpellFacts(page).Write();

        Assert.Equal(shown, Bars(page).First().Value);
        // The radius of 350 is cut to whole tiles, not rounded up to 4.
        Assert.Contains(("3 tiles", "Radius"), Details(page));
    }

    /// <summary>
    /// A damage radius above 0 wins even when the spawn radius is larger; at 0 the spawn radius
    /// stands in. Both are cut, 250 to 2 and 150 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 250, "2 tiles")]
    [InlineData(150, 250, "1 tiles")]
    public void ATrapsEffectRadiusIsInWholeTiles(int damageRadius, int spawnRadius, string text)
    {
        var tables = Tables().Add(new TrapData { Name = "Bomb", DamageRadius = damageRadius, SpawnRadius = spawnRadius });
        var trap = new TrapPkg();
        var page = Page(tables, "Bomb", trap);
        new TrapFacts(page, trap).Write();

        Assert.Contains((text, "Effect radius"), Details(page));
    }

    /// <summary>
    /// A lower bound is shown only if something is left of it: a minimum range of 50 cuts to 0
    /// tiles and disappears, while a minimum radius of 50 stays as 0.5. A damage radius of 0 writes
    /// no line at all.
    /// </summary>
    [Theory]
    [InlineData(750, 250, 0, 0, "2-7 tiles", null)]
    [InlineData(750, 50, 150, 50, "7 tiles", "0.5-1.5 tiles")]
    [InlineData(750, 0, 150, 0, "7 tiles", "1.5 tiles")]
    public void ARangeIsInWholeTilesAndARadiusInTheirFractions(
        int range, int minRange, int radius, int minRadius, string rangeText, string? radiusText)
    {
        var tables = Tables().Add(new BuildingData
        {
            Name = "Tower",
            AttackRange = range,
            MinAttackRange = minRange,
            DamageRadius = radius,
            MinDamageRadius = minRadius,
        });
        var tower = new BuildingPkg();
        var page = Page(tables, "Tower", tower);
        new BuildingFacts(page, tower).Write();
        var details = Details(page);

        Assert.Contains((rangeText, "Range"), details);
        // When no line has this label, FirstOrDefault gives a tuple of nulls, which matches the
        // null expected in the first case.
        Assert.Equal(radiusText, details.FirstOrDefault(line => line.Label == "Damage radius").Value);
    }

    /// <summary>
    /// The levels of the row decide: 3 and 3 never change, so a bar would say nothing; 3 and 5 do.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 5, true)]
    public void ASpawnCountThatNeverChangesIsALineAndOneThatChangesABar(int first, int last, bool isBar)
    {
        var tables = Tables()
            .Add(new CharacterData { Name = "Imp", TID = "TID_IMP" })
            .Add(
                new SpellData { Name = "Summon", SpawnTroop = "Imp", SpawnTroopLevel = 1, SpawnTroopCount = first },
                level => level.SpawnTroopCount = last);
        var page = Page(tables, "Summon", new SpellPkg());
        new SpellFacts(page).Write();

        // This is an info page, so the bar reads "Troops: 3" without the "+2" that an upgrade page
        // would add. The two asserts together show that the count appears in one form and not in
        // both.
        Assert.Equal(isBar, Bars(page).Any(bar => bar.Text == $"Troops: {first}"));
        Assert.Equal(!isBar, Details(page).Contains(($"{first}", "Troops summoned")));
    }

    [Fact]
    public void ANinthBarIsRefusedAndTheEightStay()
    {
        var sheet = new StatSheet();
        for (var i = 1; i <= StatSheet.MaxBars; i++)
        {
            // Bars are numbered from 1, and each gets its own number as its value, so the last
            // assert can see whether any was overwritten.
            sheet.SetBar(i, 0, 10, $"{i}", null);
        }

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => sheet.SetBar(9, 0, 10, "9", null));
        Assert.StartsWith("Ran out of InfoBars", error.Message);
        Assert.Equal(Enumerable.Range(1, 8), sheet.InfoBarModels.Select(bar => bar.Value));
    }

    /// <summary>
    /// The defaults serve the character tests; a test that needs another buff strength passes its
    /// own, as the hero test does. The rows under test are added by the caller afterwards.
    /// </summary>
    private static TestTables Tables(int buffHits = 3, int buffMultiplier = 50)
    {
        var tables = new TestTables()
            .Add(new BuffData { Name = "Burn", NumberOfHits = buffHits, DamageInflictedMult = buffMultiplier });
        foreach (var text in Texts)
        {
            tables.Add(text);
        }

        return tables.Add(new ResourceData { Name = "Food", TID = "TID_FOOD", IsDeployResource = true });
    }

    /// <summary>The first level of a row, on an info page or on the page of its upgrade to the second.</summary>
    private static FactsPage<TCsvData> Page<TCsvData>(
        TestTables tables, string name, VillageObjectPkg<TCsvData> villageObject, bool upgrade = false)
        where TCsvData : CsvData, new()
    {
        // Loading comes here, so a test must add every row before it asks for a page.
        var assets = tables.Load();
        var locales = new Localization(SystemLanguage.English) { TextData = assets.DataTables.Get<TextData>() };
        // The object needs its row before LevelRows is built from it, and First is why each page
        // starts at the first level.
        villageObject.Data = assets.Row<TCsvData>(name).First;
        return new(new StatSheet(), assets, locales, LevelRows<TCsvData>.Of(assets, villageObject, upgrade));
    }

    private static InfoBarModel[] Bars<TCsvData>(ObjectFacts<TCsvData> facts, FactsPage<TCsvData> page)
        where TCsvData : CsvData, new()
    {
        // The sheet is empty until Write has run. A test that has already called Write uses the
        // overload below, so nothing is written twice.
        facts.Write();
        return Bars(page);
    }

    /// <summary>
    /// The sheet holds bar models whether they are used or not, so the ones left inactive must be
    /// filtered out.
    /// </summary>
    private static InfoBarModel[] Bars<TCsvData>(FactsPage<TCsvData> page)
        where TCsvData : CsvData, new() => [.. page.Sheet.InfoBarModels.Where(bar => bar.Active)];

    /// <summary>
    /// The value comes first in each pair and the label second, the order that the Contains checks
    /// rely on.
    /// </summary>
    private static (string? Value, string? Label)[] Details<TCsvData>(FactsPage<TCsvData> page)
        where TCsvData : CsvData, new() =>
        [.. page.Sheet.InfoDetailModels.Where(line => line.Active).Select(line => (line.ValueText, line.LabelText))];
}
