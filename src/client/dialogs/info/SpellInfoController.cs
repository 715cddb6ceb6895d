/*
 * Opens a spell's info page from a package, or from a data row and a level. The model is filled
 * first because the view reads its description from it, and the shared controller step then sets
 * up the content area.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a spell.</summary>
public sealed class SpellInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<SpellData>(
        new SpellInfoModel(gameScene.Model), UiTemplates.Create<SpellInfoView>(), gameScene)
{
    public static SpellInfoController GetInstance(GameSceneController gameScene, SpellPkg spell)
    {
        var page = Obtain(SpellInfoModel.Kind, () => new SpellInfoController(gameScene));
        ((SpellInfoModel)page.Model).InitSpellInfoModel(spell);
        ((SpellInfoView)page.View).InitSpellInfoView();
        page.InitVillageObjectInfoController();
        return page;
    }

    public static SpellInfoController GetInstance(GameSceneController gameScene, SpellData data, LevelPkg level) =>
        GetInstance(gameScene, new SpellPkg { Data = data, VillagePkg = level.Village });
}
