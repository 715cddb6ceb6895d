/*
 * Obtains the research page for a troop or beast and binds it to the unit and the laboratory,
 * model first, since the view reads the unit's name from the model.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to research the next level of a troop or beast.</summary>
public sealed class CharacterUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<CharacterData>(
        new CharacterUpgradeModel(gameScene.Model), UiTemplates.Create<CharacterUpgradeView>(), gameScene)
{
    public static CharacterUpgradeController GetInstance(
        GameSceneController gameScene, CharacterPkg character, BuildingPkg researchLab)
    {
        var page = Obtain(CharacterUpgradeModel.Kind, () => new CharacterUpgradeController(gameScene));
        ((CharacterUpgradeModel)page.Model).InitUnitUpgradeModel(character, researchLab);
        ((CharacterUpgradeView)page.View).InitUnitUpgradeView();
        page.InitUnitUpgradeController();
        return page;
    }

    /// <summary>
    /// Serves callers that hold only the unit's row: a new package joins the row to the level's
    /// village.
    /// </summary>
    public static CharacterUpgradeController GetInstance(
        GameSceneController gameScene, CharacterData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new CharacterPkg { Data = data, VillagePkg = level.Village }, researchLab);
}
