using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Interface;

/// <summary>The prompts that cost gems, and the way to more of them.</summary>
public static partial class DialogUtils
{
    private const string HurryPicture = "gui_speedup_icon";
    private const int NotBuiltLevel = -1;

    // Levels are stored from 0 and shown from 1, and the prompt names the one being built.
    private const int ShownNextLevelOffset = 2;

    public static AlertDialogController ShowSpeedUpUpgradeDialog(
        GameSceneController gameScene, string? itemTID, int upgradeLevel, int cost,
        Action? onSuccess, Action? onCancel = null) =>
        ShowSpeedUpUpgradeDialog(gameScene, itemTID, upgradeLevel, () => cost, onSuccess, onCancel);

    /// <param name="cost">
    /// The price now: the question follows it while it is open, and closes, as if cancelled, once it is 0, the job
    /// having ended by itself. So the price on the button is always the one that a tap pays.
    /// </param>
    public static AlertDialogController ShowSpeedUpUpgradeDialog(
        GameSceneController gameScene, string? itemTID, int upgradeLevel, Func<int> cost,
        Action? onSuccess, Action? onCancel = null)
    {
        if (upgradeLevel != NotBuiltLevel)
        {
            return ShowSpeedUpArmyDialog(gameScene, itemTID, upgradeLevel, cost, onSuccess, onCancel);
        }

        string? item = Text(gameScene, itemTID);
        return AskForGems(gameScene, "TID_POPUP_HEADER_ABOUT_TO_SPEED_UP",
            gems => Fill(gameScene, "TID_POPUP_SPEED_UP_CONSTRUCTION").Item(item).Number(gems).Text(),
            cost, onSuccess, onCancel, onCancel);
    }

    public static AlertDialogController ShowSpeedUpArmyDialog(
        GameSceneController gameScene, string? itemTID, int upgradeLevel, int cost,
        Action? onSuccess, Action? onCancel = null) =>
        ShowSpeedUpArmyDialog(gameScene, itemTID, upgradeLevel, () => cost, onSuccess, onCancel);

    /// <inheritdoc cref="ShowSpeedUpUpgradeDialog(GameSceneController, string?, int, Func{int}, Action?, Action?)"/>
    public static AlertDialogController ShowSpeedUpArmyDialog(
        GameSceneController gameScene, string? itemTID, int upgradeLevel, Func<int> cost,
        Action? onSuccess, Action? onCancel = null)
    {
        string? item = Text(gameScene, itemTID);
        int level = upgradeLevel + ShownNextLevelOffset;
        return AskForGems(gameScene, "TID_POPUP_HEADER_ABOUT_TO_SPEED_UP",
            gems => Fill(gameScene, "TID_POPUP_SPEED_UP_UPGRADE").Item(item).Number(gems).Level(level).Text(),
            cost, onSuccess, onCancel, onCancel);
    }

    public static AlertDialogController ShowSpeedUpClearingDialog(
        GameSceneController gameScene, string? itemTID, int cost, Action? onSuccess, Action? onCancel = null) =>
        ShowSpeedUpClearingDialog(gameScene, itemTID, () => cost, onSuccess, onCancel);

    /// <inheritdoc cref="ShowSpeedUpUpgradeDialog(GameSceneController, string?, int, Func{int}, Action?, Action?)"/>
    public static AlertDialogController ShowSpeedUpClearingDialog(
        GameSceneController gameScene, string? itemTID, Func<int> cost, Action? onSuccess, Action? onCancel = null)
    {
        string? item = Text(gameScene, itemTID);
        string Message(int gems) => Fill(gameScene, "TID_POPUP_SPEED_UP_CLEARING").Item(item).Number(gems).Text();
        return ShowPrice(
            gameScene, Message, Message, HurryPicture, cost, GemIcon(gameScene), onSuccess, onCancel, onCancel);
    }

    public static void ShowSpeedUpFoodDialog(
        GameSceneController gameScene, int cost, int time, Action? onSuccess, Action? onCancel = null)
    {
        string duration = gameScene.Locales.FormatRushTime(time, true);
        string message = Fill(gameScene, "TID_POPUP_SPEED_UP_FOOD").Time(duration).Number(cost).Text();
        AskForGems(gameScene, "TID_POPUP_HEADER_ABOUT_TO_SPEED_UP_ENERGY", _ => message, () => cost, onSuccess, onCancel);
    }

    /// <summary>
    /// Asks to pay for the shortest job, at its price of the moment. A builder who comes free meanwhile answers the
    /// question, free of charge.
    /// </summary>
    public static void ShowFreeWorkerDialog(
        GameSceneController gameScene, LevelModel level, Action? onSuccess, Action? onCancel = null)
    {
        WorkerManagerModel workers = level.Village.WorkerManager;
        string? message = Text(gameScene, "TID_NOT_ENOUGH_WORKERS_TEXT");
        AskForGems(gameScene, "TID_NOT_ENOUGH_WORKERS_HEADER", _ => message,
            () => workers.IsAnyFreeWorker ? 0 : workers.SpeedUpCost, onSuccess, onCancel, onSuccess, "gui_builder_icon");
    }

    public static void ShowResourceDialog(
        GameSceneController gameScene, string? resource, int amount, int cost, string titleTID, string messageTID,
        Action? onSuccess, Action? onCancel = null)
    {
        ResourceData row = ResourceData.Get(gameScene.Assets, resource);
        string? name = Text(gameScene, row.TID);
        string title = Fill(gameScene, titleTID).Resource(name).Text();
        string message = Fill(gameScene, messageTID).Count(amount).Resource(name).Text();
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

    public static void ShowNotEnoughtGemsDialog(
        GameSceneController gameScene, LevelModel level, Action? onCancel = null)
    {
        ContentController page = NotEnoughGemsController.GetInstance(gameScene, level);
        DialogController dialog =
            CreateDialog(gameScene, Text(gameScene, "TID_POPUP_NOT_ENOUGH_GEMS_TITLE"), page, Sizes.AlertWinSize);
        dialog.SetOnCloseAndBackgroundClick(Answer(dialog, onCancel));
        dialog.Show();
    }

    /// <summary>The gem shop, scrolled to its first pack.</summary>
    public static void ShowBillingDialog(GameSceneController gameScene, LevelModel level) =>
        ShopDialogs.ShowGemShop(gameScene, level);

    private static AlertDialogController AskForGems(
        GameSceneController gameScene, string titleTID, Func<int, string?> message, Func<int> cost,
        Action? onSuccess, Action? onCancel, Action? onFree = null, string picture = HurryPicture)
    {
        string? title = Text(gameScene, titleTID);
        return ShowPrice(gameScene, _ => title, message, picture, cost, GemIcon(gameScene), onSuccess, onCancel, onFree);
    }

    private static AlertDialogController ShowPrice(
        GameSceneController gameScene, string? title, string? message, string? picture, int cost, Sprite? icon,
        Action? onSuccess, Action? onCancel) =>
        ShowPrice(gameScene, _ => title, _ => message, picture, () => cost, icon, onSuccess, onCancel);

    /// <param name="onFree">Run in place of an answer when the price falls to 0; without it, the price is kept.</param>
    private static AlertDialogController ShowPrice(
        GameSceneController gameScene, Func<int, string?> title, Func<int, string?> message, string? picture,
        Func<int> cost, Sprite? icon, Action? onSuccess, Action? onCancel, Action? onFree = null)
    {
        int shown = cost();
        AlertDialogController dialog = CreateAlert(gameScene, title(shown), message(shown));
        var page = (MessageController)dialog.Contents[0];
        page.SetIcon(picture is null ? null : Bundles.Sprite(picture));
        ShowWithOneButton(dialog, KJGameVeyraUtils.NumberString(shown), icon, onSuccess, onCancel);
        Action whenFree = Answer(dialog, onFree);
        dialog.WindowUpdating += (_, _) =>
        {
            int now = cost();
            if (now == shown || dialog.IsRemoving)
            {
                return;
            }

            if (now <= 0 && onFree is not null)
            {
                whenFree();
                return;
            }

            shown = now;
            page.SetMessage(message(now));
            dialog.GetButton(DialogButtonType.Positive)?.SetTitle(KJGameVeyraUtils.NumberString(now));
        };
        return dialog;
    }

    private static Sprite? GemIcon(GameSceneController gameScene)
    {
        ResourceData gems = ResourceData.GetPremiumCurrencyData(gameScene.Assets);
        return gameScene.Assets.BundleTable.Require(gems.SWF).Sprite(gems.ResourceIconExportName);
    }
}
