/*
 * Draws the stretchable furniture of the interface and enters it on two sheets, one for the
 * interface's own names and one for the shared kit pieces. Declare names everything, partly
 * through DeclareCards, DeclareBubbles and DeclareMasks, and the private methods below draw the
 * shapes in whatever colour or size they are given. Most pictures end in Sliced, whose margins
 * fence off the corners that must not stretch, so a change to a radius, a tail or a stud has to
 * stay inside those margins.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>Windows, wells, cards and bubbles: everything that stretches to hold something else.</summary>
internal static class Panels
{
    public static void Declare(SheetPlan ui, SheetPlan kit)
    {
        ui.Sprite("gui_dialog_background", Dialog);
        kit.Sprite("kit_frame", Frame);
        ui.Sprite("gui_header", () => Header(110, 0x3585D6, 36));
        ui.Sprite("gui_header_small", () => Header(72, Orange, 26));
        ui.Sprite("gui_header_small_purple", () => Header(72, Purple, 26));
        ui.Sprite("gui_shop_label", () => Header(56, Red, 22));
        ui.Sprite("gui_tab_background", Tab);
        ui.Sprite("gui_dialog_bar", () => Row(0xE6D6B2));
        kit.Sprite("kit_row_highlight", () => Row(0xBFE386));
        kit.Sprite("kit_inset", () => Well(Tan));
        kit.Sprite("kit_field", () => Well(0xFFFDF6));
        ui.Sprite("gui_scroll_background", () => Well(0xB9A482));
        // Smoked returns its picture unsliced, so each caller sets margins to suit its size. At 56
        // pixels with margins of 24, the price tag below keeps 8 pixels in the middle to stretch.
        kit.Sprite("kit_dark_panel", () => Smoked(96, 22).Sliced(26));
        ui.Sprite("gui_price_tag", () => Smoked(56, 22).Sliced(24));
        // A radius of 48 is more than half of the 93 pixel side, which rounds the square into a
        // disc. It has no straight edge to stretch, so it is not sliced.
        ui.Sprite("gui_black_circle", () => Smoked(96, 48));
        DeclareCards(ui, kit);
        DeclareBubbles(ui);
        DeclareMasks(ui, kit);
    }

    private static void DeclareCards(SheetPlan ui, SheetPlan kit)
    {
        ui.Sprite("gui_item_background", () => Card(0x48A6EC));
        kit.Sprite("kit_card", () => Card(0xF6EBD0));
        kit.Sprite("kit_card_grey", () => Card(0x9C9EA6));
        kit.Sprite("kit_card_purple", () => Card(Purple));
        kit.Sprite("kit_card_gold", () => Card(0xFFB62E));
        kit.Sprite("kit_card_green", () => Card(Green));
        ui.Sprite("gui_image_background", () =>
            Pen.Sketch(256, 256, canvas => canvas.Within(Rounded(0, 0, 256, 256, 14), () =>
        {
            // The sky reaches down to 170, below the places where the hills meet the sides, so no
            // gap opens between them.
            canvas.Blend(Rounded(0, 0, 256, 170, 0), 0x58B4F2, 0xD8F2FF);
            canvas.Fill(Oval(50, 58, 34, 10).Plus(Disc(44, 48, 15)).Plus(Disc(63, 52, 11)), White, 0.8);
            canvas.Fill(Oval(206, 84, 30, 8).Plus(Disc(210, 76, 13)), White, 0.7);
            canvas.Fill(Path("M0 140Q50 108 120 146Q200 112 256 134V256H0Z"), 0x8CCB8E);
            canvas.Blend(Path("M0 164Q128 140 256 164V256H0Z"), 0x9CD452, 0x62A832);
            canvas.Glow(128, 140, 130, White, 0.3);
        })));
    }

    private static void DeclareBubbles(SheetPlan ui)
    {
        // The margins are left, top, right and bottom. The left one of 64 takes in the whole tail,
        // which ends at x 58, so the tail keeps its shape and its distance from the left end
        // however wide the bubble grows. The two bubbles below follow the same rule, with the
        // larger margin on the side their tail is on.
        ui.Sprite("gui_tooltip", () =>
            Bubble(Rounded(4, 30, 156, 120, 18), "M26 34L41 6L58 34Z").Sliced(64, 54, 28, 32));
        ui.Sprite("gui_tooltip_up", () =>
            Bubble(Rounded(4, 4, 156, 96, 18), "M26 92L41 120L58 92Z").Sliced(64, 28, 28, 56));
        ui.Sprite("gui_chat_bubble", () =>
            Bubble(Rounded(28, 4, 156, 120, 24), "M32 62L5 90L32 92Z").Sliced(56, 32, 32, 68));
    }

    private static void DeclareMasks(SheetPlan ui, SheetPlan kit)
    {
        ui.Sprite("gui_image_background_mask", () => Mask(22).Sliced(26));
        ui.Sprite("gui_inner_mask", () => Mask(16).Sliced(26));
        kit.Sprite("kit_circle", () => Mask(48));
        // Here y runs from -1 to 1 over the picture, so the white is solid at the first row and
        // has faded out by the last.
        kit.Sprite("kit_fade", () => Picture.Compute(16, 128, (_, y) => White.WithAlpha(Ease.Step(1, -1, y))));
        ui.Sprite("gui_black_border", () =>
            Pen.Sketch(96, 96, canvas => canvas.Stroke(Rounded(2, 2, 94, 94, 21), Ink, 4)).Sliced(30));
        kit.Sprite("kit_selection", () => Pen.Sketch(96, 96, canvas =>
        {
            // The 7 pixels left around the edge make room for the glow, which reaches 4.5 pixels
            // out and then blurs further.
            SKPath edge = Rounded(7, 7, 89, 89, 20);
            canvas.Fill(edge.Traced(9), Yellow, blur: 1.6f);
            canvas.Stroke(edge, 0xFFF8D0, 4.5f);
        }).Sliced(30));
    }

    private static Picture Dialog() => Pen.Sketch(160, 160, canvas =>
    {
        SKPath rim = Rounded(4, 4, 156, 154, 26);
        SKPath sheet = Rounded(12, 12, 148, 145, 19);
        canvas.Fill(Rounded(0, 0, 160, 160, 30), Ink);
        canvas.Blend(rim, 0xC08A50, Timber);
        canvas.Rim(rim, 2.5f, White, 0.4);
        // Drawn before the paper, which covers the inner half of the stroke and leaves a thin dark
        // line around the sheet.
        canvas.Stroke(sheet, Timber.Deeper(0.5), 3);
        canvas.Fill(sheet, Paper);
        // Half of the 12 pixel line falls outside the sheet and is clipped away; the rest becomes
        // a soft shadow along the inside of the edge.
        canvas.Within(sheet, () => canvas.Fill(sheet.Traced(12), Tan, 0.8, blur: 5));
    }).Sliced(44);

    private static Picture Frame() => Pen.Sketch(160, 160, canvas =>
    {
        SKPath timber = Rounded(4, 4, 156, 153, 28);
        canvas.Fill(Rounded(0, 0, 160, 160, 32), Ink);
        canvas.Blend(timber, Timber, Timber.Deeper(0.3));
        canvas.Rim(timber, 3, White, 0.35);
        canvas.Rim(timber, -5, Ink, 0.35);
        canvas.Fill(Rounded(15, 15, 145, 142, 19), Ink, 0.45);
        // The studs lie well within the 48 pixel margins, so stretching the frame neither moves
        // them from the corners nor distorts them.
        foreach ((int x, int y) in new[] { (17, 16), (143, 16), (17, 140), (143, 140) })
        {
            canvas.Emboss(Disc(x, y, 5), Yellow, 1.5f);
        }
    }).Sliced(48);

    /// <summary>
    /// The border is the slicing margin, and the corner radius follows from it: 36 gives 22.3, and
    /// 26.3 with the ink around it, which still fits the margin. Height must stay above twice the
    /// border or no middle is left to stretch; the small headers have 72 against 52.
    /// </summary>
    private static Picture Header(int height, Rgb colour, int border) => Pen.Sketch(128, height, canvas =>
    {
        float radius = border * 0.62f;
        SKPath face = Rounded(4, 4, 124, height - 5, radius);
        canvas.Fill(Rounded(0, 0, 128, height, radius + 4), Ink);
        canvas.Blend(face, colour.Lighter(0.2), colour, colour.Deeper(0.2));
        canvas.Fade(Rounded(9, 9, 119, height * 0.46f, radius - 5), White, 0.26, 0.08);
        canvas.Rim(face, 2.5f, White, 0.55);
        // The shade grows with the height, from 3.5 pixels on a header of 56 to almost 7 on one of
        // 110.
        canvas.Rim(face, -height / 16f, colour.Deeper(0.5));
    }).Sliced(border);

    private static Picture Tab() => Pen.Sketch(160, 96, canvas =>
    {
        // The face runs on to 140 while the picture stops at 96, so the tab has no lower edge or
        // corners and can join what lies beneath it.
        SKPath face = Rounded(4, 4, 156, 140, 21);
        // The face covers the inner half of this stroke, and the 4 pixels left outside fill the
        // margin exactly.
        canvas.Stroke(face, Ink, 8);
        canvas.Blend(face, Paper.Lighter(0.7), Paper, Paper);
        canvas.Rim(face, 3, White);
    }).Sliced(30);

    private static Picture Row(Rgb colour) => Pen.Sketch(96, 96, canvas =>
    {
        // The face stops 6 pixels short of the bottom but 2.5 short of the other sides, which
        // leaves a thicker base showing below.
        SKPath face = Rounded(2.5f, 2.5f, 93.5f, 90, 16);
        canvas.Fill(Rounded(0, 0, 96, 96, 18), colour.Deeper(0.5));
        canvas.Blend(face, colour.Lighter(0.4), colour);
        canvas.Rim(face, 2.5f, White, 0.7);
    }).Sliced(24);

    private static Picture Well(Rgb colour) => Pen.Sketch(96, 96, canvas =>
    {
        SKPath floor = Rounded(1, 1, 95, 93, 17);
        // Laid down first and 3 pixels lower, so that only a pale lip shows under the floor.
        canvas.Fill(floor.Moved(0, 3), White, 0.6);
        canvas.Fill(floor, colour);
        // Raised shapes take a light rim of positive width and a dark one of negative width. Here
        // the positive rim is the dark one, which makes the well look sunken.
        canvas.Rim(floor, 5, Timber.Deeper(0.4), 0.35, blur: 2);
        canvas.Stroke(floor, Timber, 2, 0.45);
    }).Sliced(24);

    private static Picture Smoked(int size, int radius) => Pen.Sketch(size, size, canvas =>
    {
        // Set in by half the width of the 3 pixel outline, so the outline ends at the picture's
        // edge and is not cut off.
        SKPath edge = Rounded(1.5f, 1.5f, size - 1.5f, size - 1.5f, radius);
        canvas.Fill(edge, 0x1A1410, 0.66);
        canvas.Rim(edge, -4, White, 0.16);
        canvas.Stroke(edge, Ink, 3, 0.9);
    });

    private static Picture Card(Rgb colour) => Pen.Sketch(160, 200, canvas =>
    {
        SKPath face = Rounded(4, 4, 156, 193, 19);
        canvas.Fill(Rounded(0, 0, 160, 200, 23), Ink);
        canvas.Blend(face, colour.Lighter(0.15), colour.Deeper(0.2));
        // Clipped to the face, as the glow's radius of 84 is wider than the card's half width and
        // would spill over the ink border.
        canvas.Within(face, () => canvas.Glow(80, 92, 84, colour.Lighter(0.75), 0.8));
        canvas.Stroke(Rounded(9, 9, 151, 185, 14), White, 2, 0.35);
        canvas.Rim(face, 2.5f, White, 0.6);
        canvas.Rim(face, -5, colour.Deeper(0.5));
    }).Sliced(30);

    private static Picture Bubble(SKPath body, string tail) => Pen.Sketch(160, 128, canvas =>
    {
        // The tail overlaps the body and is merged with it, so the outline goes around both and no
        // line crosses where they meet.
        SKPath whole = body.Plus(Path(tail));
        // The second, lowered outline thickens the ink along the bottom. Both come before the
        // fill, which hides their inner halves.
        canvas.Stroke(whole.Moved(0, 3), Ink, 7);
        canvas.Stroke(whole, Ink, 7);
        canvas.Blend(whole, 0xFFFDF6, 0xF8F0DC);
        canvas.Rim(whole, -4, Tan);
    });

    private static Picture Mask(int radius) =>
        Pen.Sketch(96, 96, canvas => canvas.Fill(Rounded(0, 0, 96, 96, radius), White));
}
