/*
 * Opens a hero's info page from a package, or from a data row and a level. The model is filled
 * before the view, which reads its description, and the content area comes last.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a hero.</summary>
public sealed class HeroInfoController(GameSceneController gameScene)
    : UnitInfoController<HeroData>(
        new HeroInfoModel(gameScene.Model), UiTemplates.Create<HeroInfoView>(), gameScene)
{
    public static HeroInfoController GetInstance(GameSceneController gameScene, HeroPkg hero)
    {
        var page = Obtain(HeroInfoModel.Kind, () => new HeroInfoController(gameScene));
        ((HeroInfoModel)page.Model).InitHeroInfoModel(hero);
        ((HeroInfoView)page.View).InitHeroInfoView();
        page.InitUnitInfoController();
        return page;
    }

    /// <summary>
    /// Builds a package with only the data and village set, then opens it normally.
    /// </summary>
    public static HeroInfoController GetInstance(GameSceneController gameScene, HeroData data, LevelPkg level) =>
        GetInstance(gameScene, new HeroPkg { Data = data, VillagePkg = level.Village });
}
