namespace KJGame.UI;

/// <summary>Has a layout redone a few frames after a change. Keep it in a field that is not read-only.</summary>
public struct LayoutUpdater(Layout layout, bool triggerOnActive = false)
{
    public const int WaitFrameCount = 4;

    private int _framesLeft = triggerOnActive ? WaitFrameCount : 0;

    public Layout Layout { get; set; } = layout ?? throw new ArgumentNullException(nameof(layout));

    public void Trigger() => _framesLeft = WaitFrameCount;

    public void Reset() => _framesLeft = 0;

    /// <summary>Once a frame. Frames in which the layout is inactive don't count.</summary>
    public void Update()
    {
        if (_framesLeft > 0 && Layout.Node.IsActiveInTree && --_framesLeft == 0)
        {
            LayoutPass.Rebuild(Layout);
        }
    }
}
