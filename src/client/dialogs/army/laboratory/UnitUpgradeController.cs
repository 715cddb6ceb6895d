namespace KJGame.Client.Dialogs;

/// <summary>The laboratory's page. It finishes or cancels the running research; its slots start the next.</summary>
public sealed class UnitUpgradeController(UnitUpgradeModel model, UnitUpgradeView view, GameSceneController scene)
    : KJGameDialogContentController<UnitUpgradeModel, UnitUpgradeView>(model, view, scene)
{
    public ArmyUpgradeController ArmyUpgradeController { get; } =
        new(model.ArmyUpgradeModel, view.ArmyUpgradeView, scene);

    public static UnitUpgradeController GetInstance(
        BuildingPkg researchLab, LevelModel level, GameSceneController gameScene)
    {
        UnitUpgradeController page = Obtain(
            UnitUpgradeModel.Kind,
            gameScene,
            () => new UnitUpgradeModel(gameScene.Model),
            (model, view) => new UnitUpgradeController(model, view, gameScene));
        page.Model.InitUnitUpgradeModel(researchLab, level);
        page.View.InitUnitUpgradeView();
        page.InitUnitUpgradeController();
        return page;
    }

    public override void ResetContent()
    {
        ArmyUpgradeController.ResetController();
        base.ResetContent();
    }

    private void InitUnitUpgradeController()
    {
        InitUpgradeArmySlots();
        Subscriptions.Add(View.UpgradingView.FinishNowButton, FinishNow_TouchUpInside);
        Subscriptions.Add(View.UpgradingView.CancelButton, Cancel_TouchUpInside);
    }

    /// <summary>One controller for every card, paired by the card's row and column.</summary>
    private void InitUpgradeArmySlots() => ArmyUpgradeController.InitSlots();

    /// <summary>
    /// Asks with the price and the gems of the tap. The answer reads the price again, as it falls while the question
    /// stands, and weighs it against the gems the question was asked with.
    /// </summary>
    private void FinishNow_TouchUpInside()
    {
        Scene.PlayTapSound();
        (UnitUpgradeCompPkg research, LevelModel level) = (Model.UnitUpgradeComponent, Model.Level);
        int gems = level.Avatar.Gems;
        var command = new SpeedUpUnitUpgradeCommand { VillageObjectID = Model.ResearchLab.Id };
        DialogUtils.ShowSpeedUpArmyDialog(
            Scene, Model.ItemTID, research.DataUpgradeLevel, research.SpeedUpCost, WhileStillRunning(FinishNow));

        void FinishNow()
        {
            int cost = research.SpeedUpCost;
            if (cost <= 0)
            {
                return;
            }

            if (gems < cost)
            {
                DialogUtils.ShowNotEnoughtGemsDialog(Scene, level);
            }
            else
            {
                ScheduleWhileRunning(level.Avatar, research.Timer, command);
            }
        }
    }

    private void Cancel_TouchUpInside()
    {
        Scene.PlayTapSound();
        (AvatarModel avatar, TickTimerPkg job) = (Model.Level.Avatar, Model.UnitUpgradeComponent.Timer);
        var command = new CancelUnitUpgradeCommand { VillageObjectID = Model.ResearchLab.Id };
        DialogUtils.ShowCancelUpgradeQuestionDialog(
            Scene, Model.ItemTID, Model.GetRefundMult,
            WhileStillRunning(() => ScheduleWhileRunning(avatar, job, command)));
    }

    /// <summary>
    /// An answer that counts only while the research asked about is still under way, on the screens and at the tick at
    /// which its command would run. The commands name the building, not the research, so an answer that came late
    /// would otherwise finish or call off whatever the building then researches: gems paid, or part of a price given
    /// up, for a research the player was never asked about.
    /// </summary>
    private Action WhileStillRunning(Action answer)
    {
        UnitUpgradeCompPkg research = Model.UnitUpgradeComponent;
        CsvData? askedAbout = research.CsvData;
        return () =>
        {
            if (research.IsUpgrading && research.CsvData == askedAbout
                && research.Timer.RunsAt(Scene.Scheduler.SimulationTick))
            {
                answer();
            }
        };
    }

    /// <summary>The research may still end before the tick at which the command runs: then nothing is sent.</summary>
    private void ScheduleWhileRunning(AvatarModel avatar, TickTimerPkg job, Command command) =>
        Scene.Scheduler.ScheduleNextTickBefore(command, avatar.Id, job.CompletingTick, sendMsgOverNetwork: true);
}
