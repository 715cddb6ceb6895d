namespace KJGame.Client.Dialogs;

/// <summary>The grid of everything that one laboratory researches.</summary>
public sealed class ArmyUpgradeModel(GameSceneModel scene) : BaseModel(scene, ArmyTemplates.UpgradeSlots)
{
    public BuildingPkg BuildingLab { get => field.Bound(); set; }

    public UnitUpgradeCompPkg Research => BuildingLab.UnitUpgradeComp.Bound();
}
