/*
 * Turns build, upgrade and clear requests into a price and a function that makes the command, and
 * passes both to BuyBuildableInternal. That method settles missing resources first and a free
 * worker second, and sends the command alone or inside the purchase. TryCollectResources and
 * EditorSaveAs stand apart: the first schedules its command with no purchase, the second only runs
 * a dialog around the caller's save function.
 */
namespace KJGame.Client.Editing;

/// <summary>The flows that build, upgrade, clear and collect.</summary>
public static partial class Procedure
{
    /// <summary>
    /// The price is read from the local data row and used for the checks here; the command carries
    /// just the row id and the tile.
    /// </summary>
    public static void BuyBuilding(
        GameSceneController gameScene, LevelModel level, string building, int x, int y,
        Action? onSuccess, Action? onCancel = null)
    {
        var row = gameScene.Assets.Data<BuildingData>(building);
        BuyBuildableInternal(gameScene, level, row.BuildResource, row.BuildCost,
            Making<BuyBuildingCommand>(buy => (buy.BuildingDataID, buy.X, buy.Y) = (row.Id, x, y)),
            onSuccess, onCancel);
    }

    public static void BuyTrap(
        GameSceneController gameScene, LevelModel level, string trap, int x, int y,
        Action? onSuccess, Action? onCancel = null)
    {
        var row = gameScene.Assets.Data<TrapData>(trap);
        BuyBuildableInternal(gameScene, level, row.BuildResource, row.BuildCost,
            Making<BuyTrapCommand>(buy => (buy.TrapDataID, buy.X, buy.Y) = (row.Id, x, y)),
            onSuccess, onCancel);
    }

    public static void BuyDecoration(
        GameSceneController gameScene, LevelModel level, string deco, int x, int y,
        Action? onSuccess, Action? onCancel = null)
    {
        var row = gameScene.Assets.Data<DecorationData>(deco);
        BuyBuildableInternal(gameScene, level, row.BuildResource, row.BuildCost,
            Making<BuyDecorationCommand>(buy => (buy.DecorationDataID, buy.X, buy.Y) = (row.Id, x, y)),
            onSuccess, onCancel);
    }

    /// <summary>
    /// The caller supplies resource and price. The fail callback hears of too few gems or of a
    /// purchase that does not fit the stores.
    /// </summary>
    public static void UpgradeBuildable(
        GameSceneController gameScene, LevelModel level, int buildableId, string? upgradeResource, int upgradeCost,
        Action? onSuccess, Action? onCancel = null, Action<ProcedureFailReason>? onFail = null) =>
        BuyBuildableInternal(gameScene, level, upgradeResource, upgradeCost,
            Making<UpgradeBuildableCommand>(upgrade => upgrade.BuildableGameID = buildableId),
            onSuccess, onCancel, onFail);

    /// <summary>
    /// The whole set counts as one job here: one total price, one check for a free worker and one
    /// command with all the ids.
    /// </summary>
    public static void UpgradeBuildables(
        GameSceneController gameScene, LevelModel level, int[] buildableIds, string? upgradeResource, int upgradeCost,
        Action? onSuccess, Action? onCancel = null, Action<ProcedureFailReason>? onFail = null) =>
        BuyBuildableInternal(gameScene, level, upgradeResource, upgradeCost,
            Making<UpgradeMultipleBuildableCommand>(upgrade => upgrade.BuildingsGameID = buildableIds),
            onSuccess, onCancel, onFail);

    /// <summary>
    /// The caller has already judged whether the obstacle may be cleared. A refusal shows a message
    /// and calls none of the callbacks.
    /// </summary>
    public static void ClearObstacle(
        GameSceneController gameScene, LevelModel level, int obstacleId, bool isClearable, ObstacleData row,
        Action? onSuccess, Action? onCancel = null, Action<ProcedureFailReason>? onFail = null)
    {
        if (!isClearable)
        {
            gameScene.Msgs.NegativeMsg(
                gameScene.Locales.BuildTID("TID_REQUIRED_CASTLE_LEVEL").Number(row.ClearCastleLevel).Text());
        }
        else if (row.ClearCost > 0)
        {
            DialogUtils.ShowBeginClearingQuestionDialog(gameScene, row.TID, row.ClearResource, row.ClearCost, Begin);
        }
        else
        {
            // With nothing to pay there is no question to ask, but the job still needs a free
            // worker.
            Begin();
        }

        void Begin() =>
            BuyBuildableInternal(gameScene, level, row.ClearResource, row.ClearCost,
                Making<ClearObstacleCommand>(clear => clear.ObstacleGameId = obstacleId),
                onSuccess, onCancel, onFail);
    }

    /// <summary>Any job that takes resources and a builder. Its command travels with the last thing bought.</summary>
    public static void BuyBuildableInternal(
        GameSceneController gameScene, LevelModel level, string? buildResource, int buildCost,
        Func<Command?> getCommand, Action? onSuccess, Action? onCancel, Action<ProcedureFailReason>? onFail = null)
    {
        // True means a dialog is open and AfterPurchase carries on from there. For example, with a
        // price of 500 and 300 in store, the dialog offers the missing 200. On agreement the
        // purchase takes the job's command along if a worker is free; otherwise it goes alone and
        // AfterPurchase asks about the worker.
        bool isShort = BuyResources(
            gameScene, level, buildResource, buildCost, AfterPurchase, onCancel, onFail, null, IfWorkerFree);
        // The order matters: the worker is asked about only when no purchase dialog is open, so
        // the two never compete for the same command.
        if (!isShort && !AskForWorker())
        {
            Send(gameScene, level, getCommand());
            onSuccess?.Invoke();
        }

        // Null keeps the command out of the purchase when no worker is free, because the worker
        // dialog will send it later; embedding it here too would send it twice.
        Command? IfWorkerFree() => level.Village.WorkerManager.IsAnyFreeWorker ? getCommand() : null;

        bool AskForWorker() => FreeWorker(gameScene, level, onSuccess, onCancel, onFail, getCommand);

        // Sends nothing itself: with a free worker the command has already left inside the
        // purchase, so only the success remains to be reported.
        void AfterPurchase()
        {
            if (!AskForWorker())
            {
                onSuccess?.Invoke();
            }
        }
    }

    /// <summary>Empties a producer into the stores, or marks its signal as blocked when they are full.</summary>
    public static void TryCollectResources(VillageObjectPkg villageObject, GameSceneController gameScene)
    {
        // Anything without a live production component is silently ignored.
        if (villageObject is not BuildingPkg { ResourceProductionComp: { IsNullFlag: false } production })
        {
            return;
        }

        int resourceId = production.ResProductionSlot.Id;
        AvatarPkg avatar = villageObject.Level.Avatar;
        // A missing amount or capacity slot throws here instead of counting as zero.
        int amount = avatar.ResourcesAmount.GetSlot(resourceId)?.Amount
            ?? throw new NullReferenceException($"Avatar does not contain resourceAmountSlot for id'{resourceId}'");
        int capacity = avatar.ResourcesCapacity.GetSlot(resourceId)?.Capacity
            ?? throw new NullReferenceException($"Avatar does not contain resourceCapacitySlot for id'{resourceId}'");

        if (amount >= capacity)
        {
            // Nothing can be collected, so this only marks the signal locally and stays off the
            // network, unlike the collection below.
            var block = Command.GetInstance<SetResourceProductionCompSignalBlockedCommand>();
            block.VillageObjectId = villageObject.Id;
            block.Blocked = true;
            gameScene.Scheduler.ScheduleNextTick(block, sendMsgOverNetwork: false);
        }
        else
        {
            var collect = Command.GetInstance<CollectResourcesCommand>();
            collect.VillageObjectId = villageObject.Id;
            gameScene.Scheduler.ScheduleNextTick(collect, sendMsgOverNetwork: true);
        }

        // Asks about the whole village's uncollected amount, not this producer's alone. With a
        // capacity of 1000, 900 in store and 150 waiting, the sum of 1050 exceeds the capacity, so
        // the message appears although a collection was scheduled. The long keeps the sum from
        // overflowing.
        long waiting = PkgLogicUtils.GetTotalResourceAmountToCollect(villageObject.VillagePkg, resourceId);
        if (capacity < amount + waiting)
        {
            string? textId = ResourceData.Get(gameScene.Assets, resourceId).CapFullTID;
            gameScene.Msgs.NegativeMsg(gameScene.Locales.GetTextTID(textId) ?? "");
        }
    }

    /// <summary>Asks the level editor's user for a name to save under.</summary>
    /// <param name="saveEditorLevelAs">Saves, and answers whether that worked.</param>
    public static void EditorSaveAs(GameSceneController gameScene, Func<string, bool> saveEditorLevelAs)
    {
        InputBoxController input = InputBoxController.GetInstance(gameScene);
        input.SetHeader("Name:");
        AlertDialogController dialog = AlertDialogController.GetInstance("Save As", gameScene.Windows);
        dialog.SetDialogContent(input);
        dialog.SetSize(VeyraInternalConstants.Dialog.AlertWinSize);
        dialog.Center();
        dialog.RemoveOnCloseAndBackgroundClick();
        dialog.SetPositiveButton(gameScene.Locales.GetTextTID("TID_BUTTON_OK"), Save);
        dialog.Show();

        void Save()
        {
            // Windows are removed only after a save that worked; an empty name or a failed save
            // leaves that step out.
            if (input.InputText.Length == 0)
            {
                gameScene.Msgs.NegativeMsg("Invalid name");
            }
            else if (saveEditorLevelAs(input.InputText))
            {
                gameScene.Windows.RemoveAll();
            }
        }
    }

    /// <summary>A function that takes the command from its pool only at the moment of scheduling.</summary>
    private static Func<Command?> Making<TCommand>(Action<TCommand> fill)
        where TCommand : Command, new() => () =>
    {
        // Runs at each call of the returned function, not when Making is called, so every call
        // yields another command to schedule.
        var command = Command.GetInstance<TCommand>();
        fill(command);
        return command;
    };
}
