/*
 * Registers the interface's still pictures of characters with the catalog, working from tables of
 * sitters and abilities. Declare walks the sitters first, giving each an icon on the shared "ui"
 * sheet and a large picture in a bundle of its own. It then pairs each ability with the sitter
 * that owns it and puts their joint icon on the same "ui" sheet, and the advisers go to a third
 * sheet. What it hands over are functions that draw, not finished pictures; Sitter and Advisers do
 * the rendering. Names tie the tables together, so renaming a sitter also changes its pictures,
 * its bundle and the owner its abilities must cite.
 */
namespace KJGame.Content.Characters;

/// <summary>The characters in the interface: icons, full-length pictures and the advisers' portraits.</summary>
public sealed class PortraitArt : IContentSource
{
    /// <summary>
    /// Backdrops as 0xRRGGBB. A tile does not show them flat: Sitter blends from the colour mixed
    /// with 30% white to the colour shaded by 0.72.
    /// </summary>
    private const int Red = 0xE85838;
    private const int Orange = 0xF8A030;
    private const int Green = 0x58B848;
    private const int Teal = 0x28B0A8;
    private const int Blue = 0x3C94E8;
    private const int Navy = 0x3C54A8;
    private const int Purple = 0x9460D8;

    /// <summary>
    /// The number is the stretch of model that fills the icon, so a larger one makes the figure
    /// smaller: at 1.6 the guardian is drawn at less than half the scale of the raider at 0.75.
    /// Turn replaces the default of 24 degrees in icons and large pictures alike. Pose reaches the
    /// large picture alone, because icons are sculpted standing; the exploder therefore runs in one
    /// and stands in the other.
    /// </summary>
    private static readonly Sitter[] Units =
    [
        new("birdkeeper", Birdkeeper.Sculpt, 0.98, Orange),
        new("empress_of_cashal", Empress.Sculpt, 1.0, Purple),
        new("exploder", Exploders.Grown, 1.0, Teal) { Pose = Pose.Running },
        new("fairy", Fairy.Sculpt, 0.85, Green),
        new("gladiator", Gladiator.Sculpt, 1.0, Teal),
        new("guardian_of_evergreen", Guardian.Sculpt, 1.6, Orange),
        new("ice_wolf", IceWolf.Sculpt, 0.95, Navy) { Turn = 30 },
        new("lobber", Lobber.Hurling, 1.15, Blue),
        new("queen_exploder", Exploders.Queen, 1.5, Orange) { Turn = 32 },
        new("raider", Raider.Sculpt, 0.75, Blue),
        new("sentinel_of_dey", Sentinel.Sculpt, 1.1, Red),
        new("slinger", Slinger.Sculpt, 0.82, Purple),
        new("spearman", Spearman.Sculpt, 0.88, Blue),
        new("stoneskin", Stoneskin.Sculpt, 1.5, Orange),
        new("wild_beast", WildBeast.Sculpt, 1.55, Green) { Turn = 32 },
        new("winged_lion", WingedLion.Sculpt, 1.1, Blue) { Turn = 32 },
    ];

    /// <summary>
    /// Spells use the same record as units and are kept apart because the table decides the
    /// bundle's prefix, "info_spell_" instead of "info_unit_".
    /// </summary>
    private static readonly Sitter[] Spells =
    [
        new("fire_totem", Summons.FireTotem, 1.5, Navy) { Turn = 12 },
        new("forest_spirits", Summons.Spirit, 0.92, Teal),
        new("freeze", Summons.Freeze, 1.3, Navy) { Turn = 8 },
        new("statue", Summons.Statue, 1.35, Blue),
        new("stealth", Summons.Stealth, 1.05, Teal) { Turn = 12 },
        new("tornado", Summons.Tornado, 2.1, Purple),
    ];

    /// <summary>
    /// Owner must equal the Name of a sitter above, which can differ from the start of the
    /// ability's own name: "freeze_spell_ability_1" belongs to "freeze". The backdrop is chosen per
    /// ability and does not follow the owner's. The owner's span is widened by 1.55 behind the
    /// emblem, so the tornado's 2.1 becomes 3.255.
    /// </summary>
    private static readonly (string Name, string Owner, Action<Model> Emblem, int Backdrop)[] Abilities =
    [
        ("rush", "spearman", Emblems.Haste, Blue),
        ("last_stand", "spearman", Emblems.Heart, Orange),
        ("bounce_shot", "slinger", Emblems.Bounce, Purple),
        ("flaming_shot", "slinger", Emblems.Flame, Navy),
        ("arcane_plate", "stoneskin", Emblems.Shield, Purple),
        ("protector_rage", "stoneskin", Emblems.Swords, Red),
        ("wall_damage", "exploder", Emblems.BrokenWall, Teal),
        ("frigid_end", "exploder", Emblems.Frost, Navy),
        ("far_reaching_fling", "lobber", Emblems.Target, Green),
        ("punishing_pitch", "lobber", Emblems.Smash, Navy),
        ("potent_dust", "fairy", Emblems.Healing, Orange),
        ("unseen_assistance", "fairy", Emblems.Veil, Navy),
        ("thats_the_spirit", "forest_spirits", Emblems.Star, Teal),
        ("wings", "forest_spirits", Emblems.Wings, Blue),
        ("stronger_presence", "statue", Emblems.Reach, Red),
        ("ice_skin", "statue", Emblems.IceShield, Navy),
        ("twin_tornado", "tornado", Emblems.Twins(Summons.Tornado, 1.2), Purple),
        ("breaching_storm", "tornado", Emblems.BrokenWall, Navy),
        ("birdkeeper_ability_1", "birdkeeper", Emblems.Flock, Orange),
        ("birdkeeper_ability_2", "birdkeeper", Emblems.Haste, Teal),
        ("raider_ability_1", "raider", Emblems.Flame, Navy),
        ("raider_ability_2", "raider", Emblems.Haste, Blue),
        ("gladiator_ability_1", "gladiator", Emblems.Heart, Green),
        ("gladiator_ability_2", "gladiator", Emblems.Swords, Purple),
        ("ice_wolf_ability_1", "ice_wolf", Emblems.Haste, Purple),
        ("ice_wolf_ability_2", "ice_wolf", Emblems.IceShield, Navy),
        ("wild_beast_ability_1", "wild_beast", Emblems.Haste, Green),
        ("wild_beast_ability_2", "wild_beast", Emblems.Smash, Red),
        ("winged_lion_ability_1", "winged_lion", Emblems.Acid, Purple),
        ("winged_lion_ability_2", "winged_lion", Emblems.Horn, Blue),
        ("queen_exploder_ability_1", "queen_exploder", Emblems.Eggs, Teal),
        ("queen_exploder_ability_2", "queen_exploder", Emblems.Brood, Navy),
        ("guardian_of_evergreen_ability_1", "guardian_of_evergreen", Emblems.Healing, Orange),
        ("guardian_of_evergreen_ability_2", "guardian_of_evergreen", Emblems.Shield, Teal),
        ("empress_of_cashal_ability_1", "empress_of_cashal", Emblems.Arrow, Orange),
        ("empress_of_cashal_ability_2", "empress_of_cashal", Emblems.Veil, Purple),
        ("sentinel_of_dey_ability_1", "sentinel_of_dey", Emblems.Horn, Red),
        ("sentinel_of_dey_ability_2", "sentinel_of_dey", Emblems.Helmet, Blue),
        ("fire_totem_ability_1", "fire_totem", Emblems.Swords, Red),
        ("fire_totem_ability_2", "fire_totem", Emblems.Twins(Summons.FireTotem, 1), Navy),
        ("freeze_spell_ability_1", "freeze", Emblems.Reach, Blue),
        ("freeze_spell_ability_2", "freeze", Emblems.Shards, Navy),
        ("stealth_spell_ability_1", "stealth", Emblems.Haste, Teal),
        ("stealth_spell_ability_2", "stealth", Emblems.Healing, Navy),
    ];

    /// <summary>
    /// The first folder takes in the portraits and the rig; the other three lie outside it and have
    /// to be named separately.
    /// </summary>
    public IEnumerable<string> Inputs =>
    [
        "tools/content/characters", "tools/content/buildings/kit", "tools/content/interface/drawing",
        "tools/content/interface/icons",
    ];

    public void Declare(Catalog catalog)
    {
        // Sitter icons and ability icons share this sheet and the ending "_icon", so a name must
        // not occur both as a sitter and as an ability.
        SheetPlan ui = catalog.Bundle("ui").Sheet();
        foreach ((string kind, Sitter[] sitters) in new[] { ("unit", Units), ("spell", Spells) })
        {
            foreach (Sitter sitter in sitters)
            {
                // Stealth's icon has a name that does not follow from the sitter's. The exception
                // stops here: its bundle is still "info_spell_stealth" and its large picture
                // "stealth_big".
                ui.Still(sitter.Name == "stealth" ? "stealth_spell_icon" : $"{sitter.Name}_icon", sitter.Icon);
                // One bundle per sitter, such as "info_unit_fairy" holding "fairy_big".
                catalog.Bundle($"info_{kind}_{sitter.Name}").Sheet().Still($"{sitter.Name}_big", sitter.FullLength);
            }
        }

        foreach ((string name, string owner, Action<Model> emblem, int backdrop) in Abilities)
        {
            // Single throws unless exactly one sitter has the name, so a misspelt owner, or a name
            // used by both a unit and a spell, stops the declaration here instead of surfacing
            // when the icon is drawn.
            Sitter sitter = Units.Concat(Spells).Single(candidate => candidate.Name == owner);
            // The loop variables are new in each round, so each function keeps its own sitter,
            // emblem and backdrop even if it runs after the loop has ended.
            ui.Still($"{name}_icon", () => sitter.AbilityIcon(emblem, backdrop));
        }

        SheetPlan advisers = catalog.Bundle("tutorial_characters").Sheet();
        // Gordon needs a mood besides the model, so a lambda supplies it; the sculptors that take
        // the model alone are passed directly.
        advisers.Still("gordon_angry_big", () => Advisers.Portrait(at => Advisers.Gordon(at, Mood.Furious)));
        advisers.Still("gordon_smile_big", () => Advisers.Portrait(at => Advisers.Gordon(at, Mood.Joyful)));
        advisers.Still("researcher_big", () => Advisers.Portrait(Advisers.Researcher));
        advisers.Still("stone_researcher", () => Advisers.Portrait(Advisers.StoneSage));
        advisers.Still("spearman_hungry_big", () => Advisers.Portrait(Advisers.HungrySpearman));
        advisers.Still("spearman_salute", () => Advisers.Portrait(Advisers.SalutingSpearman));
        // A span of its own for the villagers; the other portraits use Portrait's default.
        advisers.Still("villagers_offer_big", () => Advisers.Portrait(Advisers.GenerousVillagers, span: 1.4));
    }
}
