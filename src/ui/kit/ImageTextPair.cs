namespace KJGame.UI;

/// <summary>An image and a text that belong together.</summary>
public sealed class ImageTextPair(Image image, Label text) : NodeComponent
{
    public Image Image => image;

    public Label Text => text;
}
