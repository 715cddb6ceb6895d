namespace KJGame.UI;

/// <summary>An image and a text that belong together.</summary>
public sealed class ImageTextPair(Image image, Label text) : NodeComponent
{
    public Image Image => image;

    public Label Text => text;
}

/// <summary>A text with an image beside it.</summary>
public sealed class TextImageHorizontalLayout(Label text, Image image) : NodeComponent
{
    public Label Text => text;

    public Image Image => image;
}

/// <summary>A text and a button that belong together.</summary>
public sealed class TextButtonLayout(Label text, SimpleButton button) : NodeComponent
{
    public Label Text => text;

    public SimpleButton Button => button;
}

/// <summary>A text with an image, and a button beside them.</summary>
public sealed class TextImageButtonHorizontalLayout(TextImageHorizontalLayout textImageLayout, SimpleButton button)
    : NodeComponent
{
    public TextImageHorizontalLayout TextImageLayout => textImageLayout;

    public SimpleButton Button => button;
}

/// <summary>A button that stands for a resource.</summary>
public sealed class ResourceButton(string resourceName, SimpleButton button) : NodeComponent
{
    public string ResourceName => resourceName;

    public SimpleButton Button => button;
}

/// <summary>A key and a value, each the first component of its type on the node or beneath it.</summary>
public class KeyValuePairView<TKey, TValue> : NodeComponent
    where TKey : class
    where TValue : class
{
    public TKey Key => (field ??= Node.FindInChildren<TKey>(includeInactive: true)).Bound();

    public TValue Value => (field ??= Node.FindInChildren<TValue>(includeInactive: true)).Bound();
}

/// <summary>An entry of a menu.</summary>
public readonly record struct MenuItem(string Id, string Name);
