using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>The node under which a stack's windows hang. It belongs on a screen canvas, which it fills.</summary>
public sealed class WindowsManagerView : NodeComponent
{
    public WindowsManagerModel Model { get => field.Bound(); private set; }

    public IWindowsAssets WindowsAssets { get => field.Bound(); set; }

    public static Node Build(WindowsManagerView view) => Panel("WindowsManagerView");

    public void InitWindowsManagerView(WindowsManagerModel model) => Model = model;

    public void Destroy() => Node.Destroy();
}
