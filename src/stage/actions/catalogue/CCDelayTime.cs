/*
 * Adds no update of its own, so only the inherited clock runs, and its reverse is another wait of
 * equal length.
 */
namespace KJGame.Stage;

/// <summary>Waits.</summary>
public sealed class CCDelayTime : CCActionInterval
{
    public override int Kind => ActionKind.DelayTime;

    public static CCDelayTime GetInstance(float duration) => Take<CCDelayTime>(ActionKind.DelayTime, duration);

    public override CCActionInterval Reverse() => GetInstance(Duration);
}
