/*
 * Holds a window's settings and its place in life, and announces changes through the property
 * setters, so that the view can update just the part concerned. ResetWindow loads the defaults
 * from the stack's configuration, for new and pooled windows alike; Init then makes the window
 * usable by leaving the Reset state.
 */
namespace KJGame.UI;

/// <summary>The state of a window.</summary>
public class WindowModel(WindowsManagerModel manager) : ObservableModel
{
    public const int Kind = 0;

    /// <summary>The stack index of a window that is not shown.</summary>
    public const int InvalidSortingOrder = -1;

    /// <summary>
    /// An explicit field, so that ResetWindow can clear it without a notification.
    /// </summary>
    private int _stackIndex = InvalidSortingOrder;

    public WindowsManagerModel WindowsManager { get; } =
        manager ?? throw new ArgumentNullException(nameof(manager), "Tried to set a windowManager's that is null.");

    public DialogConfiguration Config => WindowsManager.Configuration;

    /// <summary>The key of the window's pool.</summary>
    public virtual int KindId => Kind;

    public Vector2 Location { get; set => Set(ref field, value); }

    public Vector2 MinSize { get; set => Set(ref field, value); }

    public Vector2 Size { get; set => Set(ref field, value); }

    public Vector2 OffsetRelativeToParent { get; set => Set(ref field, value); }

    /// <summary>The colour of the background, which usually dims what lies below.</summary>
    public Color Color { get; set => Set(ref field, value); }

    public bool AlwaysOnTop { get; set => Set(ref field, value); }

    public bool OpenCloseAnimated { get; set => Set(ref field, value); }

    public bool IsInteractuable { get; set => Set(ref field, value); } = true;

    public bool IsInForeground { get; set => Set(ref field, value); }

    public WindowState WindowState { get; set => Set(ref field, value); }

    /// <summary>The place among the shown windows, from the bottom.</summary>
    public int StackIndex { get => _stackIndex; set => Set(ref _stackIndex, value); }

    /// <summary>
    /// A plain property: the view is not notified when it changes.
    /// </summary>
    public bool IsRemoving { get; set; }

    public int CanvasSortingOrder { get; set => Set(ref field, value); }

    /// <summary>
    /// With a CanvasSortingOrder of 100, the third window from the bottom, at index 2, gets 102.
    /// </summary>
    public int CanvasSortingOrderResult => StackIndex + CanvasSortingOrder;

    public virtual void Init() => WindowState = WindowState.Inactive;

    public virtual void Update(float dt)
    {
    }

    public virtual void SimUpdate(float ratio)
    {
    }

    public virtual void ResetWindow()
    {
        // The view disables its canvas in its own ResetWindow, so no notification is needed. This
        // precedes CanvasSortingOrder, whose change makes the view read the index.
        _stackIndex = InvalidSortingOrder;
        Location = MinSize = OffsetRelativeToParent = Vector2.Zero;
        Size = Config.Size;
        AlwaysOnTop = IsRemoving = false;
        Color = Config.Color;
        OpenCloseAnimated = Config.OpenCloseAnimated;
        CanvasSortingOrder = Config.CanvasSortingOrder;
        WindowState = WindowState.Reset;
    }

    /// <summary>
    /// Ends the view's subscription, which the view does not undo itself.
    /// </summary>
    public virtual void ClearedFromPool() => DropPropertyHandlers();
}
