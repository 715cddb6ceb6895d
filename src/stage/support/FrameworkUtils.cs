namespace KJGame.Stage;

/// <summary>Fits interface elements that were laid out for a design resolution to the screen.</summary>
public static class FrameworkUtils
{
    /// <summary>
    /// How much a small element grows for each unit by which the screen's aspect is below the design's.
    /// </summary>
    private const float NarrowScreenGrowth = 0.43f;

    public static void ScaleToScreen(INodeHolder element, Vector2 designResolution) =>
        ScaleToScreen(element, designResolution, Display.Size);

    /// <summary>
    /// An element smaller than the design is only scaled; any other is also sized to cover the screen.
    /// </summary>
    public static void ScaleToScreen(INodeHolder element, Vector2 designResolution, Vector2 screen)
    {
        var node = element.Node;
        if (designResolution.X <= 0 || designResolution.Y <= 0)
        {
            return;
        }

        var ratio = screen / designResolution;
        var designAspect = designResolution.X / designResolution.Y;
        var screenAspect = screen.X / screen.Y;
        if (node.Width < designResolution.X && node.Height < designResolution.Y)
        {
            var aspect = Math.Min(Math.Max(screenAspect, 1), designAspect);
            var growth = 1 + (designAspect - aspect) * NarrowScreenGrowth;
            node.LocalScale = new Vector3(Math.Min(ratio.X, ratio.Y) * growth);
            return;
        }

        // A screen wider than the design is matched by its height alone.
        var weight =
            Maths.Clamp01(screenAspect < designAspect ? 1 - screenAspect / designAspect : screenAspect / designAspect);
        var scale = float.Exp2(Maths.Lerp(float.Log2(ratio.X), float.Log2(ratio.Y), weight));
        node.Size = screen / scale;
        node.LocalScale = new Vector3(scale, scale, 0);
    }
}
