namespace KJGame.UI;

/// <summary>The state of a window stack, which is its configuration.</summary>
public sealed class WindowsManagerModel
{
    public DialogConfiguration Configuration { get; } = new();
}
