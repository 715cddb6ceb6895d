/*
 * Fills a caller's DialogConfiguration with the stock sizes, colours, animations, sprites and
 * template names. Configure is the way in: it sets the general values, then hands the same object
 * to one helper each for popups, tabs and template names. The class keeps no state, and settings
 * that it does not assign stay as the caller left them.
 */
namespace KJGame.UI;

/// <summary>The look and the templates that the game's window stacks share.</summary>
public static class StockWindows
{
    /// <summary>
    /// Has to equal the name under which the template is found in UiTemplates.Bundle; TabTemplate
    /// gives this one for kind 1 and the next for kind 2.
    /// </summary>
    public const string ShopTab = "ShopTabView";
    public const string EquipArmyTab = "EquipArmyTabView";

    /// <summary>
    /// Overwrites whatever these settings held, so a stack's own changes have to come after this
    /// call.
    /// </summary>
    public static void Configure(DialogConfiguration config)
    {
        // Has to be set before ConfigurePopups runs, which works out the popup size from it.
        config.DesignRes = VeyraInternalConstants.Screen.DesignResolution;
        config.CanvasSortingOrder = VeyraInternalConstants.UI.SceneSortingOrder.Dialog;
        config.Color = new Color(0, 0, 0, 0.35f);
        config.FrameContentColor = Color.White;
        config.FrameContentExportName = "gui_dialog_background";
        config.FragmentSizePercentage = VeyraInternalConstants.Dialog.DefaultWinSizePercentage;
        config.ContentPadding = 30;
        config.BorderSize = DialogModel.DecoratedBorderSize;
        config.WindowAnimation = new WindowAnimation();
        config.DialogAnimation = new DialogAnimation();
        config.PopupAnimation = new PopupAnimation();
        ConfigurePopups(config);
        ConfigureTabs(config);
        NameTemplates(config);
    }

    private static void ConfigurePopups(DialogConfiguration config)
    {
        config.PopupPivot = VeyraInternalConstants.Dialog.DefaultPopupPivot;
        config.PopupSizePercentage = VeyraInternalConstants.Dialog.DefaultPopupSizePercentage;
        // Multiplies axis by axis: 25 and 15 percent of a 1000 by 600 design give a popup of 250
        // by 90.
        config.PopupSize = config.DesignRes * config.PopupSizePercentage / 100;
        config.PopupWindowBGExportName = "gui_tooltip";
        config.PopupWindowFlippedBGExportName = "gui_tooltip_up";
    }

    private static void ConfigureTabs(DialogConfiguration config)
    {
        config.TaViewbBackgroundColor = Color.White;
        config.TabViewBackgroundExportName = "gui_tab_background";
        config.TabBadgeBackgroundExportName = "gui_notification_badge";
        config.TabExportName0 = nameof(TabView);
        config.TabExportName1 = ShopTab;
        config.TabExportName2 = EquipArmyTab;
        config.TabViewBackgroundBundleName = config.TabBadgeBackgroundBundleName = UiTemplates.Bundle;
        // Kind 3 gets no template here, so a stack that uses it has to set that pair itself.
        config.TabBundleName0 = config.TabBundleName1 = config.TabBundleName2 = UiTemplates.Bundle;
    }

    private static void NameTemplates(DialogConfiguration config)
    {
        // Each template is looked up by its view's class name, so renaming a view class also
        // changes the name that its template must have.
        config.WindowExportName = nameof(WindowView);
        config.PopupWindowExportName = nameof(PopupWindowView);
        config.DialogExportName = nameof(DialogView);
        config.KeyValuePairTextPopupExportName = nameof(KeyValuePairTextPopupView);
        config.KeyValuePairIconTextPopupExportName = nameof(KeyValuePairIconTextPopupView);
        config.AlertDialogExportName = nameof(AlertDialogView);
        config.TextPopupExportName = nameof(TextPopupView);
        config.IconPopupExportName = nameof(IconPopupView);
        config.SingleChoiceListExportName = nameof(SingleChoiceListView);
        config.ChoiceItemExportName = nameof(ChoiceItemView);
        config.MessageExportName = nameof(MessageView);
        // Each export name above needs its bundle in these chains, or instantiating that template
        // fails.
        config.WindowBundleName = config.PopupWindowBundleName = config.DialogBundleName = UiTemplates.Bundle;
        config.KeyValuePairTextPopupBundleName = config.KeyValuePairIconTextPopupBundleName = UiTemplates.Bundle;
        config.AlertDialogBundleName = config.TextPopupBundleName = config.IconPopupBundleName = UiTemplates.Bundle;
        config.SingleChoiceListBundleName = config.ChoiceItemBundleName = config.MessageBundleName = UiTemplates.Bundle;
    }
}
