namespace KJGame.UI;

/// <summary>A text and a button that belong together.</summary>
public sealed class TextButtonLayout(Label text, SimpleButton button) : NodeComponent
{
    public Label Text => text;

    public SimpleButton Button => button;
}
