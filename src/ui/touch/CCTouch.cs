namespace KJGame.UI;

/// <summary>One finger on the screen. Points are screen pixels.</summary>
public sealed class CCTouch(int id, Vector2 startPoint)
{
    public int Id => id;

    public Vector2 StartPoint { get; } = startPoint;

    public Vector2 LocationInView { get; private set; } = startPoint;

    public Vector2 PreviousLocationInView { get; private set; } = startPoint;

    /// <summary>The handler that has claimed the touch.</summary>
    public CCTargetedTouchHandler? Consumer { get; set; }

    public void MoveTo(Vector2 screenPoint) => (PreviousLocationInView, LocationInView) = (LocationInView, screenPoint);
}

/// <summary>A dispatcher's record of a receiver of touches.</summary>
public record CCTouchHandler(ICCTouchDelegate Delegate, int Priority, int EnabledSelectors);

/// <summary>A dispatcher's record of a receiver that claims single touches.</summary>
public sealed record CCTargetedTouchHandler(
    ICCTouchDelegate Delegate, int Priority, int EnabledSelectors, bool ConsumesTouches, List<CCTouch> ClaimedTouches)
    : CCTouchHandler(Delegate, Priority, EnabledSelectors);
