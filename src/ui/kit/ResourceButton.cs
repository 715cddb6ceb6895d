namespace KJGame.UI;

/// <summary>A button that stands for a resource.</summary>
public sealed class ResourceButton(string resourceName, SimpleButton button) : NodeComponent
{
    public string ResourceName => resourceName;

    public SimpleButton Button => button;
}
