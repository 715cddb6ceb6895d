using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A star won in battle: it bursts in the middle of the screen and flies to its socket.</summary>
public sealed class BattleStarView : StarView
{
    private const float Delay = 0.15f;
    private const float FadeSeconds = 0.2f;
    private const float FlashSeconds = 0.15f;
    private const float HoldSeconds = 0.675f;
    private const float FlightSeconds = 0.285f;
    private const float GrowSeconds = 0.15f;
    private const float SettleSeconds = 0.05f;

    // Times the star's own size in its socket, so that a larger group bursts as much larger.
    private const float BurstScale = 0.85f;
    private const float PeakScale = 2.75f;
    private const float HeldScale = 2;

    public Image OverlayStar { get; } = Flare("OverlayStar", "vfx_overlay_star");

    public Image GlowImage { get; } = Flare("Glow", "vfx_big_glow").Tint(Theme.Gold).Scale(4);

    public static Node Build(BattleStarView view) => Panel("Star", view.GlowImage, view.FullStar, view.OverlayStar);

    protected override void AnimateArrival()
    {
        var (socket, size) = (Node.Position.XY(), Node.LocalScale.X);
        Node.Scale(0).Position = (Display.Size / 2).WithZ();
        Actions.Restart(
            Node,
            CCDelayTime.GetInstance(Delay),
            CCScaleTo.GetInstance(0, BurstScale * size),
            CCScaleTo.GetInstance(GrowSeconds, PeakScale * size),
            CCScaleTo.GetInstance(SettleSeconds, HeldScale * size),
            PlaySound(),
            CCDelayTime.GetInstance(HoldSeconds),
            CCParallel.GetInstance(
                CCMoveTo.GetInstance(FlightSeconds, socket, localPosition: false),
                CCScaleTo.GetInstance(FlightSeconds, size)));
        FadeIn(Delay, FadeSeconds);
        Flash(OverlayStar, Delay, FlashSeconds);
        Flash(GlowImage, Delay, FlashSeconds);
    }
}
