/*
 * Breaks arrows, circles and points down into single lines, which go with texts into two bounded
 * lists shared by the whole process. Every shape carries an expiry time and two flags naming the
 * views meant to show it. Coordinates are taken as given, without any conversion.
 */
namespace KJGame.Core;

/// <summary>Collects the lines and texts with which path planning explains itself to a debug view.</summary>
public static class DebugDraw
{
    private const int FrameMS = 16;
    private const float ArrowHeadShare = 0.3f;
    private const float PointSize = 12;

    public static DebugList<DebugLine> Lines { get; } = new("Reached Max debug lines allowed.");

    public static DebugList<DebugText> Texts { get; } = new("Reached Max debug text allowed.");

    public static void Line(Vec2 start, Vec2 end, Color4 color, int durationMS, bool drawOnScreen, bool drawOnGuizmos)
    {
        // One reading of the clock serves both the expiry and the list's warning interval.
        DateTime now = TimeProvider.System.UtcNow();
        Lines.Add(new DebugLine(start, end, color, Expiry(now, durationMS), drawOnScreen, drawOnGuizmos), now);
    }

    public static void Text(Vec2 pos, string text, Color4 color, int durationMS, bool drawOnScreen, bool drawOnGuizmos)
    {
        DateTime now = TimeProvider.System.UtcNow();
        Texts.Add(new DebugText(pos, text, color, Expiry(now, durationMS), drawOnScreen, drawOnGuizmos), now);
    }

    public static void Arrow(Vec2 start, Vec2 end, Color4 color, int durationMS, bool drawOnScreen, bool drawOnGuizmos)
    {
        // Points from the tip back along the shaft. The two head strokes are this vector turned 45
        // degrees either way: from (0,0) to (10,0) it is (-3,0), and the strokes end at (7,-3) and
        // (7,3).
        Vec2 back = (start - end) * ArrowHeadShare;
        Line(start, end, color, durationMS, drawOnScreen, drawOnGuizmos);
        Line(end, end + new Vec2(back.x - back.y, back.x + back.y), color, durationMS, drawOnScreen, drawOnGuizmos);
        Line(end, end + new Vec2(back.x + back.y, back.y - back.x), color, durationMS, drawOnScreen, drawOnGuizmos);
    }

    public static void Circle(
        Vec2 center, int rad, Color4 color, int points, int durationMS, bool drawOnScreen, bool drawOnGuizmos)
    {
        for (int i = 0; i < points; i++)
        {
            // The modulo joins the last corner to the first; 4 points give a closed diamond. With
            // zero points the loop never runs, so Corner never divides by zero.
            Line(Corner(i), Corner((i + 1) % points), color, durationMS, drawOnScreen, drawOnGuizmos);
        }

        Vec2 Corner(int index)
        {
            float angle = index * float.Tau / points;
            return center + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * rad;
        }
    }

    public static void Point(Vec2 start, Color4 color, int durationMS, bool drawOnScreen, bool drawOnGuizmos)
    {
        var rising = new Vec2(PointSize, PointSize);
        var falling = new Vec2(PointSize, -PointSize);
        Line(start - rising, start + rising, color, durationMS, drawOnScreen, drawOnGuizmos);
        Line(start - falling, start + falling, color, durationMS, drawOnScreen, drawOnGuizmos);
    }

    // One frame is added so that a shape without a duration is still drawn once.
    private static DateTime Expiry(DateTime now, int durationMS) => now.AddMilliseconds(durationMS + FrameMS);
}
