/*
 * Obtains the research page for a hero and binds it to the hero and the laboratory, model before
 * view, because the view copies the name from the model.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to research the next level of a hero.</summary>
public sealed class HeroUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<HeroData>(
        new HeroUpgradeModel(gameScene.Model), UiTemplates.Create<HeroUpgradeView>(), gameScene)
{
    public static HeroUpgradeController GetInstance(
        GameSceneController gameScene, HeroPkg hero, BuildingPkg researchLab)
    {
        var page = Obtain(HeroUpgradeModel.Kind, () => new HeroUpgradeController(gameScene));
        ((HeroUpgradeModel)page.Model).InitHeroUpgradeModel(hero, researchLab);
        ((HeroUpgradeView)page.View).InitHeroUpgradeView();
        page.InitUnitUpgradeController();
        return page;
    }

    /// <summary>
    /// Wraps a bare hero row in a new package of the level's village, as the model is bound to a
    /// package.
    /// </summary>
    public static HeroUpgradeController GetInstance(
        GameSceneController gameScene, HeroData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new HeroPkg { Data = data, VillagePkg = level.Village }, researchLab);
}
