/*
 * Gives one trumpet or spear its picture and its three movements: the entry for good news, the
 * entry for bad news and the idle sway. Init picks the picture from IsTop and the kind of news,
 * and the overrides build action sequences on the inherited Image. The moves and turns are
 * relative, so each sequence is balanced to end where the picture rests; change one step and its
 * counterpart must change too.
 */
using KJGame.Veyra;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>
/// A trumpet that swings into view for good league news, or a spear that rises for bad, and then sways. The top one
/// of a pair swings wider. A pair is mirrored by a negative horizontal scale on the trumpet's own node, which turns
/// every move and rotation of its picture the other way with it.
/// </summary>
public sealed class LeagueTrumpetView : TrumpetView
{
    private const float EntryShareOfScreen = 0.08f;
    private const float EntryTurn = 110;

    public static Node Build(LeagueTrumpetView view) => Group("LeagueTrumpet", view.Image);

    public override void Init(GameSceneView gameScene, bool isPositive)
    {
        base.Init(gameScene, isPositive);
        var frames = isPositive ? SA.ab.ui_highres_tex.gui_trumpet : SA.ab.ui_highres_tex.gui_spear;
        // Frame 1 is the top one of the pair, frame 0 the lower.
        Image.Sprite = Bundles.Sprite(IsTop ? frames[1] : frames[0]);
    }

    protected override CCFiniteTimeAction GetVictoryAnim()
    {
        // The picture starts 8 percent of the screen's width aside, 80 for a width of 1000, turned
        // by 110 and at half size. The entry moves by the negated start and turns by -110, which
        // brings it to offset 0, rotation 0 and full size.
        var start = new Vector2(EntryShareOfScreen * Display.Width, 0);
        Image.Node.AnchoredPosition = start;
        Image.Node.Rotation = EntryTurn;
        Image.Node.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var enter = CCSequence.GetInstance(
            CCDelayTime.GetInstance(0),
            CCParallel.GetInstance(
                CCMoveBy.GetInstance(0.2f, -start, localPosition: true),
                CCScaleTo.GetInstance(0.25f, 1),
                CCRotateBy.GetInstance(0.3f, -EntryTurn)));
        // Three pulses follow the entry, the last one settling more slowly. They take about 1.53
        // seconds with their pauses, and each ends at scale 1.
        var beats = CCSequence.GetInstance(
            CCDelayTime.GetInstance(0.2f),
            Beat(0.2f, 0.0375f, 0.1f),
            CCDelayTime.GetInstance(0.00375f),
            Beat(0.2f, 0.0375f, 0.1f),
            CCDelayTime.GetInstance(0.05f),
            Beat(0.2f, 0.15f, 0.25f));
        return CCSequence.GetInstance(enter, beats, CCDelayTime.GetInstance(0.2f));
    }

    /// <summary>
    /// The turns add up to zero. For the top spear, with a swing of 20, the rotation goes to -20,
    /// 2.5, -15, 3.75 and 0; for the lower one, with 15, it goes to -15, 1.875, -15, 3.75 and 0.
    /// The lift of 50 is likewise taken back.
    /// </summary>
    protected override CCFiniteTimeAction GetDefeatAnim()
    {
        var swing = IsTop ? 20f : 15f;
        Image.Node.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        var rise = CCParallel.GetInstance(
            CCSequence.GetInstance(
                CCMoveBy.GetInstance(0.425625f, new Vector2(0, 50), localPosition: true),
                CCDelayTime.GetInstance(0.1875f),
                CCMoveBy.GetInstance(0.103125f, new Vector2(0, -50), localPosition: true)),
            CCSequence.GetInstance(
                CCRotateBy.GetInstance(0.425625f, -swing),
                CCDelayTime.GetInstance(0.1875f),
                CCRotateBy.GetInstance(0.103125f, 1.125f * swing)),
            CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(0.425625f, 1)));
        // Adding an eighth of the swing cancels what the rise leaves over, so both spears lean to
        // exactly -15 here.
        return CCSequence.GetInstance(
            rise,
            CCEaseBackOut.GetInstance(CCRotateBy.GetInstance(0.253125f, -((0.125f * swing) + 15))),
            CCDelayTime.GetInstance(0.13125f),
            CCRotateBy.GetInstance(0.09375f, 18.75f),
            CCEaseBackOut.GetInstance(CCRotateBy.GetInstance(0.05625f, -3.75f)));
    }

    protected override void AnimateIdle()
    {
        // The top one sways by 2.5 whatever the news; the lower one by 1.5, with the spear
        // starting the opposite way to the trumpet.
        var sway = IsTop ? 2.5f : IsPositive ? 1.5f : -1.5f;
        Actions.Restart(
            Image.Node,
            CCDelayTime.GetInstance(0.75f),
            CCEaseRateAction.GetInstance(CCRotateBy.GetInstance(1.025f, 1.25f * sway), 2),
            CCEaseRateAction.GetInstance(CCRotateBy.GetInstance(1.025f, -1.25f * sway), 2),
            Actions.ThenForever(Image.Node, () => CCSequence.GetInstance(
                CCEaseRateAction.GetInstance(CCRotateBy.GetInstance(2.05f, -1.515f * sway), 100),
                CCEaseRateAction.GetInstance(CCRotateBy.GetInstance(2.05f, 1.515f * sway), 100))));
    }

    /// <summary>
    /// One pulse up to 1.05 and back to 1, lasting the sum of its three times: 0.2, 0.0375 and 0.1
    /// give 0.3375 seconds.
    /// </summary>
    private static CCSequence Beat(float grow, float pause, float settle) => CCSequence.GetInstance(
        CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(grow, 1.05f)),
        CCDelayTime.GetInstance(pause),
        CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(settle, 1)));
}
