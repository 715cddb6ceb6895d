/*
 * Logs a fixed line when touches begin, move or end, without reading the list it is given. A
 * cancelled touch is refused with an exception instead, so whatever delivers touches to this
 * component must expect that.
 */
namespace KJGame.UI;

/// <summary>Shows how a component receives lists of touches, by logging them.</summary>
public sealed class VeyraFrameworkExample : NodeComponent, ICCTouchDelegate
{
    public int TouchPriority => 1;

    public bool VisibleForTouches { get; set; } = true;

    public void TouchesBegan(IReadOnlyList<CCTouch> touches) => EngineLog.Info("TouchBegan");

    public void TouchesMoved(IReadOnlyList<CCTouch> touches) => EngineLog.Info("TouchesMoved");

    public void TouchesEnded(IReadOnlyList<CCTouch> touches) => EngineLog.Info("TouchesEnded");

    public void TouchesCancelled(IReadOnlyList<CCTouch> touches) =>
        throw new NotSupportedException("The example takes no cancelled touches.");
}
