/*
 * Paints buttons, badges and counters and registers them on two sheet plans. Declare covers the
 * buttons and then calls DeclarePlates for the number plates and the experience icon. Both pass
 * lambdas, which draw through three shared painters: Button for stretchable faces, Marked for a
 * plate with a white sign and Badge for shields. Coordinates are pixels with y pointing down, and
 * later strokes cover earlier ones, so the order of calls in a painter is part of the design.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>Buttons and the small plates that carry a number.</summary>
internal static class Buttons
{
    /// <summary>
    /// Symmetrical about x = 48, which is why Badge can shrink it about that axis and keep the
    /// border even on both sides.
    /// </summary>
    private const string ShieldPlate = "M48 8Q64 17 84 16Q90 66 48 86Q6 66 12 16Q32 17 48 8Z";

    public static void Declare(SheetPlan ui, SheetPlan kit)
    {
        (SheetPlan Sheet, string Name, Rgb Colour)[] plain =
        [
            (ui, "gui_green", Green), (ui, "gui_blue", Blue), (ui, "gui_red", Red), (ui, "gui_black", Slate),
            (kit, "kit_orange", Orange), (kit, "kit_yellow", Yellow), (kit, "kit_purple", Purple),
            (kit, "kit_grey", Grey), (kit, "kit_white", 0xF2F2F2),
        ];
        foreach ((SheetPlan sheet, string name, Rgb colour) in plain)
        {
            sheet.Sprite($"{name}_button", () => Button(128, 112, colour));
        }

        ui.Sprite("gui_white_building_button", () => Button(160, 160, 0xEFE2C4));
        ui.Sprite("gui_green_building_button", () => Button(160, 160, Green));
        ui.Sprite("gui_close_background", () => Button(96, 96, Red));
        ui.Sprite("gui_back_background", () => Button(96, 96, Blue));
        ui.Still("gui_plus_button", () => Marked(Rounded(5, 5, 59, 56, 13), Green, Line("M32 18V42M20 30H44", 9)));
        // The dot of the i is a line only 0.1 long, which its width of 9 turns into a spot.
        ui.Still("gui_info_round_icon", () => Marked(Disc(32, 31, 26), Blue, Line("M32 30V44M32 17V17.1", 9)));
        kit.Sprite("kit_round_button", () => Pen.Sketch(112, 112, canvas => canvas.Emboss(Disc(56, 54, 49), 0xEEEEEE)));
        DeclarePlates(ui);
    }

    private static void DeclarePlates(SheetPlan ui)
    {
        ui.Sprite("gui_notification_badge", () => Pen.Sketch(52, 48, canvas =>
        {
            canvas.Emboss(Rounded(3, 3, 49, 43, 20), White, 2.5f);
            // Lies 3 pixels inside the white plate with a radius smaller by 3, so the white border
            // keeps its width round the corners.
            canvas.Blend(Rounded(6, 6, 46, 40, 17), Red.Lighter(0.2), Red.Deeper(0.2));
        }).Sliced(24, 23, 24, 23));
        ui.Sprite("gui_scroll_counter", () =>
            Pen.Sketch(28, 28, canvas => canvas.Emboss(Disc(14, 13, 10), White, 2.5f)));
        ui.Still("gui_level_badge", () => Badge(Blue));
        // One colour serves both the badge and the leaderboard counter of a metal, so they stay
        // matched.
        foreach ((string metal, Rgb colour) in new[] { ("gold", Yellow), ("silver", Silver), ("bronze", Bronze) })
        {
            ui.Still($"gui_{metal}_level_badge", () => Badge(colour));
            ui.Sprite($"gui_leaderboard_{metal}_counter", () => Button(80, 80, colour));
        }

        ui.Still("gui_exp_icon", () => Pen.Sketch(128, 128, canvas =>
        {
            canvas.Emboss(Star(64, 62, 10, 53, 42).Swollen(3), 0x4FC0FF);
            canvas.Blend(Disc(64, 62, 35), Blue.Deeper(0.35), Blue);
            canvas.Stroke(Disc(64, 62, 35), White, 3, 0.75);
        }));
    }

    /// <summary>
    /// Stacks ink, a dark side and a lighter face, each ending higher than the last. At a height of
    /// 112 they end at 112, 106 and 97, which leaves a lip of 9 pixels that gives the button its
    /// depth.
    /// </summary>
    private static Picture Button(int width, int height, Rgb colour) => Pen.Sketch(width, height, canvas =>
    {
        SKPath face = Rounded(4, 4, width - 4, height - 15, 19);
        canvas.Fill(Rounded(0, 0, width, height, 23), Ink);
        canvas.Fill(Rounded(4, 4, width - 4, height - 6, 19), colour.Deeper(0.5));
        canvas.Blend(face, colour.Lighter(0.25), colour, colour.Deeper(0.14));
        canvas.Rim(face, 3, White, 0.6);
        canvas.Rim(face, -2.5f, colour.Lighter(0.3), 0.7);
        canvas.Fade(Rounded(10, 10, width - 10, height * 0.45f, 13), White, 0.36, 0.12);
        // The glint has fixed coordinates inside the 30 pixel corner, so it is not stretched with
        // the button. The lower border is 38 because the lip and the face's rounded corners need
        // 34. A picture must be larger than 60 by 68 to leave a middle; the smallest here is 80 by
        // 80.
        canvas.Stroke(Path("M14 21Q15 15 22 14"), White, 4.5f, 0.85);
    }).Sliced(30, 30, 30, 38);

    /// <summary>
    /// The sign is filled, not stroked, so callers must pass a closed outline such as Line gives.
    /// Its dark edge is drawn first, 1 pixel lower, and the white then covers the inner half.
    /// </summary>
    private static Picture Marked(SKPath plate, Rgb colour, SKPath mark) => Pen.Sketch(64, 64, canvas =>
    {
        canvas.Emboss(plate, colour, 3.5f);
        canvas.Stroke(mark.Moved(0, 1), colour.Deeper(0.8), 5);
        canvas.Fill(mark, White);
    });

    private static Picture Badge(Rgb colour) => Pen.Sketch(96, 96, canvas =>
    {
        // Shrinks towards (48, 45), so the top moves from 8 to about 17 and the bottom from 86 to
        // about 76, leaving the lighter plate as a frame.
        SKPath field = Path(ShieldPlate).Mapped(SKMatrix.CreateScale(0.76f, 0.76f, 48, 45));
        canvas.Emboss(Path(ShieldPlate).Swollen(1.5f), colour.Lighter(0.2), 4);
        canvas.Blend(field, colour.Deeper(0.4), colour.Deeper(0.1));
        canvas.Rim(field, 3, Ink, 0.4);
    });
}
