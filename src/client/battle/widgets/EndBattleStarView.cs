/*
 * Stamps a star into its socket, which is the node's local origin. The star waits unseen at scale
 * 0, appears at double size, moves in, and only then shrinks to its own size.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A star of a result dialog: it is stamped into its socket, and flashes.</summary>
public sealed class EndBattleStarView : StarView
{
    private const float Delay = 0.1625f;
    private const float StampSeconds = 0.06875f;
    private const float FadeSeconds = 0.075f;
    private const float FlashSeconds = 0.1875f;
    private const float StartOffset = 25;

    public Image OverlayStar { get; } = Flare("OverlayStar", "vfx_overlay_star");

    public static Node Build(EndBattleStarView view) => Panel("Star", view.FullStar, view.OverlayStar);

    protected override void AnimateArrival()
    {
        // Read before the node is moved, as the offset could carry a star near the middle across
        // it. Stars in the left half come from the upper left, the others from the upper right.
        var isLeft = (int)Node.Position.X < Display.Width / 2;
        Node.Scale(0).LocalPosition = new Vector3(isLeft ? -StartOffset : StartOffset, StartOffset, 0);
        Actions.Restart(
            Node,
            CCDelayTime.GetInstance(Delay),
            CCScaleTo.GetInstance(0, 2),
            PlaySound(),
            CCMoveTo.GetInstance(StampSeconds, Vector2.Zero, localPosition: true),
            CCScaleTo.GetInstance(StampSeconds, 1));
        FadeIn(Delay, FadeSeconds);
        // The flash waits for both stamp steps: 0.1625 + 2 * 0.06875 = 0.3 seconds.
        Flash(OverlayStar, Delay + 2 * StampSeconds, FlashSeconds);
    }
}
