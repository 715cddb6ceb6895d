namespace KJGame.UI;

/// <summary>A button in a scroll list: it does not zoom, and takes no touches of its own.</summary>
public class CCScrollButton : CCControlButton
{
    public int Id { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        TouchEnabled = ZoomOnTouchDown = false;
    }
}
