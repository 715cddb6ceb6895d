namespace KJGame.Client.Dialogs;

/// <summary>The hero deck and every hero.</summary>
public sealed class EquipHeroesModel(GameSceneModel scene) : EquipArmyModel(scene, ArmySlotKind.Heroes)
{
    public const int Kind = ContentKind.EquipHeroes;

    public override int KindId => Kind;
}

/// <summary>The view of the page that equips heroes.</summary>
public sealed class EquipHeroesView() : EquipArmyView(availableRows: 1);

/// <summary>The page that equips heroes.</summary>
public sealed class EquipHeroesController(EquipArmyModel model, EquipHeroesView view, GameSceneController scene)
    : EquipArmyController(model, view, scene)
{
    public static EquipHeroesController GetInstance(LevelModel level, GameSceneController gameScene) =>
        Open(EquipHeroesModel.Kind, level, gameScene,
            () => new EquipHeroesModel(gameScene.Model),
            (EquipArmyModel model, EquipHeroesView view) => new EquipHeroesController(model, view, gameScene));
}
