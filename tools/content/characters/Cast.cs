/*
 * Lists the figures to be filmed, with their sculptors, shadows and frame counts.
 * CharacterArt.Declare pairs the three arrays with the sheets of the characters bundle by
 * position, so an array belongs to a sheet by order and not by name. Film then builds sprite and
 * export names from each figure's name, which must therefore be unique across all three.
 */
namespace KJGame.Content.Characters;

/// <summary>Every character of the village view, by the sheet that holds its frames.</summary>
internal static class Cast
{
    private const int Loop = Figure.LoopFrames;

    /// <summary>
    /// Has to stay above the arrays: static fields are initialised in the order they are written,
    /// and the arrays would otherwise pick up null.
    /// </summary>
    private static readonly string[] OneAttack = ["attack1"];

    /// <summary>
    /// The order of the names in Attacks matters, as Film gives each the motion at its index:
    /// build1 gets Motion.Attack and build2 the one after it. A uniform figure takes its pictures
    /// from a strip of RunFrames, so its other frame counts must not be larger; the tornado uses 30
    /// for all.
    /// </summary>
    public static readonly Figure[] Commoners =
    [
        new("bandit1", Bandits.Cutpurse, ShadowSize.None),
        new("bandit_defender1", Bandits.Axeman, ShadowSize.Normal),
        new("builder1", Villagers.Builder, ShadowSize.None) { Attacks = ["build1", "build2"] },
        new("exploder1", Exploders.Grown, ShadowSize.NormalPlus) { Attacks = OneAttack },
        new("healer1", Fairy.Sculpt, ShadowSize.Small) { IdleFrames = Loop, Flies = true, Density = 160 },
        new("lobberhor1", Lobber.Bowling, ShadowSize.Big) { Attacks = OneAttack },
        new("lobberver1", Lobber.Hurling, ShadowSize.Big) { Attacks = OneAttack },
        new("raider1", Raider.Sculpt, ShadowSize.NormalPlus) { IdleFrames = Loop, Flies = true, Density = 150 },
        new("sheep1", Sheep.Sculpt, ShadowSize.NormalPlus) { Attacks = OneAttack, RunFrames = 8 },
        new("slinger1", Slinger.Sculpt, ShadowSize.Small),
        new("spearman1", Spearman.Sculpt, ShadowSize.Normal),
        new("spirit1", Summons.Spirit, ShadowSize.Small) { Attacks = OneAttack, IdleFrames = Loop },
        new("statue1", Summons.Statue, ShadowSize.VBig)
        {
            Attacks = OneAttack, AttackFrames = 1, RunFrames = 1, IsUniform = true, Density = 200,
        },
        new("stoneskin1", Stoneskin.Sculpt, ShadowSize.Big),
        new("tornado1", Summons.Tornado, ShadowSize.Big)
        {
            Attacks = OneAttack, AttackFrames = 30, IdleFrames = 30, RunFrames = 30, IsUniform = true,
        },
        new("villagerfemale1", Villagers.Baker, ShadowSize.None) { Attacks = ["cheer1"] },
        new("villagermale1", Villagers.Farmer, ShadowSize.None) { Attacks = ["adjust1"] },
    ];

    /// <summary>
    /// Flies lowers the shadow beneath the figure; the lift itself comes from the view.
    /// </summary>
    public static readonly Figure[] Elite =
    [
        new("baby_exploder1", Exploders.Baby, ShadowSize.NormalMod) { Attacks = OneAttack, RunFrames = 11 },
        new("bird1", Bird.Sculpt, ShadowSize.Small) { Attacks = OneAttack, IdleFrames = Loop, Flies = true },
        new("birdkeeper1", Birdkeeper.Sculpt, ShadowSize.Small),
        new("gladiator1", Gladiator.Sculpt, ShadowSize.NormalPlus) { Density = 160 },
        new("ice_wolf1", IceWolf.Sculpt, ShadowSize.NormalPlus) { Density = 160 },
        new("queen_exploder1", Exploders.Queen, ShadowSize.Big) { Attacks = OneAttack, IdleFrames = Loop },
        new("wild_beast1", WildBeast.Sculpt, ShadowSize.VBig),
        new("winged_lion1", WingedLion.Sculpt, ShadowSize.Big) { Attacks = OneAttack, IdleFrames = Loop, Flies = true },
    ];

    public static readonly Figure[] Heroes =
    [
        new("empress_of_cashal1", Empress.Sculpt, ShadowSize.NormalPlus)
        {
            // Twelve frames at the run rate of 24 a second make a cycle of half a second.
            IdleFrames = Loop, RunFrames = 12, Density = 150,
        },
        new("guardian_of_evergreen1", Guardian.Sculpt, ShadowSize.VBig) { IdleFrames = Loop },
        new("sentinel_of_dey1", Sentinel.Sculpt, ShadowSize.Big) { IdleFrames = Loop },
    ];
}
