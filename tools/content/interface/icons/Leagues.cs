/*
 * Declares the league badges: seven tiers of three steps, a wooden shield for peasants and an
 * animated badge for challengers. A numbered badge is an export of two layers, the model and its
 * numeral, which are drawn apart. The challenger's crystal and crown are clips of many frames over
 * a still badge. Models go through Shoot and numerals through Numeral, both on a picture of the
 * same size, so that their positions agree before any trimming.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Treasures;

namespace KJGame.Content.Interface;

/// <summary>
/// League badges. Each tier has a metal and a device of its own; its steps add swords and then wings.
/// </summary>
internal static class Leagues
{
    /// <summary>
    /// SortKey cuts this off badge names: gui_league_gold_02_icon is listed as gold_02_icon,
    /// whereas gui_league_bonus_icon keeps its whole name.
    /// </summary>
    private const string Prefix = "gui_league_";
    private const string Challenger = Prefix + "challenger";
    private const int Size = 256;
    /// <summary>
    /// The frames divide 60 degrees, about 2.14 to a step. The last stops one step short of 60, so
    /// a shape that looks the same after that turn loops without showing a picture twice.
    /// </summary>
    private const int ChallengerFrames = 28;
    private const double Elevation = 4;

    private static readonly Camera Lens = new(Elevation, Size / 3.0) { Outline = 1.2 };
    /// <summary>
    /// The length is also the number of steps in a tier, and the step at which the challenger's
    /// badge is drawn. Badge adds nothing new beyond the third.
    /// </summary>
    private static readonly string[] Numerals = ["I", "II", "III"];

    /// <summary>
    /// A device is built on the model that Escutcheon returns, so its lift and scale fit it to the
    /// shield. The name becomes part of the sprite and export names, so changing it renames them.
    /// </summary>
    private static readonly League[] Tiers =
    [
        new("iron", Paint.Metal(0x8690A2), 0x4C5668, at => at.Up(-0.4).Scale(0.5).Roll(-30).At(0, -0.35).Hammer()),
        new("bronze", Copper, 0x8C4424, at => at.Up(-0.3).Scale(0.5).Helmet(Steel, RedCloth)),
        new("silver", Silver, 0x3C78C8, at => at.Up(0.08).Star(Silver, 0.56)),
        new("gold", Gold, 0xD8382E, at => at.Up(-0.42).Scale(0.52).Cup(Gold)),
        new("platinum", Paint.Metal(0xC4F2EA), 0x188C8C, at =>
            at.Up(0.08).Scale(0.66).Relief(Silver, Reliefs.StarOutline(8, 0.5), 0.4)),
        new("diamond", Paint.Metal(0x9CD8FF), 0x3440B0, at => at.Up(0.24).Scale(0.54).CutGem(JewelBlue)),
        new("master", Gold, 0x3A2650, at => at.Up(-0.2).Scale(0.52).Pitch(10).Crown(Gold, JewelRed)),
    ];

    /// <summary>Badges are listed under their tier's name; everything else on the sheet under its own.</summary>
    public static string SortKey(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.Contains("_icon") && name != Prefix + "bonus_icon"
            ? name[Prefix.Length..]
            : name;

    public static void Declare(SheetPlan ui)
    {
        foreach (League tier in Tiers)
        {
            foreach (int step in Enumerable.Range(1, Numerals.Length))
            {
                string name = $"{Prefix}{tier.Name}_{step:00}_icon";
                ui.Bundle.Export(name)
                    .Shape(ui.Sprite($"{name}_base", () => Shoot(at => Badge(at, tier, step))))
                    .Shape(ui.Sprite($"{name}_num", () => Numeral(step, tier.Metal.Colour)));
            }
        }

        ui.Still($"{Prefix}peasant_icon", () => Shoot(Peasant));
        // The device is empty because the crystal's clip fills the shield instead. Being outside
        // Tiers, this league gets no numbered steps.
        var top = new League("challenger", Gold, 0x7A34C8, _ => { });
        ui.Still($"{Challenger}_icon", () => Shoot(at => Badge(at.Up(-0.1).Scale(0.94), top, Numerals.Length)))
            .Clip(ui.Frames($"{Challenger}_crystal", ChallengerFrames, frame => Shoot(at =>
                at.At(0.7, 0, -0.06).Turn(60.0 * frame / ChallengerFrames).Diamond(JewelRed, 0.42, 1.15)).Trim()))
            .Clip(ui.Frames($"{Challenger}_crown", ChallengerFrames, frame => Shoot(at =>
                at.At(0.5, 0, 0.72).Scale(0.58).Crown(Gold, JewelBlue, 60.0 * frame / ChallengerFrames)).Trim()));
    }

    /// <summary>One camera serves all, so that shields are alike in size and the layers of a badge line up.</summary>
    private static Picture Shoot(Action<Model> build) =>
        Studio.Stage(build).RenderCloseUp(Lens, (0, 0, 0.05), Size, Size).Inked(3.5f);

    private static void Badge(Model at, League tier, int step)
    {
        tier.Device(at.Pitch(-8).Escutcheon(Paint.Glossy(tier.Field), tier.Metal));
        // The steps add up: the third passes this test too, and so has both swords and wings.
        // Their negative x puts them behind the shield.
        if (step > 1)
        {
            at.At(-0.9, 0).Scale(1.24).CrossedSwords();
        }

        if (step > 2)
        {
            foreach (Model side in at.At(-0.25, 0).BothSides())
            {
                side.Wing(tier.Metal);
            }
        }
    }

    private static void Peasant(Model at)
    {
        Model boards = at.Turn(-8).Pitch(-8).Facing().Cylinder(Planks.With(Pattern.Planks, 0.36), 1, 0.15);
        boards.Torus(Iron, 1, 0.09);
        boards.Dome(Steel, 0.3, 0.24);
        foreach (Model nail in boards.Ring(8, 0.78))
        {
            nail.Ball(Steel, 0.06);
        }

        // Lowering the shaft by 1.55 after the roll moves it along its own slant, so its 2.65 pass
        // behind the shield and stick out at both ends.
        Model fork = at.At(-0.3, 0).Roll(-42).Up(-1.55).Cylinder(Wood, 0.08, 2.65);
        foreach (double y in new[] { -0.26, 0, 0.26 })
        {
            // The prongs leave one point, reach their spacing at 0.16 and run parallel from there
            // to 0.58.
            fork.Tube(Steel, 0.07, 0.03, (0, 0, 0), (0, y, 0.16), (0, y, 0.58));
        }
    }

    /// <summary>
    /// At 256 the size is above Pen's limit for small pictures, so the density is 1 and design
    /// pixels match those of the rendered badge. A size of 200 or less would break that match.
    /// </summary>
    private static Picture Numeral(int step, Rgb metal) => Pen.Sketch(Size, Size, canvas =>
    {
        const float Middle = Size / 2f;
        SKPath plate = Outlines.Path("M84 186H172L182 207L172 228H84L74 207Z").Swollen(2);
        canvas.Emboss(plate, metal.Deeper(0.15), 3.5f);
        // Spaces between the characters set the strokes apart: step 3 is written as I I I. Steps
        // count from 1, the array from 0.
        canvas.Emboss(Outlines.Lettering(string.Join(' ', Numerals[step - 1].ToCharArray()), 40, Middle, 220),
            Palette.White, 3);
    }).Trim();

    private sealed record League(string Name, Paint Metal, Rgb Field, Action<Model> Device);
}
