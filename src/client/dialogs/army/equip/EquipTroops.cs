namespace KJGame.Client.Dialogs;

/// <summary>The troop deck and every troop.</summary>
public sealed class EquipTroopsModel(GameSceneModel scene) : EquipArmyModel(scene, ArmySlotKind.Troops)
{
    public const int Kind = ContentKind.EquipTroops;

    public override int KindId => Kind;
}

/// <summary>The view of the page that equips troops.</summary>
public sealed class EquipTroopsView() : EquipArmyView(availableRows: 2);

/// <summary>The page that equips troops.</summary>
public sealed class EquipTroopsController(EquipArmyModel model, EquipTroopsView view, GameSceneController scene)
    : EquipArmyController(model, view, scene)
{
    public static EquipTroopsController GetInstance(LevelModel level, GameSceneController gameScene) =>
        Open(EquipTroopsModel.Kind, level, gameScene,
            () => new EquipTroopsModel(gameScene.Model),
            (EquipArmyModel model, EquipTroopsView view) => new EquipTroopsController(model, view, gameScene));
}
