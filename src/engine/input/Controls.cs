namespace KJGame.Engine;

/// <summary>The state of the mouse and of the back key, for code that asks rather than listens.</summary>
public static class Controls
{
    public const float DefaultDragThreshold = 10;

    /// <summary>How far, in display pixels, a held pointer must move to start a drag.</summary>
    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    public static Vector2 PointerPosition { get; internal set; }

    /// <summary>1 while the left button is held.</summary>
    public static int TouchCount { get; internal set; }

    /// <summary>Whether Escape went down in this frame.</summary>
    public static bool BackPressed { get; internal set; }

    internal static void Reset()
    {
        DragThreshold = DefaultDragThreshold;
        TouchCount = 0;
        BackPressed = false;
    }
}
