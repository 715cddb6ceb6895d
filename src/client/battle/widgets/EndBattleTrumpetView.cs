/*
 * Supplies a trumpet's entrances for victory and defeat, and its idle sway. Each entrance first
 * puts the image in its starting pose, at once, and returns the sequence that leads it to its
 * place. The steps are mostly relative, so pose and steps must cancel out; change one and the
 * trumpet comes to rest askew or out of place. IsTop and IsPositive vary times and angles, so that
 * the trumpets do not move as one.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Swings out from behind the victory ribbon, or is hurled into the ribbon of a defeat.</summary>
public sealed class EndBattleTrumpetView : TrumpetView
{
    /// <summary>The stars have their moment first.</summary>
    private const float Delay = 1.375f;

    private const float SwingDegrees = 110;
    private const float SwingShareOfScreen = 0.08f;

    /// <summary>Half grown and turned away behind the ribbon while the stars have their moment.</summary>
    private const float VictoryStartScale = 0.5f;

    private static readonly Vector2 ThrownFrom = new(500, 750);

    public static Node Build(EndBattleTrumpetView view) => Group("Trumpet", view.Image);

    protected override CCFiniteTimeAction GetVictoryAnim()
    {
        var start = new Vector2(SwingShareOfScreen * Display.Width, 0);
        // The swing turns back the same 110 degrees and the move takes back the same offset, so
        // the image ends upright and at its anchor.
        Image.Rotate(SwingDegrees).Scale(VictoryStartScale).Node.AnchoredPosition = start;
        var swing = CCEaseBackOut.GetInstance(CCRotateBy.GetInstance(0.4125f, -SwingDegrees));
        return CCSequence.GetInstance(
            CCDelayTime.GetInstance(Delay),
            CCParallel.GetInstance(
                CCMoveBy.GetInstance(0.275f, -start, localPosition: true),
                CCScaleTo.GetInstance(0.34375f, 1),
                After(IsTop ? 0.1959375f : 0.26125f, swing)),
            CCDelayTime.GetInstance(0.275f));
    }

    protected override CCFiniteTimeAction GetDefeatAnim()
    {
        const float Rebound = 10;
        // The three turns after the impact add up to zero: for the top trumpet 6.5 - 16.5 + 10.
        var quiver = IsTop ? 6.5f : 5;
        Image.Scale(0.25f).Node.AnchoredPosition = ThrownFrom;
        return CCSequence.GetInstance(
            CCDelayTime.GetInstance(Delay),
            CCParallel.GetInstance(
                CCScaleTo.GetInstance(0.08125f, 1),
                After(IsTop ? 0.0325f : 0.027625f, CCMoveBy.GetInstance(0.24375f, -ThrownFrom, localPosition: true))),
            CCRotateBy.GetInstance(0.04875f, quiver),
            CCRotateBy.GetInstance(0.11375f, -(quiver + Rebound)),
            CCEaseBackIn.GetInstance(CCRotateBy.GetInstance(0.1625f, Rebound)),
            CCDelayTime.GetInstance(0.325f));
    }

    protected override void AnimateIdle()
    {
        // The sign gives the direction of the first turn. Both the opening pair of turns and the
        // endless pair cancel out, so the trumpet does not drift: at 2.5 the endless pair turns by
        // -3.75 and then 3.75 degrees.
        var sway = IsTop ? 2.5f : IsPositive ? 1.5f : -1.5f;
        Actions.Restart(
            Image.Node,
            CCDelayTime.GetInstance(0.325f),
            CCEaseRateAction.GetInstance(CCRotateBy.GetInstance(1, 1.25f * sway), 2),
            CCEaseRateAction.GetInstance(CCRotateBy.GetInstance(1, -1.25f * sway), 2),
            Actions.ThenForever(Image.Node, () => CCSequence.GetInstance(
                CCRotateBy.GetInstance(2, -1.5f * sway), CCRotateBy.GetInstance(2, 1.5f * sway))));
    }

    /// <summary>
    /// Delays one action inside a parallel step, counted from the start of that step.
    /// </summary>
    private static CCSequence After(float seconds, CCFiniteTimeAction action) =>
        CCSequence.GetInstance(CCDelayTime.GetInstance(seconds), action);
}
