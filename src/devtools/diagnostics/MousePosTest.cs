namespace KJGame.DevTools;

/// <summary>Reports each frame where the pointer is: on the screen, in the viewport and in the world.</summary>
public sealed class MousePosTest : NodeComponent, IFrameListener
{
    public void OnFrame(float dt)
    {
        Vector2 screen = Controls.PointerPosition;
        Vector2 viewport = screen / Display.Size;
        Vector2 world = Camera.Main?.ScreenToWorld(screen) ?? screen;
        EngineLog.Info($"Screen Pos: {Format(screen)} ViewPort {Format(viewport)} World pos {Format(world)}");
    }

    // Three components, as the engine writes a position.
    private static string Format(Vector2 point) =>
        new Vector3(point, 0).ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
}
