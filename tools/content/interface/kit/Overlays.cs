/*
 * Draws the pictures and the two animations that lie over the village, and enters each under its
 * name on a SheetPlan. Declare is the way in: it gives the plan a drawing function for each name,
 * and the private methods sketch one picture each from their arguments alone. They share no state,
 * so an animation frame depends only on its number.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>
/// What is drawn over the village itself: arrows, signals, health, the target marker and the tutor's hand.
/// </summary>
internal static class Overlays
{
    private const int HealthFrames = 21;
    private const int MarkerFrames = 51;

    /// <summary>The marker has closed in by this frame, from which the game replays it.</summary>
    private const int MarkerSettled = 10;

    public static void Declare(SheetPlan ui)
    {
        ui.Still("gui_grid_arrow_up_right", () => GridArrow(1, -1));
        ui.Still("gui_grid_arrow_up_left", () => GridArrow(-1, -1));
        ui.Still("gui_grid_arrow_down_right", () => GridArrow(1, 1));
        ui.Still("gui_grid_arrow_down_left", () => GridArrow(-1, 1));
        ui.Still("gui_grid_signal_white", () => Signal(0xFFF8E4, 1));
        ui.Still("gui_grid_signal_red", () => Signal(Red, 1));
        ui.Still("gui_grid_signal_transparent", () => Signal(White, 0.55));
        // Frames run from 0 to 20, so dividing by HealthFrames - 1 lets the last one show a full
        // bar; each frame is a step of 5 percent.
        ui.Animation("hitpoints_bar", HealthFrames, frame => Health(frame / (HealthFrames - 1f)));
        ui.Animation("building_target_marker", MarkerFrames, Marker, fps: 30);
        ui.Still("hitpoints_bar_icon_shield", () => Pen.Sketch(20, 22, canvas =>
            canvas.Emboss(Path("M10 2L17.5 4.5Q18 15 10 19Q2 15 2.5 4.5Z"), Blue, 1.5f)));
        ui.Still("gui_tutorial_hand", Hand);
        ui.Still("gui_tutorial_arrow", () => Pen.Sketch(128, 160, canvas =>
            canvas.Emboss(Path("M46 14H82V80H112L64 142L16 80H46Z").Swollen(5), Yellow, 6)).PivotedAt(64, 156));
    }

    /// <summary>An arrow that lies along a side of the 4:3 tile.</summary>
    private static Picture GridArrow(int right, int down) => Pen.Sketch(44, 40, canvas =>
    {
        // Turns the arrow's own axes into screen axes, with down as 1 for the lower two. Its tip
        // at (17, 0) lands on (22 + 13.6 * right, 19 + 10.2 * down), so (1, -1) puts it at (35.6,
        // 8.8), up and to the right on a 4:3 slope.
        var ontoGround = new SKMatrix(0.8f * right, 0.8f * right, 22, 0.6f * down, -0.6f * down, 19, 0, 0, 1);
        canvas.Emboss(Path("M-14 -5H-2V-14L17 0L-2 14V5H-14Z").Mapped(ontoGround).Swollen(1), 0x8CE03A, 2.2f);
    });

    private static Picture Signal(Rgb colour, double opacity) => Pen.Sketch(64, 76, canvas =>
    {
        SKPath bubble = Rounded(3, 3, 61, 61, 16).Plus(Path("M22 58L32 73L42 58Z"));
        // Opacity goes to the fill and the rim only. The sheen and the ink outline below ignore
        // it, so the see-through signal keeps a firm edge.
        canvas.Fill(bubble, colour, opacity);
        canvas.Rim(bubble, -4, colour.Deeper(0.35), opacity);
        canvas.Fade(Rounded(8, 7, 56, 30, 11), White, 0.5, 0.05);
        canvas.Stroke(bubble, Ink, 3);
    }).PivotedAt(32, 76);

    private static Picture Health(float share) => Pen.Sketch(56, 11, canvas =>
    {
        // Red turns to yellow between shares 0.25 and 0.5, and yellow to green between 0.5 and
        // 0.75. Outside those spans the weight leaves 0 to 1: an empty bar gives -1 and a full one
        // gives 2.
        Rgb colour = share > 0.5 ? Yellow.Mix(Green, 4 * share - 2) : Red.Mix(Yellow, 4 * share - 1);
        canvas.Fill(Rounded(0, 0, 56, 11, 4.5f), Ink);
        canvas.Fill(Rounded(1.5f, 1.5f, 54.5f, 9.5f, 3), 0x54443C);
        canvas.Blend(Rounded(1.5f, 1.5f, 1.5f + 53 * share, 9.5f, 3), colour.Lighter(0.55), colour,
            colour.Deeper(0.25));
    });

    private static Picture Marker(int frame) => Pen.Sketch(90, 90, canvas =>
    {
        float arrival = Ease.Step(-2, MarkerSettled, frame);
        // Shrinks from 1.4 to 1 while the marker arrives. Max holds the wave at its start until
        // frame 10, after which its argument climbs to 2 at frame 50.
        float size = 1.4f - 0.4f * arrival + 0.07f * (float)Ease.Wave(Math.Max(0, frame - MarkerSettled) / 20.0);
        using var fade =
            new SKPaint { Color = White.ToSkia(arrival * Ease.Step(MarkerFrames + 1, MarkerFrames - 9, frame)) };
        // The layer fades the whole sight as one picture, so overlapping strokes do not show
        // through each other. Restore is what puts it on the canvas.
        canvas.SaveLayer(fade);
        canvas.Translate(45, 45);
        canvas.Scale(size);
        SKPath sight = Disc(0, 0, 19).Traced(6).Plus(Line("M0 -26V-13M0 26V13M-26 0H-13M26 0H13", 6))
            .Plus(Disc(0, 0, 4));
        // The path is turned, not the canvas, so the embossing keeps its own directions. The sight
        // looks the same after a quarter turn, so it ends upright.
        canvas.Emboss(sight.Mapped(SKMatrix.CreateRotationDegrees(90 * arrival)), Red, 2);
        canvas.Restore();
    });

    private static Picture Hand() => Pen.Sketch(128, 160, canvas =>
    {
        // Turning about a point by the tip of the long finger keeps that tip close to the pivot at
        // (22, 8), which is the spot the hand points with.
        canvas.RotateDegrees(-20, 24, 10);
        SKPath glove = Line("M22 22V84", 24).Plus(Line("M44 62V84M63 67V88M80 75V94", 21))
            .Plus(Line("M20 104L-3 86", 21)).Plus(Rounded(10, 70, 90, 126, 26));
        canvas.Translate(0, 2);
        canvas.Scale(0.96f);
        canvas.Emboss(glove, 0xFFF6E6);
        canvas.Stroke(Path("M34 58V80M54 62V82M72 69V86M11 84V96"), Tan.Deeper(0.5), 3);
        canvas.Emboss(Rounded(18, 120, 82, 142, 8), Blue, 4.5f);
        canvas.Emboss(Disc(68, 130, 4.5f), Yellow, 1.5f);
    }).PivotedAt(22, 8);
}
