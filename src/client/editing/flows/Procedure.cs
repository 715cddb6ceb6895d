/*
 * Links the dialogs that buy what is missing to the command they serve. BuyResources and
 * BuyResourcePackage open a dialog whose confirmation runs PurchaseResourceIternal, while
 * FreeWorker and Attack build on BuyResources. The command comes as a function, called only when
 * something is about to be sent; Carrying puts it inside a purchase or worker command and Send
 * schedules the result for the level's avatar. Owned and Capacity read level.Pkg at each call, so
 * checks repeated at confirmation see the state of that moment.
 */
namespace KJGame.Client.Editing;

/// <summary>
/// The flows that turn a player's wish into a command. Each checks the newest snapshot, offers to buy what is missing
/// and schedules one command, with the wish embedded in the purchase where there is one. A flow that answers true has
/// opened a dialog, which owns the rest: its caller schedules nothing.
/// </summary>
public static partial class Procedure
{
    /// <summary>Why a confirmed purchase did not happen.</summary>
    public enum ProcedureFailReason
    {
        NotEnougtGems = 0,
        /// <summary>
        /// Reported only for resources whose row is capped.
        /// </summary>
        ResourceCantFit = 1,
    }

    /// <summary>Offers to buy what the player lacks of an amount.</summary>
    public static bool BuyResources(
        GameSceneController gameScene, LevelModel level, string? resource, int amount,
        Action? onSuccess, Action? onCancel = null, Action<ProcedureFailReason>? onFail = null,
        Action? onPreScheduleCmd = null, Func<Command?>? getEmmbededCommand = null)
    {
        // An amount of 500 with 300 owned leaves 200 missing. With 500 or more owned the result is
        // zero or less, and false tells the caller to go on by itself.
        int missing = amount - Owned(gameScene, level, resource);
        if (missing < 1)
        {
            return false;
        }

        ResourceData row = ResourceData.Get(gameScene.Assets, resource);
        // Premium currency is what purchases are paid with, so a lack of it cannot be bought away
        // here. The answer is still true, because the gem dialog is open and the caller must not
        // schedule anything.
        if (row.PremiumCurrency)
        {
            FailForGems(gameScene, level, onFail);
            return true;
        }

        int cost = ResourceUtils.CalculateResourceCost(gameScene.Assets, resource, missing);
        // Missing amount and cost are fixed when the dialog opens, so the player buys what was
        // shown; gems and storage room are checked again on confirmation.
        DialogUtils.ShowBuyMissingResourceDialog(gameScene, resource, missing, cost,
            () => PurchaseResourceIternal(
                gameScene, level, row, missing, cost, onSuccess, onFail, onPreScheduleCmd, getEmmbededCommand),
            onCancel);
        return true;
    }

    /// <summary>
    /// Buys the full amount given, whatever the player already owns, and therefore always asks.
    /// </summary>
    public static void BuyResourcePackage(
        GameSceneController gameScene, LevelModel level, string? resource, int amount,
        Action? onSuccess, Action? onCancel = null, Action<ProcedureFailReason>? onFail = null,
        Func<Command?>? getEmmbededCommand = null)
    {
        ResourceData row = ResourceData.Get(gameScene.Assets, resource);
        int cost = ResourceUtils.CalculateResourceCost(gameScene.Assets, resource, amount);
        DialogUtils.ShowBuyResourcePackageDialog(gameScene, resource, amount, cost,
            () => PurchaseResourceIternal(
                gameScene, level, row, amount, cost, onSuccess, onFail, null, getEmmbededCommand),
            onCancel);
    }

    /// <summary>Offers to finish a job for gems when no builder is free.</summary>
    public static bool FreeWorker(
        GameSceneController gameScene, LevelModel level, Action? onSuccess, Action? onCancel = null,
        Action<ProcedureFailReason>? onFail = null, Func<Command?>? getEmmbededCommand = null)
    {
        WorkerManagerModel workers = level.Village.WorkerManager;
        if (workers.IsAnyFreeWorker)
        {
            return false;
        }

        DialogUtils.ShowFreeWorkerDialog(gameScene, level, Confirm, onCancel);
        return true;

        void Confirm()
        {
            // For the premium currency BuyResources serves purely as a check: it either answers
            // false or opens the gem dialog, and never reaches a purchase. That is why the success
            // and cancel callbacks are null.
            string gems = ResourceData.GetPremiumCurrencyData(gameScene.Assets).Name;
            // A worker may have come free while the question was open; then the job's command goes
            // alone and no gems are spent.
            if (workers.IsAnyFreeWorker)
            {
                Send(gameScene, level, getEmmbededCommand?.Invoke());
                onSuccess?.Invoke();
            }
            else if (!BuyResources(gameScene, level, gems, workers.SpeedUpCost, null, null, onFail))
            {
                // The job's command rides inside the one that frees a worker, so the two travel
                // together.
                Send(gameScene, level, Carrying<FreeWorkerCommand>(getEmmbededCommand));
                onSuccess?.Invoke();
            }
        }
    }

    /// <summary>Settles the food first and the attack's gold second, then schedules the caller's command.</summary>
    public static void Attack(
        GameSceneController gameScene, LevelModel level, bool checkAttackResource, bool checkDeployResource,
        Action? onSuccess, Action? onCancel, Func<Command?> getEmmbededCommand)
    {
        // When the food popup opens, Proceed is handed to it as the success callback; otherwise it
        // runs at once.
        if (!checkDeployResource || !BuyDeployResource(gameScene, level, Proceed, onCancel))
        {
            Proceed();
        }

        void Proceed()
        {
            // If gold is short, the purchase embeds the command and reports success itself, so
            // both steps below must be skipped.
            if (!checkAttackResource
                || !BuyAttackResource(gameScene, level, onSuccess, onCancel, null, getEmmbededCommand))
            {
                Send(gameScene, level, getEmmbededCommand());
                onSuccess?.Invoke();
            }
        }
    }

    /// <summary>Opens the food popup when the stores hold less than one attack's worth.</summary>
    public static bool BuyDeployResource(
        GameSceneController gameScene, LevelModel level, Action? onSuccess, Action? onCancel = null)
    {
        AvatarPkg avatar = level.Pkg.Avatar;
        ResourceData food = ResourceData.GetDeployResourceData(gameScene.Assets);
        // One attack's worth is the food capacity divided by the multiplier, rounded down: 1000
        // and 3 give 333. A multiplier of zero would divide by zero, so it makes the need zero
        // instead.
        int needed = avatar.FoodCapacityMultiplier == 0 ? 0 : Capacity(level, food) / avatar.FoodCapacityMultiplier;
        if (Owned(gameScene, level, food.Name) >= needed)
        {
            return false;
        }

        ContentController page = NotEnoughFoodController.GetInstance(gameScene, level, onSuccess);
        string title = gameScene.Locales.GetTextTID("TID_POPUP_NOT_ENOUGH_FOOD_TITLE");
        DialogController dialog =
            DialogUtils.CreateDialog(gameScene, title, page, VeyraInternalConstants.Dialog.AlertWinSize);
        dialog.SetOnCloseAndBackgroundClick(DialogUtils.Answer(dialog, onCancel));
        dialog.Show();
        return true;
    }

    public static bool BuyAttackResource(
        GameSceneController gameScene, LevelModel level, Action? onSuccess, Action? onCancel,
        Action? onPreScheduleCommand, Func<Command?>? getEmmbededCommand)
    {
        // The price depends on the avatar's castle level, taken from the first row of that level.
        // The answer has the same meaning as in BuyResources.
        int cost = gameScene.Assets.Rows<CastleLevelData>()[level.Pkg.Avatar.CastleLevel].First.AttackCost;
        return BuyResources(
            gameScene, level, ResourceNames.Gold, cost, onSuccess, onCancel, null, onPreScheduleCommand,
            getEmmbededCommand);
    }

    /// <summary>The confirmed purchase, checked against the snapshot of this moment.</summary>
    private static void PurchaseResourceIternal(
        GameSceneController gameScene, LevelModel level, ResourceData resource, int amount, int cost,
        Action? onSuccess, Action<ProcedureFailReason>? onFail, Action? onPreScheduleCmd,
        Func<Command?>? getEmmbededCommand)
    {
        // The avatar may have changed since the dialog opened. Either refusal below reports its
        // reason and returns before a command is taken.
        if (level.Pkg.Avatar.Gems < cost)
        {
            FailForGems(gameScene, level, onFail);
            return;
        }

        // Filling the stores exactly is allowed: with a capacity of 1000 and 900 owned, 100 fits
        // and 200 is refused. The cast to long keeps the sum from overflowing an int.
        if (resource.IsMaxCapped && Capacity(level, resource) < (long)amount + Owned(gameScene, level, resource.Name))
        {
            gameScene.Msgs.PositiveMsg(gameScene.Locales.GetTextTID(resource.CapFullTID) ?? "");
            onFail?.Invoke(ProcedureFailReason.ResourceCantFit);
            return;
        }

        // Placed after both checks, so it runs only for a purchase that goes through, and before
        // the embedded command is made.
        onPreScheduleCmd?.Invoke();
        var purchase = Carrying<BuyResourcesCommand>(getEmmbededCommand);
        purchase.ResourceDataID = resource.Id;
        purchase.ResourceAmount = amount;
        Send(gameScene, level, purchase);
        gameScene.Msgs.PositiveMsg(gameScene.Locales.GetTextTID("TID_RESOURCE_BUY_CONFIRMATION"));
        onSuccess?.Invoke();
    }

    private static void FailForGems(
        GameSceneController gameScene, LevelModel level, Action<ProcedureFailReason>? onFail)
    {
        // The callback comes before the dialog on purpose of order: a handler may close all
        // windows, as the one for multiple walls does, and would otherwise close the gem dialog
        // too.
        onFail?.Invoke(ProcedureFailReason.NotEnougtGems);
        DialogUtils.ShowNotEnoughtGemsDialog(gameScene, level);
    }

    private static TCarrier Carrying<TCarrier>(Func<Command?>? getEmbedded)
        where TCarrier : CarrierCommand, new()
    {
        var carrier = Command.GetInstance<TCarrier>();
        // Without a function, or when it answers null, the carrier goes out with EmbedCommand
        // false and does only its own work.
        carrier.Command = getEmbedded?.Invoke();
        carrier.EmbedCommand = carrier.Command is not null;
        return carrier;
    }

    private static void Send(GameSceneController gameScene, LevelModel level, Command? command)
    {
        // Null means there is no follow-up command, as when the caller gave no function; nothing
        // is scheduled then.
        if (command is not null)
        {
            gameScene.Scheduler.ScheduleNextTick(command, level.Pkg.Avatar.Id, sendMsgOverNetwork: true);
        }
    }

    private static int Owned(GameSceneController gameScene, LevelModel level, string? resource) =>
        PkgLogicUtils.GetAvatarResourceAmount(gameScene.Assets, resource, level.Pkg.Avatar);

    /// <summary>
    /// A missing slot counts as no room, so a capped resource without one cannot be bought.
    /// </summary>
    private static int Capacity(LevelModel level, ResourceData resource) =>
        level.Pkg.Avatar.ResourcesCapacity.GetSlot(resource.Id)?.Capacity ?? 0;
}
