namespace KJGame.Client.Dialogs;

/// <summary>The controller of the research grid, whose slots answer their taps themselves.</summary>
public sealed class ArmyUpgradeController(ArmyUpgradeModel model, ArmyUpgradeView view, GameSceneController scene)
    : BaseController(model, view, scene);
