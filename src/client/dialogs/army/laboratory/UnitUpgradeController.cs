namespace KJGame.Client.Dialogs;

/// <summary>The laboratory's page. It finishes or cancels the running research; its slots start the next.</summary>
public sealed class UnitUpgradeController(UnitUpgradeModel model, UnitUpgradeView view, GameSceneController scene)
    : KJGameDialogContentController<UnitUpgradeModel, UnitUpgradeView>(model, view, scene)
{
    private readonly OpenQuestion _question = new();
    private CsvData? _askedAbout;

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
        _question.Withdraw();
        ArmyUpgradeController.ResetController();
        base.ResetContent();
    }

    /// <summary>A research that ends by itself takes the question about it along: neither answer means anything now.</summary>
    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        UnitUpgradeCompPkg research = Model.UnitUpgradeComponent;
        if (_question.IsOpen && !(research.IsUpgrading && research.CsvData == _askedAbout))
        {
            _question.Withdraw();
        }
    }

    private void InitUnitUpgradeController()
    {
        InitUpgradeArmySlots();
        Subscriptions.Add(View.UpgradingView.FinishNowButton, FinishNow_TouchUpInside);
        Subscriptions.Add(View.UpgradingView.CancelButton, Cancel_TouchUpInside);
    }

    /// <summary>One controller for every card, paired by the card's row and column.</summary>
    private void InitUpgradeArmySlots() => ArmyUpgradeController.InitSlots();

    private void FinishNow_TouchUpInside()
    {
        Scene.PlayTapSound();
        (UnitUpgradeCompPkg research, LevelModel level) = (Model.UnitUpgradeComponent, Model.Level);
        var command = new SpeedUpUnitUpgradeCommand { VillageObjectID = Model.ResearchLab.Id };
        CsvData? askedAbout = _askedAbout = research.CsvData;
        _question.Ask(DialogUtils.ShowSpeedUpArmyDialog(
            Scene, Model.ItemTID, research.DataUpgradeLevel, CostNow, WhileStillRunning(FinishNow)));

        int CostNow() => research.IsUpgrading && research.CsvData == askedAbout ? research.SpeedUpCost : 0;

        void FinishNow()
        {
            if (level.Avatar.Gems < research.SpeedUpCost)
            {
                DialogUtils.ShowNotEnoughtGemsDialog(Scene, level);
            }
            else if (research.SpeedUpCost > 0)
            {
                Scene.ScheduleFor(level.Avatar, command);
            }
        }
    }

    private void Cancel_TouchUpInside()
    {
        Scene.PlayTapSound();
        AvatarModel avatar = Model.Level.Avatar;
        var command = new CancelUnitUpgradeCommand { VillageObjectID = Model.ResearchLab.Id };
        _question.Ask(DialogUtils.ShowCancelUpgradeQuestionDialog(
            Scene, Model.ItemTID, Model.GetRefundMult, WhileStillRunning(() => Scene.ScheduleFor(avatar, command))));
        _askedAbout = Model.UnitUpgradeComponent.CsvData;
    }

    /// <summary>An answer that counts only if the research asked about has not ended while the question was open.</summary>
    private Action WhileStillRunning(Action answer)
    {
        UnitUpgradeCompPkg research = Model.UnitUpgradeComponent;
        CsvData? askedAbout = research.CsvData;
        return () =>
        {
            if (research.IsUpgrading && research.CsvData == askedAbout)
            {
                answer();
            }
        };
    }
}
