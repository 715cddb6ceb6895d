/*
 * Describes the content build as a catalog: Create registers the bundles and then adds each source
 * to it. The calls only declare what is wanted, and the catalog they return is handed to whatever
 * builds, checks or draws it. Each call to Create makes a new catalog with new sources, so two
 * callers share neither.
 */
using KJGame.Content.Audio;
using KJGame.Content.Buildings;
using KJGame.Content.Characters;
using KJGame.Content.Interface;
using KJGame.Content.Landscape;
using KJGame.Content.Tables;

namespace KJGame.Content;

/// <summary>
/// Everything that the content build makes: the bundles with their sheets, and the sources that fill them.
/// </summary>
public static class Manifest
{
    /// <summary>
    /// These are the tails of bundle names: "freeze" becomes "info_spell_freeze", and a unit gets
    /// "info_unit_" in the same way.
    /// </summary>
    private static readonly string[] Spells =
        ["fire_totem", "forest_spirits", "freeze", "statue", "stealth", "tornado"];

    private static readonly string[] Units =
    [
        "birdkeeper", "empress_of_cashal", "exploder", "fairy", "gladiator", "guardian_of_evergreen", "ice_wolf",
        "lobber", "queen_exploder", "raider", "sentinel_of_dey", "slinger", "spearman", "stoneskin", "wild_beast",
        "winged_lion",
    ];

    /// <summary>
    /// A property rather than a field, so that each catalog gets source objects of its own.
    /// </summary>
    private static IContentSource[] Sources =>
    [
        new BuildingArt(),
        new SoundSource(),
        new TableSource(),
        new Backgrounds(),
        new InterfaceArt(),
        new ShopArt(),
        new SceneArt(),
        new CharacterArt(),
        new PortraitArt(),
    ];

    public static Catalog Create()
    {
        var catalog = new Catalog();
        // Bundles go in first, so a source is never added to a catalog that lacks them.
        AddBundles(catalog);
        foreach (IContentSource source in Sources)
        {
            catalog.Add(source);
        }

        return catalog;
    }

    private static void AddBundles(Catalog catalog)
    {
        catalog.AddBundle("background_npc");
        catalog.AddBundle("background_player").OtherAssets.Add("Mobile-BackgroundMat");
        catalog.AddBundle("battle_modes");
        // The names after the bundle's are its sheets. The low resolution order is a separate list
        // of the same sheets, so a sheet added or renamed here has to change in both.
        catalog.AddBundle("buildings", "buildings1", "buildings0").LowResolutionOrder = ["buildings0", "buildings1"];
        catalog.AddBundle("building_bases");
        catalog.AddBundle("campaign");
        catalog.AddBundle("characters", "characters0", "characters1", "characters2").LowResolutionOrder =
            ["characters1", "characters2", "characters0"];
        // The six spells and sixteen units give 22 bundles, spells first.
        foreach (string name in Spells.Select(s => $"info_spell_{s}").Concat(Units.Select(u => $"info_unit_{u}")))
        {
            catalog.AddBundle(name);
        }

        catalog.AddBundle("loading").OtherAssets.Add("LoadingScene");
        catalog.AddBundle("offers");
        // The identity function keeps the member names in the order in which they arrive.
        catalog.AddBundle("shop", "Shop").Sheet().MemberOrder = names => names;
        catalog.AddBundle("tutorial_characters");
        catalog.AddBundle("ui");
        catalog.AddBundle("vip");

        // Their font and templates are compiled into the game; the files only have to load.
        catalog.AddPlainBundle("font");
        catalog.AddPlainBundle("debug");
        catalog.AddPlainBundle("debug_tex");
    }
}
