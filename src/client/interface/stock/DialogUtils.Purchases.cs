/*
 * Builds the prompts that show a price on their only button. Most public methods fill in a text
 * and go through AskForGems, which adds the gem icon and a default picture, or straight to
 * ShowPrice, which builds the alert. From there ShowWithOneButton attaches the answers and shows
 * it. Nothing here takes payment: onSuccess runs when the price button is pressed, and the caller
 * does the rest.
 */
using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Interface;

/// <summary>The prompts that cost gems, and the way to more of them.</summary>
public static partial class DialogUtils
{
    private const string HurryPicture = "gui_speedup_icon";
    /// <summary>
    /// Marks an object that is still under its first construction, which has no level to name yet.
    /// </summary>
    private const int NotBuiltLevel = -1;

    // Levels are stored from 0 and shown from 1, and the prompt names the one being built.
    private const int ShownNextLevelOffset = 2;

    /// <summary>
    /// Chooses between two texts by level: -1 gives the construction text, which names no level,
    /// and any other value goes on to the upgrade text.
    /// </summary>
    public static void ShowSpeedUpUpgradeDialog(
        GameSceneController gameScene, string? itemTID, int upgradeLevel, int cost,
        Action? onSuccess, Action? onCancel = null)
    {
        if (upgradeLevel != NotBuiltLevel)
        {
            ShowSpeedUpArmyDialog(gameScene, itemTID, upgradeLevel, cost, onSuccess, onCancel);
            return;
        }

        string message =
            Fill(gameScene, "TID_POPUP_SPEED_UP_CONSTRUCTION").Item(Text(gameScene, itemTID)).Number(cost).Text();
        AskForGems(gameScene, "TID_POPUP_HEADER_ABOUT_TO_SPEED_UP", message, cost, onSuccess, onCancel);
    }

    public static void ShowSpeedUpArmyDialog(
        GameSceneController gameScene, string? itemTID, int upgradeLevel, int cost,
        Action? onSuccess, Action? onCancel = null)
    {
        // With upgradeLevel 3 the player knows the object as level 4, and the text names level 5,
        // as 3 + 2 = 5.
        string message = Fill(gameScene, "TID_POPUP_SPEED_UP_UPGRADE")
            .Item(Text(gameScene, itemTID)).Number(cost).Level(upgradeLevel + ShownNextLevelOffset).Text();
        AskForGems(gameScene, "TID_POPUP_HEADER_ABOUT_TO_SPEED_UP", message, cost, onSuccess, onCancel);
    }

    public static void ShowSpeedUpClearingDialog(
        GameSceneController gameScene, string? itemTID, int cost, Action? onSuccess, Action? onCancel = null)
    {
        string text = Fill(gameScene, "TID_POPUP_SPEED_UP_CLEARING").Item(Text(gameScene, itemTID)).Number(cost).Text();
        ShowPrice(gameScene, text, text, HurryPicture, cost, GemIcon(gameScene), onSuccess, onCancel);
    }

    public static void ShowSpeedUpFoodDialog(
        GameSceneController gameScene, int cost, int time, Action? onSuccess, Action? onCancel = null)
    {
        // The message takes the duration as ready text, so the time is formatted first.
        string duration = gameScene.Locales.FormatRushTime(time, true);
        string message = Fill(gameScene, "TID_POPUP_SPEED_UP_FOOD").Time(duration).Number(cost).Text();
        AskForGems(gameScene, "TID_POPUP_HEADER_ABOUT_TO_SPEED_UP_ENERGY", message, cost, onSuccess, onCancel);
    }

    /// <summary>
    /// The price is read from the worker manager when the prompt is built, and does not change
    /// while the prompt is open.
    /// </summary>
    public static void ShowFreeWorkerDialog(
        GameSceneController gameScene, LevelModel level, Action? onSuccess, Action? onCancel = null) =>
        AskForGems(gameScene, "TID_NOT_ENOUGH_WORKERS_HEADER", Text(gameScene, "TID_NOT_ENOUGH_WORKERS_TEXT"),
            level.Village.WorkerManager.SpeedUpCost, onSuccess, onCancel, "gui_builder_icon");

    /// <summary>
    /// Looks the resource up in the data table, which supplies its name for both texts and its
    /// picture. The amount goes into the message alone, while the cost goes onto the button.
    /// </summary>
    public static void ShowResourceDialog(
        GameSceneController gameScene, string? resource, int amount, int cost, string titleTID, string messageTID,
        Action? onSuccess, Action? onCancel = null)
    {
        ResourceData row = ResourceData.Get(gameScene.Assets, resource);
        string? name = Text(gameScene, row.TID);
        string title = Fill(gameScene, titleTID).Resource(name).Text();
        string message = Fill(gameScene, messageTID).Count(amount).Resource(name).Text();
        // A price for the premium currency itself is not paid in gems, so its button carries no
        // gem icon.
        Sprite? icon = row.PremiumCurrency ? null : GemIcon(gameScene);
        ShowPrice(gameScene, title, message, row.ResourceIconExportName, cost, icon, onSuccess, onCancel);
    }

    public static void ShowBuyMissingResourceDialog(
        GameSceneController gameScene, string? resource, int amount, int cost, Action? onSuccess, Action? onCancel) =>
        ShowResourceDialog(gameScene, resource, amount, cost,
            "TID_BUY_MISSING_RESOURCES_HEADER", "TID_BUY_MISSING_RESOURCES_TEXT", onSuccess, onCancel);

    public static void ShowBuyResourcePackageDialog(
        GameSceneController gameScene, string? resource, int amount, int cost, Action? onSuccess, Action? onCancel) =>
        ShowResourceDialog(gameScene, resource, amount, cost,
            "TID_BUY_RESOURCE_PACK_HEADER", "TID_BUY_RESOURCE_PACK_TEXT", onSuccess, onCancel);

    /// <summary>
    /// Shows a page of its own in place of a price alert, so it has no success callback; the page
    /// deals with what the player does next.
    /// </summary>
    public static void ShowNotEnoughtGemsDialog(
        GameSceneController gameScene, LevelModel level, Action? onCancel = null)
    {
        ContentController page = NotEnoughGemsController.GetInstance(gameScene, level);
        DialogController dialog =
            CreateDialog(gameScene, Text(gameScene, "TID_POPUP_NOT_ENOUGH_GEMS_TITLE"), page, Sizes.AlertWinSize);
        // CreateDialog has already made these clicks remove the dialog without a callback; this
        // gives them an answer that runs onCancel as well.
        dialog.SetOnCloseAndBackgroundClick(Answer(dialog, onCancel));
        dialog.Show();
    }

    /// <summary>The gem shop, scrolled to its first pack.</summary>
    public static void ShowBillingDialog(GameSceneController gameScene, LevelModel level) =>
        ShopDialogs.ShowGemShop(gameScene, level);

    /// <summary>
    /// Takes the title as a text key but the message as finished text, since most messages have
    /// values filled in first.
    /// </summary>
    private static void AskForGems(
        GameSceneController gameScene, string titleTID, string? message, int cost,
        Action? onSuccess, Action? onCancel, string picture = HurryPicture) =>
        ShowPrice(
            gameScene, Text(gameScene, titleTID), message, picture, cost, GemIcon(gameScene), onSuccess, onCancel);

    private static void ShowPrice(
        GameSceneController gameScene, string? title, string? message, string? picture, int cost, Sprite? icon,
        Action? onSuccess, Action? onCancel)
    {
        // The cast below relies on the alert's first content being a MessageController, and throws
        // InvalidCastException for another type. A null picture name clears the icon without a
        // lookup.
        AlertDialogController dialog = CreateAlert(gameScene, title, message);
        ((MessageController)dialog.Contents[0]).SetIcon(picture is null ? null : Bundles.Sprite(picture));
        ShowWithOneButton(dialog, KJGameVeyraUtils.NumberString(cost), icon, onSuccess, onCancel);
    }

    /// <summary>
    /// The data row of the premium currency names both the bundle and the sprite, so a change of
    /// gem icon is made in the data and not here.
    /// </summary>
    private static Sprite? GemIcon(GameSceneController gameScene)
    {
        ResourceData gems = ResourceData.GetPremiumCurrencyData(gameScene.Assets);
        return gameScene.Assets.BundleTable.Require(gems.SWF).Sprite(gems.ResourceIconExportName);
    }
}
