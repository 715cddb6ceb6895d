namespace KJGame.Client.Dialogs;

/// <summary>The beast deck and every beast.</summary>
public sealed class EquipBeastsModel(GameSceneModel scene) : EquipArmyModel(scene, ArmySlotKind.Beasts)
{
    public const int Kind = ContentKind.EquipBeasts;

    public override int KindId => Kind;
}

/// <summary>The view of the page that equips beasts.</summary>
public sealed class EquipBeastsView() : EquipArmyView(availableRows: 1);

/// <summary>The page that equips beasts.</summary>
public sealed class EquipBeastsController(EquipArmyModel model, EquipBeastsView view, GameSceneController scene)
    : EquipArmyController(model, view, scene)
{
    public static EquipBeastsController GetInstance(LevelModel level, GameSceneController gameScene) =>
        Open(EquipBeastsModel.Kind, level, gameScene,
            () => new EquipBeastsModel(gameScene.Model),
            (EquipArmyModel model, EquipBeastsView view) => new EquipBeastsController(model, view, gameScene));
}
