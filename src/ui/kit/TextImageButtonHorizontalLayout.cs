namespace KJGame.UI;

/// <summary>A text with an image, and a button beside them.</summary>
public sealed class TextImageButtonHorizontalLayout(TextImageHorizontalLayout textImageLayout, SimpleButton button)
    : NodeComponent
{
    public TextImageHorizontalLayout TextImageLayout => textImageLayout;

    public SimpleButton Button => button;
}
