using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>The developers' bar: a button that opens their menu, and one that puts the bar away.</summary>
public sealed class DebugMenuView : NodeComponent
{
    private const float ButtonSize = 96;

    public SimpleButton CrossButton { get; } = Kit.CloseButton("CrossButton").Size(ButtonSize, ButtonSize);

    public SimpleButton MenuButton { get; } =
        Kit.IconButton("MenuButton", "gui_details_icon", ButtonColor.Purple).Size(ButtonSize, ButtonSize);

    public UIMainView UIMainView { get => field.Bound(); private set; }

    public static Node Build(DebugMenuView view) =>
        Panel("DebugMenuBar",
            Column("Bar", Theme.TightGap, view.MenuButton, view.CrossButton)
                .Size(ButtonSize, 0).Anchor(Edge.Right, -Theme.Margin, 140));

    /// <summary>Puts the bar on the main interface, fitted to the screen, and hides it.</summary>
    public void Init(UIMainView uiMainView)
    {
        UIMainView = uiMainView;
        Node.SetParent(uiMainView.DebugMenu);
        Node.Size = VeyraInternalConstants.Screen.DesignResolution;
        FrameworkUtils.ScaleToScreen(this, VeyraInternalConstants.Screen.DesignResolution);
        Close();
    }

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;
}
