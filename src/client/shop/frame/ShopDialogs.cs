/*
 * Opens shops as dialogs by fetching a shop controller, setting its model's ShopFilter and handing
 * the controller to a dialog as content. ShowHomeShop puts several controllers behind tabs through
 * AddTab, while the single shops end in ShowSingle. The treasure tab, the resource shop and the
 * shield shop all draw on TreasureShopController and are told apart by their filters. A filter
 * keeps its tests between openings, so each one set here starts with Clear; otherwise tests from
 * an earlier shop would still count.
 */
using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Shop;

/// <summary>The dialogs in which the game shows its shops: the home's shop with its tabs, and the single shops.</summary>
public static class ShopDialogs
{
    /// <summary>The tabs of the home's shop take the shop tab's tall template.</summary>
    private const int ShopTabKind = 1;

    /// <summary>The whole width, and twice the bar's height for the icons above the names.</summary>
    private static readonly Vector2 TabSizePercentage = new(100, 200);

    /// <summary>The home's shop: buildings and traps, decorations, treasure, offers and gems, on the first tab.</summary>
    public static DialogController ShowHomeShop(GameSceneController scene, LevelModel level)
    {
        DialogController dialog = DialogController.GetInstance(scene.Windows);
        dialog.SetSize(Sizes.DefaultWinSize);
        dialog.Center();
        dialog.RemoveOnCloseAndBackgroundClick();

        BuildableShopController buildables = BuildableShopController.GetInstance(scene, level);
        // Set here as well as in the tab's tap action, so that the filter already holds before any
        // tab is tapped.
        ShowBuildingsAndTraps(buildables);
        OfferShopController offers = OfferShopController.GetInstance(scene, level);
        ActionBarController bar = dialog.ActionBar;
        TabController buildableTab =
            AddTab(scene, bar, ShopCategories.Buildable, buildables, () => ShowBuildingsAndTraps(buildables));
        // Buildings and traps count together and decorations are left out: 3 and 2 in stock put 5
        // on the badge, while 0 gives a null text and a disabled badge.
        int inStock = buildables.GetNumberOfItemsInStock(BuildingShopItem.Kind)
            + buildables.GetNumberOfItemsInStock(TrapShopItem.Kind);
        buildableTab.TabBadge.SetText(inStock > 0 ? KJGameVeyraUtils.NumberString(inStock) : null);
        buildableTab.TabBadge.SetEnabled(inStock > 0);
        // This tab shares its page with the first one, so a tap on either must replace the other's
        // tests.
        AddTab(scene, bar, ShopCategories.Decos, buildables,
            () => buildables.Model.ShopFilter.Clear().RegisterOr(DecorationShopItem.Filter).Process());
        TreasureShopController treasure = TreasureShopController.GetInstance(scene, level);
        // With no tests left, every active item passes, including those that a resource or shield
        // filter had hidden.
        treasure.Model.ShopFilter.Clear().Process();
        AddTab(scene, bar, ShopCategories.Treasure, treasure, null);
        // The tab is added even when no offer is active, but it is then disabled.
        AddTab(scene, bar, ShopCategories.Offer, offers, null).Model.Enabled = offers.IsAnyActive;
        AddTab(scene, bar, ShopCategories.Billing, BillingShopController.GetInstance(scene, level), null);
        bar.SetTabSizePercentage(TabSizePercentage);
        dialog.Show();
        return dialog;
    }

    /// <summary>The resource packs alone, with those of one resource brought into view.</summary>
    public static void ShowResourceShop(GameSceneController scene, LevelModel level, ResourceData resource)
    {
        TreasureShopController shop = TreasureShopController.GetInstance(scene, level);
        shop.Model.ShopFilter.Clear().RegisterOr(ResourceShopItem.Filter).Process();
        // Asked for before the dialog is made: ShopBaseView.ScrollToItem remembers a scroll
        // requested without a window and repeats it after building and showing return the row to
        // its beginning.
        shop.ScrollToResourceInMiddle(resource.Id);
        ShowSingle(scene, ShopCategories.Resources, shop);
    }

    public static void ShowShieldShop(GameSceneController scene, LevelModel level)
    {
        TreasureShopController shop = TreasureShopController.GetInstance(scene, level);
        shop.Model.ShopFilter.Clear().RegisterOr(ShieldShopItem.Filter).Process();
        ShowSingle(scene, ShopCategories.Shield, shop);
    }

    /// <summary>The gem packs, from the first one.</summary>
    public static void ShowGemShop(GameSceneController scene, LevelModel level)
    {
        BillingShopController shop = BillingShopController.GetInstance(scene, level);
        shop.Model.ShopFilter.Clear().Process();
        shop.ScrollToKind(BillingShopItem.Kind);
        ShowSingle(scene, ShopCategories.Billing, shop);
    }

    /// <summary>
    /// The tests are joined by OR, so passing one is enough; under AND an item would have to pass
    /// both.
    /// </summary>
    private static void ShowBuildingsAndTraps(BuildableShopController shop) =>
        shop.Model.ShopFilter.Clear().RegisterOr(BuildingShopItem.Filter).RegisterOr(TrapShopItem.Filter).Process();

    /// <summary>
    /// A null onClick suits a page with a single tab, whose filter need not change on a tap. The
    /// tab is returned so that the caller can set its badge or enabled state.
    /// </summary>
    private static TabController AddTab(
        GameSceneController scene, ActionBarController bar, CategoryShopData category, ContentController page,
        Action? onClick)
    {
        TabController tab = bar.NewTab(scene.Locales.GetTextTID(category.TitleTID), ShopTabKind);
        tab.SetTag(category.Name);
        tab.SetIconSWF(category.SWF);
        tab.SetIconExportName(category.ImageExportName);
        tab.SetContent(page);
        tab.SetOnClick(onClick);
        bar.AddTab(tab);
        return tab;
    }

    private static void ShowSingle(GameSceneController scene, CategoryShopData category, ContentController page)
    {
        DialogController dialog = DialogUtils.CreateDialog(scene, scene.Locales.GetTextTID(category.TitleTID), page);
        dialog.SetOpenCloseAnimated(false);
        dialog.Show();
    }
}
