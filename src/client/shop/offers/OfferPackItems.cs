namespace KJGame.Client.Shop;

/// <summary>The icon and the explanation of one kind of benefit that an offer grants.</summary>
public sealed record OfferPackItemData(string IconSWF, string IconExportName, string InfoTextTID);

/// <summary>The kinds of benefit, in the order in which an offer lists them.</summary>
public static class OfferPackItems
{
    public static readonly OfferPackItemData ExtraBuilders =
        new(UiTemplates.Bundle, "gui_builder_icon", "TID_OFFER_BUILDERS_INFO");

    public static readonly OfferPackItemData FoodCapMultiplier =
        new(UiTemplates.Bundle, "gui_food_recharge_capacity_icon", "TID_OFFER_FOOD_CAP_INFO");

    public static readonly OfferPackItemData LeagueBonusMultiplier =
        new(UiTemplates.Bundle, "gui_league_bonus_icon", "TID_OFFER_LEAGUE_BONUS_INFO");
}
