/*
 * Holds what a window stack reads to build its windows, dialogs, popups and tabs, as plain
 * properties that can be reassigned. Many start from the Default members, which each new instance
 * copies; others, such as DesignRes, start as zero or null. Nothing is checked or derived on
 * assignment, so related values have to be set together, for example a template's export name and
 * its bundle name. StockWindows.Configure does that for the shared look, and TabTemplate picks the
 * pair of names for one kind of tab.
 */
namespace KJGame.UI;

/// <summary>
/// The settings of one window stack, read whenever a window is built or reset. A pair of export name and bundle name
/// locates a template or a sprite.
/// </summary>
public sealed class DialogConfiguration
{
    /// <summary>
    /// The const members are compiled into the assemblies that use them, so those need a rebuild
    /// after a change here; the static readonly members are read at run time.
    /// </summary>
    public const bool DefaulOpenCloseAnimated = true;
    public const int DefaultCanvasSortingOrder = 1100;
    public const bool DefaultMaximizedHorizontal = false;
    public const bool DefaultMaximizedVertical = false;
    public const bool DefaultBackgorundBlocksRaycasts = true;
    public const bool DefaultFrameBlocksRaycasts = true;
    public const bool DefaultTitleBarUndecorated = false;
    public const float DefaultActionBarHeight = 100;
    public const bool DefaultUndecorated = false;
    public const bool DefaultCloseButtonActive = true;
    public const bool DefaultBackButtonActive = false;
    public const float DefaultContentPadding = 30;
    public const float DefaultBorderSize = 10;

    /// <summary>
    /// One instance fills all three animation properties of every new configuration. That works
    /// because NoneAnimation has no state; an animation that kept some would share it among them
    /// all.
    /// </summary>
    public static readonly IWindowAnimation DefaultAnimation = new NoneAnimation();
    public static readonly Color DefaultColor = new(0, 0, 0, 0.5f);

    /// <summary>The display's size when the class is first used.</summary>
    public static readonly Vector2 DefaultWinSize = Display.Size;

    public static readonly Vector2 DefaultPopupPivot = Vector2.Zero;
    public static readonly Vector2 DefaultPopupSize = Vector2.Zero;
    public static readonly Vector2 DefaultPopupSizePercentage = new(25, 15);
    public static readonly string? DefaultPopupWindowBGExportName = null;
    public static readonly string? DefaultPopupWindowVertFlippedBGExportName = null;
    public static readonly string? DefaultTitle = null;
    public static readonly DialogOperation DefaultDefaultOperationOnClose = DialogOperation.DoNothing;
    public static readonly DialogOperation DefaultDefaultOperationOnBackground = DialogOperation.DoNothing;
    public static readonly string? DefaultFrameContentExportName = null;
    public static readonly Color DefaultFrameContentColor = Color.White;
    public static readonly Vector2 DefaultFragmentSizePercentage = new(0.8f, 0.8f);
    public static readonly Color DefaultTabBackgroundColor = Color.White;
    /// <summary>
    /// With these percentages, a tab whose share is 200 wide in a bar 100 high comes out 150 wide
    /// and 50 deep.
    /// </summary>
    public static readonly Vector2 DefaulTabSizePercentage = new(75, 100);
    public static readonly string? DefaulTabBackgroundExportName = null;
    public static readonly string? DefaultTabViewExportName = null;
    /// <summary>
    /// The press removes and the release does nothing, so under both defaults a tap acts once, at
    /// its start.
    /// </summary>
    public static readonly PopupCloseOperation DefaultDefaultOpOnAnyPointerDownEvent = PopupCloseOperation.Remove;
    public static readonly PopupCloseOperation DefaultDefaultOpOnAnyPointerUpEvent = PopupCloseOperation.DoNothing;

    /// <summary>The colour of a window's background.</summary>
    public Color Color { get; set; } = DefaultColor;

    /// <summary>
    /// Copies DefaultWinSize, which is read from the display only once, so a display that changes
    /// size later needs a new value assigned here.
    /// </summary>
    public Vector2 Size { get; set; } = DefaultWinSize;

    /// <summary>The resolution that sizes are given for.</summary>
    public Vector2 DesignRes { get; set; }

    public bool OpenCloseAnimated { get; set; } = DefaulOpenCloseAnimated;

    /// <summary>The order of the bottom window.</summary>
    public int CanvasSortingOrder { get; set; } = DefaultCanvasSortingOrder;

    /// <summary>
    /// The animation has to suit the view it is given: DialogAnimation casts to DialogView and
    /// PopupAnimation to PopupWindowView, and each throws InvalidCastException on another kind of
    /// window.
    /// </summary>
    public IWindowAnimation WindowAnimation { get; set; } = DefaultAnimation;

    public IWindowAnimation DialogAnimation { get; set; } = DefaultAnimation;

    public IWindowAnimation PopupAnimation { get; set; } = DefaultAnimation;

    public Vector2 PopupPivot { get; set; } = DefaultPopupPivot;

    /// <summary>
    /// Zero until set, and not recalculated when DesignRes or PopupSizePercentage changes, so
    /// whoever changes either has to assign this again.
    /// </summary>
    public Vector2 PopupSize { get; set; } = DefaultPopupSize;

    /// <summary>
    /// In whole percents, not fractions: StockWindows divides by 100 when it turns this into
    /// PopupSize.
    /// </summary>
    public Vector2 PopupSizePercentage { get; set; } = DefaultPopupSizePercentage;

    public string? PopupWindowBGExportName { get; set; } = DefaultPopupWindowBGExportName;

    public string? PopupWindowFlippedBGExportName { get; set; } = DefaultPopupWindowVertFlippedBGExportName;

    public PopupCloseOperation DefaultOpOnAnyPointerDownEvent { get; set; } =
        DefaultDefaultOpOnAnyPointerDownEvent;

    public PopupCloseOperation DefaultOpOnAnyPointerUpEvent { get; set; } =
        DefaultDefaultOpOnAnyPointerUpEvent;

    public string? Title { get; set; } = DefaultTitle;

    public DialogOperation DefaultOperationOnClose { get; set; } = DefaultDefaultOperationOnClose;

    public DialogOperation DefaultOperationOnBackground { get; set; } = DefaultDefaultOperationOnBackground;

    public bool MaximizedHorizontal { get; set; } = DefaultMaximizedHorizontal;

    public bool MaximizedVertical { get; set; } = DefaultMaximizedVertical;

    public bool BackgroundBlocksRaycasts { get; set; } = DefaultBackgorundBlocksRaycasts;

    public bool FrameBlocksRaycasts { get; set; } = DefaultFrameBlocksRaycasts;

    /// <summary>
    /// May stay null: OptionalSprite answers a null name with a null sprite and makes no lookup.
    /// </summary>
    public string? FrameContentExportName { get; set; } = DefaultFrameContentExportName;

    public Color FrameContentColor { get; set; } = DefaultFrameContentColor;

    public Vector2 FragmentSizePercentage { get; set; } = DefaultFragmentSizePercentage;

    public bool TitleBarUndecorated { get; set; } = DefaultTitleBarUndecorated;

    public float ActionBarheight { get; set; } = DefaultActionBarHeight;

    public bool Undecorated { get; set; } = DefaultUndecorated;

    public bool CloseButtonActive { get; set; } = DefaultCloseButtonActive;

    public bool BackButtonActive { get; set; } = DefaultBackButtonActive;

    public float ContentPadding { get; set; } = DefaultContentPadding;

    public float BorderSize { get; set; } = DefaultBorderSize;

    public Color TaViewbBackgroundColor { get; set; } = DefaultTabBackgroundColor;

    /// <summary>A tab's width in percent of its share, and its depth in percent of half the bar's height.</summary>
    public Vector2 TabSizePercentage { get; set; } = DefaulTabSizePercentage;

    public string? TabViewBackgroundExportName { get; set; } = DefaulTabBackgroundExportName;

    /// <summary>
    /// Needed even where sprites are found by name alone, as in LoadedWindowsAssets, because
    /// OptionalSprite returns null as soon as the bundle name is null.
    /// </summary>
    public string? TabViewBackgroundBundleName { get; set; }

    public string? TabBadgeBackgroundExportName { get; set; }

    public string? TabBadgeBackgroundBundleName { get; set; }

    /// <summary>
    /// Null until set, like the template names that follow. WindowsAssetsExtensions.Instantiate
    /// throws InvalidOperationException when either name of a pair is null or no template is found,
    /// so both have to be in place before a view is built through it.
    /// </summary>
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

    /// <summary>
    /// The digit in these names is the kind that TabTemplate takes, so a further kind needs both a
    /// new pair here and a new case there.
    /// </summary>
    public string? TabExportName0 { get; set; } = DefaultTabViewExportName;

    public string? TabBundleName0 { get; set; }

    public string? TabExportName1 { get; set; }

    public string? TabBundleName1 { get; set; }

    public string? TabExportName2 { get; set; }

    public string? TabBundleName2 { get; set; }

    public string? TabExportName3 { get; set; }

    /// <summary>
    /// A pair left unset comes back from TabTemplate as nulls without an error; only a kind outside
    /// 0 to 3 throws there.
    /// </summary>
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
