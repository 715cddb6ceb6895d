/*
 * Declares the interface's signs on two sheets, each under its name with a function that draws it.
 * Signs of a single colour stand in a table and share one loop, while signs of several layers and
 * the tiles for outside services have helpers of their own, which Declare calls last. Shapes are
 * mostly SVG text passed through Outlines, laid out in a square of 128 design pixels, and Emboss
 * gives them their outline and gloss. Two arrows are sketched at sizes of their own.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>Icons that are signs rather than things, drawn as raised shapes.</summary>
internal static class Glyphs
{
    /// <summary>
    /// The centre lines of two strokes; Line gives them their thickness. They cross at (64, 62), a
    /// little above the middle, which makes up for the outline: at 6 it reaches 6 upwards but 10.2
    /// downwards.
    /// </summary>
    private const string Cross = "M32 30L96 94M96 30L32 94";
    /// <summary>
    /// A bubble with its tail at the lower left, used whole for the chat icon and twice, shrunk,
    /// for the forums icon.
    /// </summary>
    private const string Speech = "M36 18H92Q116 18 116 42V64Q116 88 92 88H62L32 110L36 88Q12 88 12 64V42Q12 18 36 18Z";

    /// <summary>
    /// The table holds functions rather than paths, so a shape is built only when its picture is
    /// drawn. A new plain sign needs just another row.
    /// </summary>
    public static void Declare(SheetPlan ui, SheetPlan kit)
    {
        (SheetPlan Sheet, string Name, Rgb Colour, Func<SKPath> Shape)[] signs =
        [
            (ui, "gui_close_icon", White, () => Line(Cross, 27)),
            (ui, "gui_x_icon", Red, () => Line(Cross, 30)),
            (ui, "gui_cross", Red, () => Line("M24 22L104 102M104 22L24 102", 22)),
            (ui, "gui_v_icon", Green, () => Line("M24 66L52 94L104 30", 29)),
            (ui, "gui_back_icon", White, () => Path("M16 62L58 22V48H108V76H58V102Z").Swollen(4)),
            (ui, "gui_upgrade_icon", Green, () => Path("M64 14L110 64H82V108H46V64H18Z").Swollen(4)),
            (ui, "gui_cancel_icon", Red, Barred),
            (ui, "gui_grey_cancel_icon", Grey, Barred),
            (ui, "gui_music_icon", White, () =>
                Line("M50 90V28L102 17V80M50 41L102 30", 13).Plus(Oval(36, 94, 20, 16)).Plus(Oval(88, 84, 20, 16))),
            (ui, "gui_sound_icon", White, () => Path("M14 48H34L60 24V100L34 76H14Z").Swollen(3)
                .Plus(Line("M80 46Q90 62 80 78M97 30Q120 62 97 94", 10))),
            (ui, "gui_connection_problems_icon", Orange, () =>
                Line("M16 46Q64 2 112 46M36 70Q64 44 92 70", 16).Plus(Disc(64, 96, 14))),
            (kit, "kit_plus_icon", White, () => Line("M64 24V100M26 62H102", 28)),
            (kit, "kit_minus_icon", White, () => Line("M26 62H102", 28)),
            (kit, "kit_play_icon", White, () => Path("M36 22L104 62L36 102Z").Swollen(7)),
            (kit, "kit_pause_icon", White, () => Rounded(24, 18, 54, 106, 9).Plus(Rounded(74, 18, 104, 106, 9))),
            (kit, "kit_forward_icon", White, () => Path("M16 30L60 62L16 94ZM66 30L110 62L66 94Z").Swollen(5)),
            (kit, "kit_step_icon", White, () => Path("M20 26L78 62L20 98Z").Swollen(6).Plus(Rounded(86, 24, 108, 100, 8))),
            (kit, "kit_replay_icon", Blue, () =>
                Line("M36 36A39 39 0 1 1 27 76", 19).Plus(Path("M16 18L56 54L12 58Z").Swollen(3))),
            (kit, "kit_speed_icon", Yellow, () => Path("M80 10L26 70H58L46 112L102 50H68Z").Swollen(3)),
            (kit, "kit_heart_icon", Red, () => Path("M64 110C-18 58 18 -10 64 34C110 -10 146 58 64 110Z")),
        ];
        foreach ((SheetPlan sheet, string name, Rgb colour, Func<SKPath> shape) in signs)
        {
            // The loop's variables are new in each round, so the function keeps its own shape and
            // colour even if it runs after the loop has ended.
            sheet.Still(name, () => Icon(canvas => canvas.Emboss(shape(), colour, 6)));
        }

        // The tutorial's pointer, as long as its picture and pointing right: the tip of its outline touches the
        // right edge, half way up, where the game pins it to the spot it points at.
        ui.Still("gui_horizontal_arrow", () =>
            Pen.Sketch(96, 80, canvas => canvas.Emboss(Path("M86 40L52 14V30H12V50H52V66Z").Swollen(4), Yellow, 6)));
        // A picture half as wide as the other icons, so the outline is thinner to match.
        ui.Still("gui_small_white_arrow", () =>
            Pen.Sketch(64, 64, canvas => canvas.Emboss(Line("M23 13L43 31L23 49", 13), White, 3.5f)));
        DeclareLayered(ui);
        DeclareServices(ui);
    }

    /// <summary>
    /// Parts are embossed from back to front, so that each keeps its own outline where it overlaps
    /// the one before. Joined with Plus they would get a single outline and colour. Reordering the
    /// calls changes what covers what.
    /// </summary>
    private static void DeclareLayered(SheetPlan ui)
    {
        ui.Still("gui_info_icon", () => Icon(canvas =>
        {
            canvas.Emboss(Disc(64, 62, 53), Blue);
            // The second stroke is only 0.1 long, but its round ends turn it into a dot 19 across,
            // the point of the letter i.
            canvas.Emboss(Line("M64 60V90M64 32V32.1", 19), White, 3);
        }));
        ui.Still("gui_switch_icon", () => Icon(canvas =>
        {
            SKPath arrow = Line("M20 52Q40 12 84 30", 17).Plus(Path("M98 14L112 56L70 52Z").Swollen(3));
            canvas.Emboss(arrow, Yellow);
            // Half a turn about (64, 63) makes the second arrow from the first: its tail at (20,
            // 52) comes to (108, 74). Both therefore change together.
            canvas.Emboss(arrow.Mapped(SKMatrix.CreateRotationDegrees(180, 64, 63)), Blue);
        }));
        ui.Still("gui_copy_icon", () => Icon(canvas =>
        {
            canvas.Emboss(Rounded(18, 10, 82, 88, 9), Blue);
            canvas.Emboss(Rounded(44, 34, 110, 112, 9), Paper);
            canvas.Stroke(Path("M58 56H96M58 72H96M58 88H82"), Timber, 6);
        }));
        ui.Still("gui_save_icon", () => Icon(canvas =>
        {
            canvas.Emboss(Line("M20 74V104H108V74", 18), Bronze);
            canvas.Emboss(Path("M53 12H75V46H94L64 80L34 46H53Z").Swollen(3), Green);
        }));
        ui.Still("gui_chat_icon", () => Icon(canvas =>
        {
            canvas.Emboss(Path(Speech), Paper);
            // Three strokes of almost no length, which the round ends make into dots 15 across.
            canvas.Stroke(Path("M40 53h.1M64 53h.1M88 53h.1"), Timber, 15);
        }));
        ui.Still("gui_forums_icon", () => Icon(canvas =>
        {
            canvas.Emboss(Path(Speech).Mapped(SKMatrix.CreateScale(0.74f, 0.74f)), Blue);
            // The negative scale mirrors the bubble and the shift of 128 brings it back into view:
            // x of 12 goes to about 119 and 116 to about 42, so the tail points to the lower
            // right.
            canvas.Emboss(Path(Speech).Mapped(SKMatrix.CreateScaleTranslation(-0.74f, 0.74f, 128, 34)), Paper);
            canvas.Stroke(Path("M60 65H102M60 81H90"), Timber, 6);
        }));
        ui.Still("gui_device_icon", () => Icon(canvas =>
        {
            // The stand goes first, because the screen's frame, which reaches down to 88, must
            // cover the top of the post at 80.
            canvas.Emboss(Rounded(54, 80, 74, 106, 0).Plus(Rounded(34, 100, 94, 113, 6)), Silver);
            canvas.Emboss(Rounded(10, 14, 118, 88, 11), Slate);
            canvas.Blend(Rounded(19, 23, 109, 76, 4), 0x58B4F2, 0xD8F2FF);
            canvas.Blend(Path("M19 64Q44 46 70 62Q90 52 109 58V76H19Z"), 0x9CD452, 0x62A832);
        }));
    }

    /// <summary>Outside services get a picture of what they are for, not their owners' marks.</summary>
    private static void DeclareServices(SheetPlan ui)
    {
        (string Name, Rgb Colour, Func<SKPath> Shape)[] tiles =
        [
            ("discord", Teal, () =>
                Line("M36 64A28 32 0 0 1 92 64M92 76Q90 94 66 94", 7).Plus(Line("M35 62V74M93 62V74", 16))),
            ("facebook", Orange, () => Disc(48, 44, 13).Plus(Disc(82, 48, 11))
                .Plus(Path("M24 92Q24 62 48 62Q62 62 67 73Q72 65 82 65Q104 65 104 92Z"))),
            ("instagram", Green, () =>
                Rounded(26, 32, 102, 92, 7).Minus(Path("M35 83L54 56L68 72L78 63L93 83Z")).Minus(Disc(84, 47, 7))),
            ("twitter", Purple, () => Path("M28 52H48L94 30V90L56 72L60 94H46L40 70H28Z").Swollen(2)),
            ("youtube", Slate, () => Rounded(24, 58, 82, 94, 7).Plus(Path("M80 76L104 60V92Z")).Plus(Disc(39, 43, 14))
                .Plus(Disc(68, 41, 16))),
            ("googleplay", Bronze, () =>
                Line("M34 82L42 54H86L94 82", 26).Minus(Line("M45 49V65M37 57H53M80 52h.1M88 62h.1", 7))),
            ("gamecenter", Red, () => Path("M48 66L40 98L54 92L64 76L74 92L88 98L80 66Z").Plus(Star(64, 50, 10, 28, 23))
                .Minus(Star(64, 50, 5, 15, 7))),
        ];
        foreach ((string name, Rgb colour, Func<SKPath> shape) in tiles)
        {
            ui.Still($"gui_{name}_icon", () => Icon(canvas =>
            {
                // The tile covers 10 to 118 across and 9 to 114 down, and the shapes must fit
                // within that. They are smaller than the plain signs, hence their thin outline of
                // 2.5.
                canvas.Emboss(Rounded(10, 9, 118, 114, 26), colour);
                canvas.Emboss(shape(), White, 2.5f);
            }));
        }
    }

    /// <summary>
    /// Tracing a disc of radius 43 with a width of 18 leaves a ring from 34 to 52. The bar's ends
    /// lie about 39.6 from the centre, inside that band, so ring and bar join without a gap.
    /// </summary>
    private static SKPath Barred() => Disc(64, 62, 43).Traced(18).Plus(Line("M36 34L92 90", 17));

    private static Picture Icon(Action<SKCanvas> draw) => Pen.Sketch(Studio.IconSize, Studio.IconSize, draw);
}
