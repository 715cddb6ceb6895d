/*
 * Compares the generated name classes under SA.ab with the catalog they come from and with each
 * other, mostly through reflection. Constants and Animations split a class's fields into single
 * names and frame arrays, and AllNamesFollowTheRules holds both against the naming rules and
 * lookup maps. Other tests check the order of declaration, the making of identifiers, and the
 * building exports' sheet and frame counts. The shared catalog must stay unchanged, as several
 * tests read it.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using KJGame.Veyra;

namespace KJGame.Content.Tests;

/// <summary>The generated names, and the exports behind them that the village's views pick parts from.</summary>
public sealed class NameClassTests
{
    private static readonly Catalog Everything = Manifest.Create();

    [Fact]
    public void TheCommittedClassesAreCurrentAndAChangedCatalogMakesThemStale()
    {
        NameClasses.Verify(Everything, Repository.NameClasses);

        // A catalog of its own, because adding the sprite to the shared one would make the classes
        // look stale to other tests.
        Catalog grown = Manifest.Create();
        grown.Bundle("vip").Sheet().Sprite("newcomer", () => new Picture(1, 1));
        Assert.Throws<ContentException>(() => NameClasses.Verify(grown, Repository.NameClasses));
    }

    [Fact]
    public void FramesAreGatheredByTheirLastNumberOnly()
    {
        var animations = SA.ab.buildings_highres_tex.animations_dic;

        // The numbers have gaps, 02 then 10 then 20, so frames are listed in order without having
        // to be consecutive.
        Assert.Equal(["00", "01", "02", "10", "20"], animations["under_construction_1x1"].Select(name => name[^2..]));
        // Only the final _000 is taken off; the numbers in mode0 and lvl01 stay in the animation's
        // name, and a single frame still gets an array.
        Assert.Equal(["earthshaker_mode0_lvl01_angle_000"], animations["earthshaker_mode0_lvl01_angle"]);
        Assert.Same(SA.ab.buildings_highres_tex.obs_gem_chest_bigstar_01, animations["obs_gem_chest_bigstar_01"]);
        // The digits of castle_lvl01 follow a letter and not an underscore, so it is a single
        // sprite and no frame.
        Assert.False(animations.ContainsKey(SA.ab.buildings_highres_tex.castle_lvl01));
        Assert.Equal(animations, SA.ab.buildings_lowres_tex.animations_dic);
    }

    [Theory]
    [InlineData(typeof(SA.ab.buildings_lowres_tex), "academy_lvl01_book", "buildings0", "buildings1")]
    [InlineData(typeof(SA.ab.buildings_highres_tex), "altar_of_the_ancients_lvl01_fire_backleft", "buildings1",
        "buildings0")]
    [InlineData(typeof(SA.ab.characters_lowres_tex), "baby_exploder1_attack1_e", "characters1", "characters2",
        "characters0")]
    [InlineData(typeof(SA.ab.characters_highres_tex), "bandit1_attack1_e", "characters0", "characters1",
        "characters2")]
    public void EachTwinDeclaresTheSheetsAndTheirAnimationsInItsOwnOrder(
        Type names, string firstAnimation, params string[] sheets)
    {
        string[] members = [.. names.GetFields().Select(field => field.Name)];

        // Filtering keeps the order of the class's fields, so this compares the order in which the
        // sheets are declared.
        Assert.Equal(sheets, members.Where(sheets.Contains));
        // Element 0 of what is left is animations_dic itself, so element 1 is the first array
        // declared after it.
        Assert.Equal(firstAnimation, members.SkipWhile(member => member != "animations_dic").ElementAt(1));
    }

    /// <summary>
    /// Taken from the classes themselves, so a new bundle is tested as soon as it has a low
    /// resolution class.
    /// </summary>
    public static TheoryData<string> TextureBundles =>
        [.. typeof(SA.ab).GetNestedTypes()
            .Select(type => type.Name).Where(name => name.EndsWith("_lowres_tex", StringComparison.Ordinal))
            .Select(name => name[..^"_lowres_tex".Length])];

    [Theory]
    [MemberData(nameof(TextureBundles))]
    public void BothResolutionsOfABundleNameTheSameSpritesAndFramesEachInItsOwnArrays(string bundle)
    {
        Type low = NameClass($"{bundle}_lowres_tex");
        Type high = NameClass($"{bundle}_highres_tex");

        Assert.Equal([$"ab/{bundle}_lowres_tex.ab", $"ab/{bundle}_highres_tex.ab"], SA.ab.bundle_res[$"ab/{bundle}.ab"]);
        // Sorted before comparing, because the twins may declare the same names in different
        // orders.
        Assert.Equal(Constants(low).Order(), Constants(high).Order());
        Assert.Equal(Animations(low).Keys.Order(), Animations(high).Keys.Order());
        foreach ((string animation, string[] frames) in Animations(low))
        {
            Assert.Equal(frames, Animations(high)[animation]);
            // The contents must match but the array objects must differ, so neither twin borrows
            // the other's.
            Assert.NotSame(frames, Animations(high)[animation]);
        }

        Assert.All([low, high], names => AllNamesFollowTheRules(names, $"ab/{bundle}.ab"));
    }

    /// <summary>
    /// A capital inside the name gains an underscore and a dash or dot turns into one, so the dash
    /// and the B of Mobile-Background together give two.
    /// </summary>
    [Theory]
    [InlineData("Mobile-Background", "mobile__background")]
    [InlineData("BuildableGroundView", "buildable_ground_view")]
    [InlineData("background_npc.tex", "background_npc_tex")]
    public void AnAssetNameBecomesAnIdentifier(string asset, string identifier) =>
        Assert.Equal(identifier, SourceText.Identifier(asset));

    [Theory]
    [InlineData("buildings0", 344, 107, 1327)]
    [InlineData("buildings1", 28, 66, 946)]
    public void TheBuildingSheetsAreComplete(string sheet, int singles, int animations, int frames)
    {
        var members = new SheetMembers(Everything.Bundle("buildings").Sheet(sheet));

        Assert.Equal((singles, animations, frames),
            (members.Singles.Count, members.Animations.Count, members.Animations.Sum(a => a.Frames.Length)));
    }

    [Theory]
    [InlineData("ground_turret", "movieclip0", 9)]
    [InlineData("air_turret", "movieclip0", 9)]
    [InlineData("gold_", "movieclip0", 3)]
    [InlineData("food_storage", "movieclip0", 3)]
    [InlineData("ancient_stone_", "movieclip0", 3)]
    [InlineData("ancient_beam_tower", "movieclip4", 4)]
    [InlineData("ancient_blast_tower", "movieclip4", 4)]
    public void EveryLevelHasTheFramesThatItsViewChoosesFrom(string family, string clip, int frames)
    {
        List<ExportPlan> exports = [.. Everything.Bundle("buildings").Exports.Where(e => e.Name.StartsWith(family))];

        // Assert.All passes on an empty list, so without this a misspelt or renamed family would
        // go unnoticed.
        Assert.NotEmpty(exports);
        // Single also fails an export that has no clip of this label, or more than one.
        Assert.All(exports, export => Assert.Equal(frames, export.Clips.Single(c => c.Label == clip).Frames.Count));
    }

    private static Type NameClass(string name) =>
        typeof(SA.ab).GetNestedType(name) ?? throw new InvalidOperationException($"No name class {name}.");

    /// <summary>
    /// Literal fields are the const ones. The field called name is left out because it holds the
    /// bundle's path and not its own name.
    /// </summary>
    private static IEnumerable<string> Constants(Type names) =>
        names.GetFields().Where(field => field.IsLiteral && field.Name != "name").Select(field => field.Name);

    private static Dictionary<string, string[]> Animations(Type names) =>
        names.GetFields()
            .Where(field => field.FieldType == typeof(string[]))
            .ToDictionary(field => field.Name, field => (string[])field.GetValue(null)!);

    /// <summary>A constant names itself; a frame is its animation's name and a number; the map holds the arrays.</summary>
    private static void AllNamesFollowTheRules(Type names, string baseBundle)
    {
        Assert.Equal($"ab/{names.Name}.ab", names.GetField("name")?.GetValue(null));
        List<string> constants = [.. Constants(names)];
        Assert.All(constants, constant => Assert.Equal(constant, names.GetField(constant)?.GetValue(null)));
        // A constant ending in an underscore and digits would be a frame, which belongs in an
        // array.
        Assert.DoesNotContain(constants, constant => Regex.IsMatch(constant, "_[0-9]+$"));
        // The constants that are also keys of texture_2_bundle are the sheets; the rest are
        // sprites and exports.
        string[] sheets = [.. constants.Where(SA.ab.texture_2_bundle.ContainsKey)];
        Assert.NotEmpty(sheets);
        Assert.All(sheets, sheet => Assert.Equal(baseBundle, SA.ab.texture_2_bundle[sheet]));

        Dictionary<string, string[]> animations = Animations(names);
        // A missing map counts as one without keys, which passes only for a class without arrays;
        // the loop below then never touches it.
        var map = (IReadOnlyDictionary<string, string[]>?)names.GetField("animations_dic")?.GetValue(null);
        Assert.Equal(animations.Keys.Order(), (map?.Keys ?? []).Order());
        foreach ((string animation, string[] frames) in animations)
        {
            // The map must hold the very array of the field, not an equal copy.
            Assert.Same(frames, map![animation]);
            Assert.NotEmpty(frames);
            Assert.All(frames, frame => Assert.Matches($"^{Regex.Escape(animation)}_[0-9]+$", frame));
            Assert.Equal(frames.Length, frames.Distinct().Count());
            // Compares by number and not by text: under_construction_1x1_10 is cut after the name
            // and its underscore, leaving 10.
            Assert.Equal(frames.OrderBy(frame => int.Parse(frame[(animation.Length + 1)..])), frames);
            Assert.DoesNotContain(animation, constants);
        }
    }
}
