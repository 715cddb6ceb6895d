namespace KJGame.Client.Dialogs;

/// <summary>The spell deck and every spell.</summary>
public sealed class EquipSpellsModel(GameSceneModel scene) : EquipArmyModel(scene, ArmySlotKind.Spells)
{
    public const int Kind = ContentKind.EquipSpells;

    public override int KindId => Kind;
}

/// <summary>The view of the page that equips spells.</summary>
public sealed class EquipSpellsView() : EquipArmyView(availableRows: 2);

/// <summary>The page that equips spells.</summary>
public sealed class EquipSpellsController(EquipArmyModel model, EquipSpellsView view, GameSceneController scene)
    : EquipArmyController(model, view, scene)
{
    public static EquipSpellsController GetInstance(LevelModel level, GameSceneController gameScene) =>
        Open(EquipSpellsModel.Kind, level, gameScene,
            () => new EquipSpellsModel(gameScene.Model),
            (EquipArmyModel model, EquipSpellsView view) => new EquipSpellsController(model, view, gameScene));
}
