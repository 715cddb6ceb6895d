namespace KJGame.Client.Dialogs;

/// <summary>The grid of everything that one laboratory researches.</summary>
public sealed class ArmyUpgradeModel(GameSceneModel scene) : BaseModel(scene, ArmyTemplates.UpgradeSlots)
{
    public BuildingPkg BuildingLab { get => field.Bound(); set; }

    public UnitUpgradeCompPkg Research => BuildingLab.UnitUpgradeComp.Bound();
}

/// <summary>The view of the research grid.</summary>
public sealed class ArmyUpgradeView : BaseView;

/// <summary>The controller of the research grid, whose slots answer their taps themselves.</summary>
public sealed class ArmyUpgradeController(ArmyUpgradeModel model, ArmyUpgradeView view, GameSceneController scene)
    : BaseController(model, view, scene);
