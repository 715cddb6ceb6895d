/*
 * Opens the info page of a character, either from a ready package or from a data row and a level.
 * Both ways end in the same sequence of model, view and controller, because the view reads text
 * that the model must already hold.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a troop or beast.</summary>
public sealed class CharacterInfoController(GameSceneController gameScene)
    : UnitInfoController<CharacterData>(
        new CharacterInfoModel(gameScene.Model), UiTemplates.Create<CharacterInfoView>(), gameScene)
{
    public static CharacterInfoController GetInstance(GameSceneController gameScene, CharacterPkg character)
    {
        var page = Obtain(CharacterInfoModel.Kind, () => new CharacterInfoController(gameScene));
        ((CharacterInfoModel)page.Model).InitCharacterInfoModel(character);
        ((CharacterInfoView)page.View).InitUnitInfoView();
        page.InitUnitInfoController();
        return page;
    }

    /// <summary>
    /// Wraps the row in a package that carries only its data and the level's village.
    /// </summary>
    public static CharacterInfoController GetInstance(GameSceneController gameScene, CharacterData data, LevelPkg level) =>
        GetInstance(gameScene, new CharacterPkg { Data = data, VillagePkg = level.Village });
}
