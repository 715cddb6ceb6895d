/*
 * Lets a receiver take a whole list of touches in one call for each phase, alongside its priority
 * and visibility.
 */
namespace KJGame.UI;

/// <summary>A receiver of lists of touches.</summary>
public interface ICCTouchDelegate
{
    int TouchPriority { get; }

    bool VisibleForTouches { get; set; }

    void TouchesBegan(IReadOnlyList<CCTouch> touches);

    void TouchesMoved(IReadOnlyList<CCTouch> touches);

    void TouchesEnded(IReadOnlyList<CCTouch> touches);

    void TouchesCancelled(IReadOnlyList<CCTouch> touches);
}
