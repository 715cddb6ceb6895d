/*
 * Turns a fraction of time into a fraction of progress, without keeping state. tweenTo picks a
 * curve by its type, and the curves can also be called directly. Several ease-outs are the ease-in
 * turned round, 1 - f(1 - t), and InOut builds two-sided curves from an ease-in, so a change to an
 * ease-in reaches its relatives too. Back and elastic curves leave the range from 0 to 1 on their
 * way.
 */
namespace KJGame.Stage;

/// <summary>The easing curves, as pure functions of a time between 0 and 1.</summary>
public static class CCTweenFunction
{
    /// <summary>
    /// The length of one elastic swing, in the unit of t, when tweenTo is given no parameters.
    /// </summary>
    private const float DefaultPeriod = 0.3f;
    /// <summary>
    /// Makes Back dip to about -0.1, near t = 0.42, before it rises.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Larger than Overshoot because InOut halves the curve: a dip of about -0.2 ends up as -0.1.
    /// </summary>
    private const float InOutOvershoot = 2.5949094f;
    /// <summary>
    /// Bounce times are counted in units of 1 / 2.75, which puts the landings at 1, 2, 2.5 and
    /// 2.75.
    /// </summary>
    private const float BounceSpan = 2.75f;

    /// <summary>The curve of a type; an unknown type is the sine that eases in and out.</summary>
    public static float tweenTo(float time, TweenType type, float[]? easingParam = null) => type switch
    {
        TweenType.CUSTOM_EASING => customEase(time, easingParam),
        TweenType.Linear => linear(time),
        TweenType.Sine_EaseIn => sineEaseIn(time),
        TweenType.Sine_EaseOut => sineEaseOut(time),
        TweenType.Quad_EaseIn => quadEaseIn(time),
        TweenType.Quad_EaseOut => quadEaseOut(time),
        TweenType.Quad_EaseInOut => quadEaseInOut(time),
        TweenType.Cubic_EaseIn => cubicEaseIn(time),
        TweenType.Cubic_EaseOut => cubicEaseOut(time),
        TweenType.Cubic_EaseInOut => cubicEaseInOut(time),
        TweenType.Quart_EaseIn => quartEaseIn(time),
        TweenType.Quart_EaseOut => quartEaseOut(time),
        TweenType.Quart_EaseInOut => quartEaseInOut(time),
        TweenType.Quint_EaseIn => quintEaseIn(time),
        TweenType.Quint_EaseOut => quintEaseOut(time),
        TweenType.Quint_EaseInOut => quintEaseInOut(time),
        TweenType.Expo_EaseIn => expoEaseIn(time),
        TweenType.Expo_EaseOut => expoEaseOut(time),
        TweenType.Expo_EaseInOut => expoEaseInOut(time),
        TweenType.Circ_EaseIn => circEaseIn(time),
        TweenType.Circ_EaseOut => circEaseOut(time),
        TweenType.Circ_EaseInOut => circEaseInOut(time),
        TweenType.Elastic_EaseIn => elasticEaseIn(time, easingParam?[0] ?? DefaultPeriod),
        TweenType.Elastic_EaseOut => elasticEaseOut(time, easingParam?[0] ?? DefaultPeriod),
        TweenType.Elastic_EaseInOut => elasticEaseInOut(time, easingParam?[0] ?? DefaultPeriod),
        TweenType.Back_EaseIn => backEaseIn(time),
        TweenType.Back_EaseOut => backEaseOut(time),
        TweenType.Back_EaseInOut => backEaseInOut(time),
        TweenType.Bounce_EaseIn => bounceEaseIn(time),
        TweenType.Bounce_EaseOut => bounceEaseOut(time),
        TweenType.Bounce_EaseInOut => bounceEaseInOut(time),
        _ => sineEaseInOut(time),
    };

    /// <summary>A cubic Bézier curve over the y of four control points, which are given as x, y pairs.</summary>
    public static float customEase(float t, float[]? p)
    {
        // t is the parameter of the curve itself, so the x values at the even indices are not
        // read. The array needs eight entries, and null means linear. Heights 0, 0, 1, 1 at t =
        // 0.5 give 0.375 + 0.125 = 0.5.
        var q = 1 - t;
        return p is null ? t : p[1] * q * q * q + 3 * p[3] * t * q * q + 3 * p[5] * t * t * q + p[7] * t * t * t;
    }

    public static float linear(float t) => t;

    /// <summary>
    /// CosPi multiplies its argument by pi, so t = 1 takes the cosine of a quarter turn, which is
    /// 0, and the curve ends at 1.
    /// </summary>
    public static float sineEaseIn(float t) => 1 - float.CosPi(t / 2);

    public static float sineEaseOut(float t) => float.SinPi(t / 2);

    public static float sineEaseInOut(float t) => -0.5f * (float.CosPi(t) - 1);

    public static float quadEaseIn(float t) => t * t;

    /// <summary>
    /// At t = 0.25 this is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    public static float quadEaseOut(float t) => 1 - quadEaseIn(1 - t);

    /// <summary>
    /// At 0.25 InOut halves quadEaseIn(0.5) to 0.125, and at 0.75 the mirror image gives 0.875.
    /// </summary>
    public static float quadEaseInOut(float t) => InOut(quadEaseIn, t);

    public static float cubicEaseIn(float t) => t * t * t;

    public static float cubicEaseOut(float t) => 1 - cubicEaseIn(1 - t);

    public static float cubicEaseInOut(float t) => InOut(cubicEaseIn, t);

    public static float quartEaseIn(float t) => t * t * t * t;

    public static float quartEaseOut(float t) => 1 - quartEaseIn(1 - t);

    public static float quartEaseInOut(float t) => InOut(quartEaseIn, t);

    public static float quintEaseIn(float t) => t * t * t * t * t;

    public static float quintEaseOut(float t) => 1 - quintEaseIn(1 - t);

    public static float quintEaseInOut(float t) => InOut(quintEaseIn, t);

    /// <summary>
    /// A quarter of a circle: 0.6 gives 1 - 0.8 = 0.2. Beyond 1 the root would be of a negative
    /// number and yield NaN.
    /// </summary>
    public static float circEaseIn(float t) => 1 - float.Sqrt(1 - t * t);

    public static float circEaseOut(float t) => 1 - circEaseIn(1 - t);

    public static float circEaseInOut(float t) => InOut(circEaseIn, t);

    /// <summary>
    /// The power is still about 0.00098 at t = 0, so 0.001 is taken off to let the curve leave 0
    /// without a visible jump.
    /// </summary>
    public static float expoEaseIn(float t) => t == 0 ? 0 : float.Exp2(10 * (t - 1)) - 0.001f;

    /// <summary>
    /// The power never reaches 0, so the end is set to exactly 1.
    /// </summary>
    public static float expoEaseOut(float t) => t == 1 ? 1 : 1 - float.Exp2(-10 * t);

    /// <summary>
    /// The bare power would begin at about 0.0005 and end as far short of 1, hence the exact ends.
    /// </summary>
    public static float expoEaseInOut(float t) => t is 0 or 1 ? t : InOut(static u => float.Exp2(10 * (u - 1)), t);

    public static float backEaseIn(float t) => Back(t, Overshoot);

    public static float backEaseOut(float t) => 1 - backEaseIn(1 - t);

    public static float backEaseInOut(float t) => InOut(static u => Back(u, InOutOvershoot), t);

    public static float bounceEaseIn(float t) => 1 - bounceTime(1 - t);

    public static float bounceEaseOut(float t) => bounceTime(t);

    public static float bounceEaseInOut(float t) => InOut(bounceEaseIn, t);

    /// <summary>
    /// The swing grows towards the end under a power of two. The period must not be 0, since Swing
    /// divides by it.
    /// </summary>
    public static float elasticEaseIn(float t, float period) =>
        t is 0 or 1 ? t : -float.Exp2(10 * (t - 1)) * Swing(t - 1, period);

    public static float elasticEaseOut(float t, float period) =>
        t is 0 or 1 ? t : float.Exp2(-10 * t) * Swing(t, period) + 1;

    public static float elasticEaseInOut(float t, float period)
    {
        if (t is 0 or 1)
        {
            return t;
        }

        // Runs from -1 to 1. In the middle it is 0, where Swing gives -1, so both branches meet at
        // 0.5.
        var w = 2 * t - 1;
        // A period of 0 selects 0.45 here, which keeps Swing from dividing by 0.
        var swing = 0.5f * Swing(w, period == 0 ? DefaultPeriod * 1.5f : period);
        return w < 0 ? -float.Exp2(10 * w) * swing : float.Exp2(-10 * w) * swing + 1;
    }

    /// <summary>Four parabolic arcs, each a quarter as high as the one before.</summary>
    public static float bounceTime(float t) => t switch
    {
        < 1 / BounceSpan => Arc(t, 0, 0),
        < 2 / BounceSpan => Arc(t, 1.5f, 0.75f),
        < 2.5f / BounceSpan => Arc(t, 2.25f, 0.9375f),
        _ => Arc(t, 2.625f, 0.984375f),
    };

    /// <summary>A curve that eases in over the first half, and its mirror image over the second.</summary>
    private static float InOut(Func<float, float> easeIn, float t) =>
        t < 0.5f ? 0.5f * easeIn(2 * t) : 1 - 0.5f * easeIn(2 - 2 * t);

    private static float Back(float t, float overshoot) => t * t * (t + overshoot * (t - 1));

    /// <summary>
    /// The shift by a quarter period makes the swing -1 at t = 0, so elasticEaseOut leaves from -1
    /// + 1 = 0.
    /// </summary>
    private static float Swing(float t, float period) => float.Sin((t - period / 4) * float.Tau / period);

    /// <summary>
    /// A parabola with its lowest point at middle / 2.75. The second arc begins at 1 / 2.75 with
    /// 0.5 * 0.5 + 0.75 = 1, just where the first one ends, so the curve has no gap.
    /// </summary>
    private static float Arc(float t, float middle, float lowest)
    {
        var w = t - middle / BounceSpan;
        return BounceSpan * BounceSpan * w * w + lowest;
    }
}
