/*
 * Fades an export renderer's colour in a straight line, from whatever it is when the action starts
 * to the requested value.
 */
namespace KJGame.App;

/// <summary>Takes the colour of an export renderer to another over time.</summary>
public sealed class TintToExportSpriteRenderer : PropertyAction<Color>
{
    public const int KindId = 43;

    public override int Kind => KindId;

    public static TintToExportSpriteRenderer GetInstance(float duration, Color color) =>
        Take<TintToExportSpriteRenderer>(KindId, duration, color);

    public static TintToExportSpriteRenderer GetInstance(
        float duration, float red, float green, float blue, float alpha) =>
        GetInstance(duration, new Color(red, green, blue, alpha));

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = ((ExportSpriteRenderer)target).Color;
        // Going from red 0.2 to 1.0 gives a delta of 0.8; Update at time 0.5 then sets 0.6, and
        // time 1 lands on Value.
        Delta = Value - Start;
    }

    public override void Update(float time) => ((ExportSpriteRenderer)Target).Color = Start + Delta * time;
}
