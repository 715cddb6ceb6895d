namespace KJGame.Client.Interface;

/// <summary>Keeps a full-screen rectangle inside the screen's safe area, and centred.</summary>
public sealed class SafeAreaPanel : NodeComponent
{
    /// <summary>The larger of each two opposite insets, as a fraction of the screen.</summary>
    public static Vector2 InsetFor(Vector2 screen, Rect safeArea) =>
        Vector2.Max(safeArea.Min, screen - safeArea.Max) / screen;

    protected override void OnCreate()
    {
        bool isStretched = Node.AnchorMin == Vector2.Zero && Node.AnchorMax == Vector2.One;
        if (isStretched == (Node.SizeDelta == Display.Size))
        {
            EngineLog.Warning($"'{Node.Name}' is not a full-screen rectangle.");
        }

        Vector2 inset = InsetFor(Display.Size, Display.SafeArea);
        Node.AnchorMin = inset;
        Node.AnchorMax = Vector2.One - inset;
    }
}
