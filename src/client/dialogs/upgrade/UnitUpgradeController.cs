/*
 * Starts a unit's research from the page's model and closes the dialog. When resources are short,
 * the purchase is given the means to create the command.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Starts the research of a troop's, beast's, hero's or spell's next level, buying what is missing.</summary>
public abstract class UnitUpgradeController<TCsvData>(
    UnitUpgradeModel<TCsvData> model, VillageObjectUpgradeView view, GameSceneController gameScene)
    : VillageObjectUpgradeController(model, view, gameScene)
    where TCsvData : CsvData, IUpgradableData, new()
{
    private UnitUpgradeModel<TCsvData> Research => (UnitUpgradeModel<TCsvData>)Model;

    protected void InitUnitUpgradeController() => InitVillageObjectUpgradeController();

    protected override void Upgrade(LevelModel level)
    {
        bool isShort = Procedure.BuyResources(
            Scene, level, Model.UpgradeResource, Model.UpgradeCost,
            onSuccess: Close, onFail: _ => Close(), getEmmbededCommand: CreateUpgradeCommand);
        // Nothing was short, so the command is scheduled here for the next tick. Otherwise the
        // purchase's callbacks close the dialog.
        if (!isShort)
        {
            Scene.Scheduler.ScheduleNextTick(CreateUpgradeCommand(), level.Pkg.Avatar.Id, sendMsgOverNetwork: true);
            Close();
        }
    }

    /// <summary>
    /// Reads unit and laboratory from the model when called, so it must run while the model is
    /// still bound.
    /// </summary>
    private UpgradeUnitCommand CreateUpgradeCommand()
    {
        var command = Command.GetInstance<UpgradeUnitCommand>();
        command.UnitDataId = Research.CurrentData.Id;
        command.BuildingGameID = Research.ResearchLabId;
        return command;
    }

    private void Close() => Dialog.Remove();
}
