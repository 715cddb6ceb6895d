namespace KJGame.UI;

/// <summary>Stacks rectangles, pivoted at their centres, above one another and above sprites.</summary>
public static class ExtensionsMethods
{
    /// <summary>The rectangle's height in the world, as an upward vector.</summary>
    public static Vector3 Height(this INodeHolder rect) => new(0, rect.Node.Height * rect.Node.WorldScale.Y, 0);

    public static void Above(this INodeHolder rect1, INodeHolder rect2) =>
        rect1.Node.Position = rect2.Node.Position + (Height(rect2) + Height(rect1)) / 2;

    public static void Above(this INodeHolder rect1, ExportSpriteRenderer sprite) =>
        rect1.Node.Position = sprite.Node.Position + (Vector3.UnitY * sprite.Bounds.Height + Height(rect1)) / 2;
}
