/*
 * Opens the upgrade pages of buildings, traps, spells, troops, beasts and heroes. Every
 * GetInstance that takes a package follows one path: it obtains a page under its model's kind,
 * binds the model, then the view, then the controller. The order matters most for research pages,
 * whose view copies the unit's name from the model. The overloads that take a data row build a
 * package first and then follow the same path.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to build the next level of a building.</summary>
public sealed class BuildingUpgradeController(GameSceneController gameScene)
    : BuildableUpgradeController<BuildingData>(
        new BuildingUpgradeModel(gameScene.Model), UiTemplates.Create<BuildingUpgradeView>(), gameScene)
{
    public static BuildingUpgradeController GetInstance(GameSceneController gameScene, BuildingPkg building)
    {
        // The kind is the key to the page, so it has to be the one of the model that the factory
        // builds.
        var page = Obtain(BuildingUpgradeModel.Kind, () => new BuildingUpgradeController(gameScene));
        ((BuildingUpgradeModel)page.Model).InitBuildingUpgradeModel(building);
        ((BuildingUpgradeView)page.View).InitBuildingUpgradeView();
        // Comes last, when model and view already stand for the new building.
        page.InitVillageObjectUpgradeController();
        return page;
    }
}

/// <summary>Opens the offer to build the next level of a trap.</summary>
public sealed class TrapUpgradeController(GameSceneController gameScene)
    : BuildableUpgradeController<TrapData>(
        new TrapUpgradeModel(gameScene.Model), UiTemplates.Create<TrapUpgradeView>(), gameScene)
{
    /// <summary>
    /// The trap's view is set up by the shared buildable step alone, whereas a building's also
    /// prepares its defender images.
    /// </summary>
    public static TrapUpgradeController GetInstance(GameSceneController gameScene, TrapPkg trap)
    {
        var page = Obtain(TrapUpgradeModel.Kind, () => new TrapUpgradeController(gameScene));
        ((TrapUpgradeModel)page.Model).InitTrapUpgradeModel(trap);
        ((TrapUpgradeView)page.View).InitBuildableUpgradeView();
        page.InitVillageObjectUpgradeController();
        return page;
    }
}

/// <summary>Opens the offer to research the next level of a spell.</summary>
public sealed class SpellUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<SpellData>(
        new SpellUpgradeModel(gameScene.Model), UiTemplates.Create<SpellUpgradeView>(), gameScene)
{
    public static SpellUpgradeController GetInstance(
        GameSceneController gameScene, SpellPkg spell, BuildingPkg researchLab)
    {
        // Only the scene is fixed when the page is made. Spell and laboratory are given on each
        // call, so a reused page drops the former ones.
        var page = Obtain(SpellUpgradeModel.Kind, () => new SpellUpgradeController(gameScene));
        ((SpellUpgradeModel)page.Model).InitSpellUpgradeModel(spell, researchLab);
        ((SpellUpgradeView)page.View).InitSpellUpgradeView();
        page.InitUnitUpgradeController();
        return page;
    }

    /// <summary>
    /// For a spell known only by its row. The new package takes its village from the level, and the
    /// other overload does the rest.
    /// </summary>
    public static SpellUpgradeController GetInstance(
        GameSceneController gameScene, SpellData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new SpellPkg { Data = data, VillagePkg = level.Village }, researchLab);
}

/// <summary>Opens the offer to research the next level of a troop or beast.</summary>
public sealed class CharacterUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<CharacterData>(
        new CharacterUpgradeModel(gameScene.Model), UiTemplates.Create<CharacterUpgradeView>(), gameScene)
{
    /// <summary>
    /// The laboratory must be the building that is to do the research: the model watches its
    /// upgrade component, and the command carries its id.
    /// </summary>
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
    /// The package made here is only a carrier of row and village; the unit's level is still read
    /// from the avatar.
    /// </summary>
    public static CharacterUpgradeController GetInstance(
        GameSceneController gameScene, CharacterData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new CharacterPkg { Data = data, VillagePkg = level.Village }, researchLab);
}

/// <summary>Opens the offer to research the next level of a hero.</summary>
public sealed class HeroUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<HeroData>(
        new HeroUpgradeModel(gameScene.Model), UiTemplates.Create<HeroUpgradeView>(), gameScene)
{
    public static HeroUpgradeController GetInstance(
        GameSceneController gameScene, HeroPkg hero, BuildingPkg researchLab)
    {
        // With the view bound before the model, a reused page would show the former hero's name.
        var page = Obtain(HeroUpgradeModel.Kind, () => new HeroUpgradeController(gameScene));
        ((HeroUpgradeModel)page.Model).InitHeroUpgradeModel(hero, researchLab);
        ((HeroUpgradeView)page.View).InitHeroUpgradeView();
        page.InitUnitUpgradeController();
        return page;
    }

    /// <summary>
    /// For a hero known only by its row, which is paired with the level's village before the page
    /// is obtained.
    /// </summary>
    public static HeroUpgradeController GetInstance(
        GameSceneController gameScene, HeroData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new HeroPkg { Data = data, VillagePkg = level.Village }, researchLab);
}
