namespace KJGame.UI;

/// <summary>
/// The settings of one window stack, read whenever a window is built or reset. A pair of export name and bundle name
/// locates a template or a sprite.
/// </summary>
public sealed class DialogConfiguration
{
    public const int DefaultCanvasSortingOrder = 1100;
    public const float DefaultActionBarHeight = 100;
    public const float DefaultContentPadding = 30;
    public const float DefaultBorderSize = 10;

    public static readonly IWindowAnimation DefaultAnimation = new NoneAnimation();

    /// <summary>The colour of a window's background.</summary>
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);

    public Vector2 Size { get; set; } = Display.Size;

    /// <summary>The resolution that sizes are given for.</summary>
    public Vector2 DesignRes { get; set; }

    public bool OpenCloseAnimated { get; set; } = true;

    /// <summary>The order of the bottom window.</summary>
    public int CanvasSortingOrder { get; set; } = DefaultCanvasSortingOrder;

    public IWindowAnimation WindowAnimation { get; set; } = DefaultAnimation;

    public IWindowAnimation DialogAnimation { get; set; } = DefaultAnimation;

    public IWindowAnimation PopupAnimation { get; set; } = DefaultAnimation;

    public Vector2 PopupPivot { get; set; }

    public Vector2 PopupSize { get; set; }

    public Vector2 PopupSizePercentage { get; set; } = new(25, 15);

    public string? PopupWindowBGExportName { get; set; }

    public string? PopupWindowFlippedBGExportName { get; set; }

    public PopupCloseOperation DefaultOpOnAnyPointerDownEvent { get; set; } = PopupCloseOperation.Remove;

    public PopupCloseOperation DefaultOpOnAnyPointerUpEvent { get; set; } = PopupCloseOperation.DoNothing;

    public string? Title { get; set; }

    public DialogOperation DefaultOperationOnClose { get; set; } = DialogOperation.DoNothing;

    public DialogOperation DefaultOperationOnBackground { get; set; } = DialogOperation.DoNothing;

    public bool MaximizedHorizontal { get; set; }

    public bool MaximizedVertical { get; set; }

    public bool BackgroundBlocksRaycasts { get; set; } = true;

    public bool FrameBlocksRaycasts { get; set; } = true;

    public string? FrameContentExportName { get; set; }

    public Color FrameContentColor { get; set; } = Color.White;

    public Vector2 FragmentSizePercentage { get; set; } = new(0.8f, 0.8f);

    public bool TitleBarUndecorated { get; set; }

    public float ActionBarheight { get; set; } = DefaultActionBarHeight;

    public bool Undecorated { get; set; }

    public bool CloseButtonActive { get; set; } = true;

    public bool BackButtonActive { get; set; }

    public float ContentPadding { get; set; } = DefaultContentPadding;

    public float BorderSize { get; set; } = DefaultBorderSize;

    public Color TaViewbBackgroundColor { get; set; } = Color.White;

    /// <summary>A tab's width in percent of its share, and its depth in percent of half the bar's height.</summary>
    public Vector2 TabSizePercentage { get; set; } = new(75, 100);

    public string? TabViewBackgroundExportName { get; set; }

    public string? TabViewBackgroundBundleName { get; set; }

    public string? TabBadgeBackgroundExportName { get; set; }

    public string? TabBadgeBackgroundBundleName { get; set; }

    public string? WindowExportName { get; set; }

    public string? WindowBundleName { get; set; }

    public string? PopupWindowExportName { get; set; }

    public string? PopupWindowBundleName { get; set; }

    public string? DialogExportName { get; set; }

    public string? DialogBundleName { get; set; }

    public string? KeyValuePairTextPopupExportName { get; set; }

    public string? KeyValuePairTextPopupBundleName { get; set; }

    public string? KeyValuePairIconTextPopupExportName { get; set; }

    public string? KeyValuePairIconTextPopupBundleName { get; set; }

    public string? AlertDialogExportName { get; set; }

    public string? AlertDialogBundleName { get; set; }

    public string? TextPopupExportName { get; set; }

    public string? TextPopupBundleName { get; set; }

    public string? IconPopupExportName { get; set; }

    public string? IconPopupBundleName { get; set; }

    public string? SingleChoiceListExportName { get; set; }

    public string? SingleChoiceListBundleName { get; set; }

    public string? ChoiceItemExportName { get; set; }

    public string? ChoiceItemBundleName { get; set; }

    public string? MessageExportName { get; set; }

    public string? MessageBundleName { get; set; }

    public string? TabExportName0 { get; set; }

    public string? TabBundleName0 { get; set; }

    public string? TabExportName1 { get; set; }

    public string? TabBundleName1 { get; set; }

    public string? TabExportName2 { get; set; }

    public string? TabBundleName2 { get; set; }

    public string? TabExportName3 { get; set; }

    public string? TabBundleName3 { get; set; }

    /// <summary>The template of a kind of tab.</summary>
    public (string? Bundle, string? ExportName) TabTemplate(int kind) => kind switch
    {
        0 => (TabBundleName0, TabExportName0),
        1 => (TabBundleName1, TabExportName1),
        2 => (TabBundleName2, TabExportName2),
        3 => (TabBundleName3, TabExportName3),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), $"TabViewLoad kind '{kind}' out of range"),
    };
}
