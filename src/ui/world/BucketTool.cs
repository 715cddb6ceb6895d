/*
 * Overwrites every corner colour in the map's shared array, then hands it to the mesh.
 */
namespace KJGame.UI;

/// <summary>Colours the whole map.</summary>
public sealed class BucketTool : TileTool
{
    public void Fill() => Pour(Color);

    public void Clear() => Pour(Color.Clear);

    private void Pour(Color color)
    {
        Array.Fill(Map.Colors, color);
        Map.PushColors();
    }
}
