namespace KJGame.UI;

/// <summary>For the parts of a template that are shown only while they have something to show.</summary>
public static class OptionalParts
{
    public static void ShowText(this Label label, string? text)
    {
        label.Text = text ?? "";
        label.Node.Active = text is not null;
    }

    public static void ShowSprite(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Node.Active = sprite is not null;
    }
}
