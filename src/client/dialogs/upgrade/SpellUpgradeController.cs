/*
 * Obtains the research page for a spell and binds it to the spell and the laboratory, model before
 * view, because the view copies the name from the model.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to research the next level of a spell.</summary>
public sealed class SpellUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<SpellData>(
        new SpellUpgradeModel(gameScene.Model), UiTemplates.Create<SpellUpgradeView>(), gameScene)
{
    public static SpellUpgradeController GetInstance(
        GameSceneController gameScene, SpellPkg spell, BuildingPkg researchLab)
    {
        var page = Obtain(SpellUpgradeModel.Kind, () => new SpellUpgradeController(gameScene));
        ((SpellUpgradeModel)page.Model).InitSpellUpgradeModel(spell, researchLab);
        ((SpellUpgradeView)page.View).InitSpellUpgradeView();
        page.InitUnitUpgradeController();
        return page;
    }

    /// <summary>
    /// Wraps a bare spell row in a new package of the level's village, as the model is bound to a
    /// package.
    /// </summary>
    public static SpellUpgradeController GetInstance(
        GameSceneController gameScene, SpellData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new SpellPkg { Data = data, VillagePkg = level.Village }, researchLab);
}
