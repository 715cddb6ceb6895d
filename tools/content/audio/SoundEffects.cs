/*
 * Maps file names to recipes that build each sound from the layers of Synth, the instruments and
 * the short tunes of Music. A recipe is a function, so nothing is synthesised until it is called,
 * and each call makes new signals. That matters because Gain, Struck and the other shaping methods
 * change their signal in place. Inside Mix they shape one layer; after Mix, Series or Add they
 * shape everything laid down so far. The tables are filled by index, so a name repeated within one
 * of them silently replaces the earlier recipe.
 */
using static KJGame.Content.Audio.Music;
using static KJGame.Content.Audio.Signal;
using static KJGame.Content.Audio.Synth;

namespace KJGame.Content.Audio;

/// <summary>Every sound effect, by the file name that code and tables ask for.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Chime runs at 0.4 s a beat, so the three quarter beats of "achievement_finish" take 0.3 s
    /// and the sparkle comes in with the long last note; "offer_jingle" has four and brings its
    /// coins in at 0.4. In "level_up" the lengths .33, .33 and .34 add up to exactly one beat,
    /// which keeps both horns together on the notes after it. "no_food" steps down from 196 to 156
    /// Hz, and its 0.13 s notes end just before the next begins.
    /// </summary>
    public static readonly Dictionary<string, Func<Signal>> Interface = new()
    {
        ["ui_tap"] = () => Mix(Sine(0.07, 520, 880).Struck(3), Knock(700).Gain(0.4)),
        ["no_food"] = () => Series(2, 0.14, i => Instruments.Horn(196 - (i * 40), 0.13)),
        ["equip_troop"] = () => Mix(Knock(220), Clang(1250, 0.25).Delay(0.05).Gain(0.5)),
        ["get_star"] = () => Mix(Thump(110), Bell(1319), Bell(1976).Delay(0.06), Sparkle(6, 0.4)).Reverb(0.3),
        ["achievement_finish"] = () => Chime("C6:.25 G5:.25 E6:.25 G6:1.5").Add(Sparkle(9, 0.7), at: 0.3),
        ["offer_jingle"] = () => Chime("E5:.25 A5:.25 C#6:.25 B5:.25 E6:1.5").Add(Coins(8), at: 0.4, gain: 0.5),
        ["level_up"] = () => Fanfare("C5:.33 G4:.33 C5:.34 E5:.5 G5:2", "E4:.33 E4:.33 G4:.34 C5:.5 E5:2"),
        ["league_promoted"] = () => Fanfare("D5:.75 A4:.25 D5:.5 F#5:.5 A5:2.5", "F#4:.75 F#4:.25 A4:.5 D5:.5 F#5:2.5"),
        ["league_demoted"] = () => Fanfare("E4 D4:.5 C4:.5 A3:2", "C4 B3:.5 G3:.5 E3:2"),
        ["gain_experience"] = () => Chime("A5:.2 E6:.6"),
        ["speech"] = () => Series(3, 0.11, i => Cry(0.1, 170 + (i % 2 * 45), 160, 500 + (i * 130))),
    };

    /// <summary>
    /// Series passes the index to the recipe, which makes the steps rise: "collect_food" glides
    /// from 300 to 620, 390 to 740 and 480 to 860, each starting as the last one ends. In
    /// "switch_building_mode" the fifth knock starts at 0.18 s, so the clang at 0.26 closes the
    /// run. Where the index is ignored, as in "building_wrong_placment", the same sound is simply
    /// repeated. Chime and Fanfare bring a reverb tail of 1.1 s of their own, so sounds built on
    /// them last longer than their notes.
    /// </summary>
    public static readonly Dictionary<string, Func<Signal>> Village = new()
    {
        ["building_pickup"] = () => Mix(Knock(300), Sine(0.12, 260, 520).Struck(3).Gain(0.7)),
        ["building_move"] = () => Knock(420),
        ["building_drop"] = () => Mix(Thump(95), Knock(180), Rubble(4, 0.15, 900).Gain(0.3)),
        ["building_wrong_placment"] = () => Series(2, 0.1, _ => Saw(0.08, 130).LowPass(700).Fade(0.005, 0.03)),
        ["wall_drop"] = () => Mix(Thump(130, 0.12), Rubble(3, 0.08, 1300)),
        ["academy_drop"] = () => Mix(Thump(100), Bubbles(5).Delay(0.06).Gain(0.6)),
        ["switch_building_mode"] = () => Series(5, 0.045, i => Knock(600 + (i * 50))).Add(Clang(480), at: 0.26),
        ["build_start"] = () => Series(3, 0.19, i => Mix(Knock(260 + (i * 20)), Clang(1700, 0.1).Gain(0.3))),
        ["build_hammer"] = () => Mix(Knock(280), Clang(1700, 0.1).Gain(0.3)),
        ["build_finish"] = () => Chime("G5:.3 B5:.3 D6:.3 G6:1").Add(Thump(100)),
        ["start_research"] = () => Mix(Bubbles(10), Sine(0.5, 300, 900, vibrato: 0.05).Swell().Gain(0.3)),
        ["finish_research"] = () => Chime("D5:.25 A5:.25 F#5:.25 D6:1.2").Add(Bubbles(6), gain: 0.4),
        ["collect_gold"] = () => Coins(9),
        ["collect_stones"] = () => Scatter(6, 0.3, size => Mix(Knock(500 + (size * 400)), Bell(1500, 0.2).Gain(0.15))),
        ["collect_food"] = () => Series(3, 0.09, i => Sine(0.09, 300 + (i * 90), 620 + (i * 120)).Struck(3)),
        ["collect_gems"] = () => Sparkle(8, 0.35).Reverb(0.3),
        ["clear_tree"] = () => Mix(Knock(190), Knock(170).Delay(0.16), Whoosh(0.5, 4500, 2200).Delay(0.15).Gain(0.4)),
        ["clear_rock"] = () => Mix(Clang(1900, 0.15).Gain(0.6), Rubble(9, 0.45, 1000).Delay(0.05)),
        ["cheer"] = () => Scatter(7, 0.25, voice => Cry(0.6, 210 + (voice * 190), 290 + (voice * 220))).Reverb(0.3),
    };

    /// <summary>
    /// In "wolf" the second cry starts at 470, where the first one ends, and 0.09 s before it is
    /// over, so the two join into one howl. In "roar" the tremolo comes after Add and shakes voice
    /// and breath together, swinging the gain between 0.4 and 1. "die_heavy" delays its thump by
    /// 0.25 s, so that the fall comes while the cry is still sinking.
    /// </summary>
    public static readonly Dictionary<string, Func<Signal>> Units = new()
    {
        ["deploy"] = () => Mix(Thump(120, 0.14), Cry(0.14, 230, 300).Delay(0.02).Gain(0.6)),
        ["deploy_small"] = () => Mix(Thump(170, 0.1), Cry(0.12, 480, 680, 500, 2100).Gain(0.6)),
        ["deploy_heavy"] = () => Mix(Thump(60, 0.35), Cry(0.35, 85, 70, 450, 800), Rubble(5, 0.25, 600).Gain(0.4)),
        ["deploy_hero"] = () => Fanfare("A4:.4 D5:1.2", "D4:.4 A4:1.2"),
        ["wings"] = () => Series(3, 0.13, _ => Whoosh(0.12, 900, 350)),
        ["bird"] = () => Series(3, 0.09, i => Sine(0.07, 2300 + (i * 200), 3400).Swell()),
        ["wolf"] = () => Cry(0.25, 300, 470, 450, 900).Add(Cry(0.6, 470, 380, 450, 900), at: 0.16).Reverb(0.3),
        ["roar"] = () => Cry(0.7, 120, 75, 600, 1000).Add(Whoosh(0.7, 800, 350), gain: 0.5).Tremolo(27, 0.6),
        ["sheep"] = () => Cry(0.55, 330, 290, 750, 1750).Tremolo(13, 0.7),
        ["die"] = () => Mix(Cry(0.28, 270, 140), Whoosh(0.25, 1400, 400).Gain(0.4)),
        ["die_small"] = () => Mix(Cry(0.2, 700, 330, 500, 2100), Sine(0.06, 400, 900).Struck().Gain(0.5)),
        ["die_heavy"] = () => Mix(Cry(0.55, 105, 55, 450, 800), Thump(55, 0.4).Delay(0.25)),
        ["vanish"] = () => Mix(Whoosh(0.3, 600, 3200), Sine(0.25, 500, 1500).Swell().Gain(0.25)),
    };

    /// <summary>
    /// The order of the chain matters in "zap": tremolo and decay shape only the saw, and the
    /// crackle added last keeps its own course. In "beam" 249 Hz is slightly more than a fifth
    /// above 165, so their harmonics at 498 and 495 Hz beat three times a second. "reload" knocks
    /// at 450, 390 and 330, falling with each step. "explosion_big" adds its reverb after the
    /// rubble, so both ring in the same hall.
    /// </summary>
    public static readonly Dictionary<string, Func<Signal>> Weapons = new()
    {
        ["swing"] = () => Whoosh(0.16, 700, 2400),
        ["hit_blade"] = () => Mix(Clang(1450, 0.2).Gain(0.7), Knock(330)),
        ["hit_blunt"] = () => Mix(Thump(85), Knock(150), Rubble(3, 0.1, 700).Gain(0.5)),
        ["hit_bite"] = () => Series(2, 0.05, i => Mix(Knock(380 - (i * 120)), Rubble(2, 0.02, 2200))),
        ["hit_arrow"] = () => Mix(Knock(520), Saw(0.12, 95).LowPass(600).Struck().Gain(0.5)),
        ["hit_stone"] = () => Mix(Knock(640), Rubble(3, 0.09, 1600).Gain(0.6)),
        ["shoot_arrow"] = () => Mix(Ring(0.14, 210, 1, 2, 3, 4), Whoosh(0.18, 3600, 1500).Gain(0.6)),
        ["shoot_sling"] = () => Series(2, 0.09, i => Whoosh(0.11, 800 + (i * 500), 2000)),
        ["shoot_cannon"] = () => Blast(0.45, 2600),
        ["shoot_mortar"] = () => Mix(Thump(75, 0.35), Blast(0.3, 900).Gain(0.6), Sine(0.5, 900, 1500).Swell().Gain(0.06)),
        ["shoot_rocket"] = () => Mix(Thump(140, 0.1), Whoosh(0.45, 900, 4200)),
        ["shoot_magic"] = () => Mix(Sine(0.25, 1400, 420, vibrato: 0.06).Struck(3), Sparkle(4, 0.15)),
        ["zap"] = () => Saw(0.35, 110, 70).BandPass(2400, 900, 1).Tremolo(47, 0.9).Struck(3).Add(Crackle(0.3)),
        ["beam"] = () => Mix(Saw(0.6, 165), Saw(0.6, 249)).LowPass(900, 2200).Tremolo(18, 0.4).Fade(0.05, 0.2),
        ["quake"] = () => Mix(Thump(48, 0.7), Blast(0.8, 500), Rubble(12, 0.6, 500).Gain(0.5)),
        ["explosion"] = () => Blast(0.7, 3600).Add(Rubble(6, 0.4, 1400), at: 0.1, gain: 0.25),
        ["explosion_big"] = () => Blast(1.3, 3000).Add(Rubble(14, 0.9, 900), at: 0.15, gain: 0.35).Reverb(0.25),
        ["fuse"] = () => Mix(Clang(900, 0.08), Crackle(0.6), Hiss(0.6).BandPass(6000).Fade(0.02, 0.2).Gain(0.2)),
        ["trap_spring"] = () => Mix(Knock(350), Sine(0.35, 180, 420, vibrato: 0.15).Struck(3)),
        ["reload"] = () => Series(3, 0.08, i => Mix(Knock(450 - (i * 60)), Clang(1100, 0.07).Gain(0.4))),
        ["building_destroyed"] = () => Blast(0.9, 1500).Add(Rubble(18, 0.9, 800)).Add(Knock(130), at: 0.12),
        ["wall_destroyed"] = () => Mix(Thump(90), Rubble(10, 0.45, 1000)),
    };

    /// <summary>
    /// In "teleport" the index turns the glide around: the first tone rises from 400 to 1800 and
    /// the second falls from 1800 to 600. "ability" holds its bell back for 0.35 s, past the middle
    /// of the swell. In "stealth" and "spell_cast" the reverb follows Mix and covers all the
    /// layers.
    /// </summary>
    public static readonly Dictionary<string, Func<Signal>> Magic = new()
    {
        ["spell_cast"] = () => Mix(Whoosh(0.45, 400, 3500), Sparkle(7, 0.4).Delay(0.2)).Reverb(0.3),
        ["ability"] = () => Mix(Saw(0.55, 147, 440).LowPass(500, 3200).Swell(), Thump(70, 0.4), Bell(880).Delay(0.35)),
        ["heal"] = () => Chime("E6:.2 G6:.2 C7:.6"),
        ["fire"] = () => Mix(Whoosh(0.8, 250, 900), Crackle(0.8).Gain(0.7)),
        ["freeze"] = () => Mix(Whoosh(0.6, 6500, 2500).Gain(0.5), Scatter(12, 0.5, size => Clang(2400 + (size * 1800), 0.2))),
        ["poison"] = () => Mix(Bubbles(9), Whoosh(0.5, 3000, 5000).Gain(0.2)),
        ["stealth"] = () => Mix(Whoosh(0.7, 3500, 300), Sine(0.7, 880, 220, vibrato: 0.03).Swell().Gain(0.3)).Reverb(0.4),
        ["wind"] = () => Mix(Whoosh(1.4, 300, 900), Whoosh(1.3, 1100, 450)).Tremolo(6, 0.4),
        ["summon"] = () => Chime("A4:.2 E5:.2 B5:.8").Add(Whoosh(0.4, 300, 1800), gain: 0.8),
        ["teleport"] = () => Series(2, 0.14, i => Sine(0.14, 400 + (i * 1400), 1800 - (i * 1200)).Swell()).Reverb(0.4),
        ["shield"] = () => Mix(Bell(392, 0.9), Bell(587, 0.9), Whoosh(0.3, 500, 1500)),
    };

    /// <summary>
    /// The span stays at 0.35 s whatever the count, so more coins sound denser, not longer.
    /// </summary>
    private static Signal Coins(int count) => Scatter(count, 0.35, size => Clang(2300 + (size * 1300), 0.18));

    /// <summary>
    /// Here the span grows with the count, 0.25 s for 5 and 0.5 s for 10, so more bubbles last
    /// longer at the same density.
    /// </summary>
    private static Signal Bubbles(int count) =>
        Scatter(count, count * 0.05, size => Sine(0.06, 300 + (size * 400), 700 + (size * 800)).Struck(2));
}
