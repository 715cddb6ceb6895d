/*
 * Reads the colour on every start, then writes Start + Delta * time and so overrides other colour
 * changes meanwhile. The target must be a Drawable, or the cast throws. Red from 0.2 to 1 has a
 * delta of 0.8 and stands at 0.6 halfway.
 */
namespace KJGame.Stage;

/// <summary>Takes all four channels of a drawable's colour to another.</summary>
public sealed class CCTintTo : PropertyAction<Color>
{
    public override int Kind => ActionKind.TintTo;

    public static CCTintTo GetInstance(float duration, Color color) =>
        Take<CCTintTo>(ActionKind.TintTo, duration, color);

    public static CCTintTo GetInstance(float duration, float red, float green, float blue, float alpha) =>
        GetInstance(duration, new Color(red, green, blue, alpha));

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = ((Drawable)target).Color;
        Delta = Value - Start;
    }

    public override void Update(float time) => ((Drawable)Target).Color = Start + Delta * time;
}
