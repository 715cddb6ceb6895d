/*
 * Drives the Alpha of a target that must be a Drawable. CCFadeIn and CCFadeOut run between the
 * fixed values 0 and 1 whatever the present alpha is, which makes each the reverse of the other.
 * CCFadeTo reads the alpha when it starts and works from there towards Value.
 */
namespace KJGame.Stage;

/// <summary>Fades a drawable in. It turns transparent the moment the action starts.</summary>
public sealed class CCFadeIn : CCActionInterval
{
    public override int Kind => ActionKind.FadeIn;

    public static CCFadeIn GetInstance(float duration) => Take<CCFadeIn>(ActionKind.FadeIn, duration);

    public override void StartWithTarget(INodeHolder target)
    {
        // The cast comes first, so a target of another type throws before the base class takes it
        // on.
        base.StartWithTarget((Drawable)target);
        Update(0);
    }

    public override void Update(float time) => ((Drawable)Target).Alpha = time;

    public override CCActionInterval Reverse() => CCFadeOut.GetInstance(Duration);
}

/// <summary>Fades a drawable from opaque to transparent.</summary>
public sealed class CCFadeOut : CCActionInterval
{
    public override int Kind => ActionKind.FadeOut;

    public static CCFadeOut GetInstance(float duration) => Take<CCFadeOut>(ActionKind.FadeOut, duration);

    public override void StartWithTarget(INodeHolder target) => base.StartWithTarget((Drawable)target);

    /// <summary>
    /// A drawable at 0.5 jumps to 1 at time 0.
    /// </summary>
    public override void Update(float time) => ((Drawable)Target).Alpha = 1 - time;

    public override CCActionInterval Reverse() => CCFadeIn.GetInstance(Duration);
}

/// <summary>Fades a drawable from its present opacity to another.</summary>
public sealed class CCFadeTo : PropertyAction<float>
{
    public override int Kind => ActionKind.FadeTo;

    public static CCFadeTo GetInstance(float duration, float opacity) =>
        Take<CCFadeTo>(ActionKind.FadeTo, duration, opacity);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Start = ((Drawable)target).Alpha;
        // From 0.8 to 0.2 this is -0.6, which gives 0.5 at half time.
        Delta = Value - Start;
    }

    public override void Update(float time) => ((Drawable)Target).Alpha = Start + Delta * time;
}
