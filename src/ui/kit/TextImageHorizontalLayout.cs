namespace KJGame.UI;

/// <summary>A text with an image beside it.</summary>
public sealed class TextImageHorizontalLayout(Label text, Image image) : NodeComponent
{
    public Label Text => text;

    public Image Image => image;
}
