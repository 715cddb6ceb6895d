namespace KJGame.Client.Profile;

/// <summary>Shows a sprite at its own size, hung from its own pivot, and no bigger than its place allows.</summary>
internal static class NativeSprites
{
    public static void ShowNative(this Image image, Sprite? sprite, float largestSide)
    {
        image.Sprite = sprite;
        if (sprite is null)
        {
            return;
        }

        image.SetNativeSize();
        var pixels = sprite.Bounds.Size * sprite.PixelsPerUnit;
        image.Node.Pivot = sprite.Pivot / Vector2.Max(pixels, Vector2.One);
        var size = sprite.NativeSize;
        var fit = Math.Min(1, largestSide / Math.Max(Math.Max(size.X, size.Y), 1));
        image.Node.LocalScale = new Vector3(fit, fit, 1);
    }
}
