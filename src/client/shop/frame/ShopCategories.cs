namespace KJGame.Client.Shop;

/// <summary>A part of the shop, with the title and icon of its tab.</summary>
public sealed record CategoryShopData(string Name, string TitleTID, string ImageExportName)
{
    public string SWF => UiTemplates.Bundle;
}

/// <summary>The shop's parts. The home's shop dialog has a tab for each of the first five, in this order.</summary>
public static class ShopCategories
{
    public static readonly CategoryShopData Buildable =
        new("Buildable", "TID_SHOP_CATEGORY_BUILDINGS", "gui_builder_icon");

    public static readonly CategoryShopData Decos = new("Decoration", "TID_SHOP_CATEGORY_DECOS", "gui_decoration_icon");

    public static readonly CategoryShopData Treasure =
        new("Treasure", "TID_SHOP_CATEGORY_TREASURE", "gui_treasure_icon");

    public static readonly CategoryShopData Offer = new("Offer", "TID_SHOP_CATEGORY_OFFERS", "gui_offer_tab_icon");

    public static readonly CategoryShopData Billing = new("Billing", "TID_SHOP_CATEGORY_BILLING", "gui_gem_icon");

    public static readonly CategoryShopData Resources =
        new("Resources", "TID_SHOP_CATEGORY_RESOURCES", "gui_gold_icon");

    public static readonly CategoryShopData Shield = new("Shield", "TID_SHOP_CATEGORY_SHIELD", "gui_shield_icon");

    // The shop categories of the building classes, which no screen shows.
    public static readonly CategoryShopData ArmyB = new("Army", "TID_SHOP_CATEGORY_ARMY_BUILDINGS", "gui_builder_icon");

    public static readonly CategoryShopData DefenseB =
        new("Defense", "TID_SHOP_CATEGORY_DEFENSE_BUILDINGS", "gui_builder_icon");

    public static readonly CategoryShopData ResourceB =
        new("Resource", "TID_SHOP_CATEGORY_RESOURCE_BUILDINGS", "gui_builder_icon");
}
