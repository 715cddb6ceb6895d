/*
 * Opens the info pages of buildings, traps, spells, characters and heroes. A GetInstance that
 * takes a package obtains the page by its kind, then fills the model, the view and the controller
 * in that order. The view reads its description from the model's current row, so the model must
 * come first, and the controller's step sets up the content area once both are ready. Overloads
 * that take a data row and a level wrap them in a package and follow the same path.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a building.</summary>
public sealed class BuildingInfoController(GameSceneController gameScene)
    : BuildableInfoController<BuildingData>(
        new BuildingInfoModel(gameScene.Model), UiTemplates.Create<BuildingInfoView>(), gameScene)
{
    public static BuildingInfoController GetInstance(GameSceneController gameScene, BuildingPkg building)
    {
        // The factory captures only the scene, so nothing about the building is fixed when the
        // page is built; it all comes from the Init calls below.
        var page = Obtain(BuildingInfoModel.Kind, () => new BuildingInfoController(gameScene));
        ((BuildingInfoModel)page.Model).InitBuildingInfoModel(building);
        ((BuildingInfoView)page.View).InitBuildingInfoView();
        page.InitBuildingInfoController();
        return page;
    }

    private void InitBuildingInfoController() => InitBuildableInfoController();
}

/// <summary>Opens the info page of a trap.</summary>
public sealed class TrapInfoController(GameSceneController gameScene)
    : BuildableInfoController<TrapData>(
        new TrapInfoModel(gameScene.Model), UiTemplates.Create<TrapInfoView>(), gameScene)
{
    /// <summary>
    /// The casts below hold because the constructor passes a TrapInfoModel and a TrapInfoView to
    /// the base class, which exposes them under their shared base types.
    /// </summary>
    public static TrapInfoController GetInstance(GameSceneController gameScene, TrapPkg trap)
    {
        var page = Obtain(TrapInfoModel.Kind, () => new TrapInfoController(gameScene));
        ((TrapInfoModel)page.Model).InitTrapInfoModel(trap);
        ((TrapInfoView)page.View).InitTrapInfoView();
        page.InitTrapInfoController();
        return page;
    }

    private void InitTrapInfoController() => InitBuildableInfoController();
}

/// <summary>Opens the info page of a spell.</summary>
public sealed class SpellInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<SpellData>(
        new SpellInfoModel(gameScene.Model), UiTemplates.Create<SpellInfoView>(), gameScene)
{
    /// <summary>
    /// Spells have no controller base of their own, so this calls the shared
    /// InitVillageObjectInfoController directly as its last step.
    /// </summary>
    public static SpellInfoController GetInstance(GameSceneController gameScene, SpellPkg spell)
    {
        var page = Obtain(SpellInfoModel.Kind, () => new SpellInfoController(gameScene));
        ((SpellInfoModel)page.Model).InitSpellInfoModel(spell);
        ((SpellInfoView)page.View).InitSpellInfoView();
        page.InitVillageObjectInfoController();
        return page;
    }

    /// <summary>
    /// For a spell known only by its row: the new package carries the data and the level's village,
    /// and its other members keep their defaults.
    /// </summary>
    public static SpellInfoController GetInstance(GameSceneController gameScene, SpellData data, LevelPkg level) =>
        GetInstance(gameScene, new SpellPkg { Data = data, VillagePkg = level.Village });
}

/// <summary>Opens the info page of a troop or beast.</summary>
public sealed class CharacterInfoController(GameSceneController gameScene)
    : UnitInfoController<CharacterData>(
        new CharacterInfoModel(gameScene.Model), UiTemplates.Create<CharacterInfoView>(), gameScene)
{
    /// <summary>
    /// CharacterInfoView adds no Init method of its own, so the one inherited from UnitInfoView is
    /// called.
    /// </summary>
    public static CharacterInfoController GetInstance(GameSceneController gameScene, CharacterPkg character)
    {
        var page = Obtain(CharacterInfoModel.Kind, () => new CharacterInfoController(gameScene));
        ((CharacterInfoModel)page.Model).InitCharacterInfoModel(character);
        ((CharacterInfoView)page.View).InitUnitInfoView();
        page.InitUnitInfoController();
        return page;
    }

    /// <summary>
    /// Lets a caller without a package open the page; the village comes from the given level.
    /// </summary>
    public static CharacterInfoController GetInstance(GameSceneController gameScene, CharacterData data, LevelPkg level) =>
        GetInstance(gameScene, new CharacterPkg { Data = data, VillagePkg = level.Village });
}

/// <summary>Opens the info page of a hero.</summary>
public sealed class HeroInfoController(GameSceneController gameScene)
    : UnitInfoController<HeroData>(
        new HeroInfoModel(gameScene.Model), UiTemplates.Create<HeroInfoView>(), gameScene)
{
    /// <summary>
    /// Keep the model step before the view step: the view asks for InfoText, which reads the row
    /// that InitHeroInfoModel selects.
    /// </summary>
    public static HeroInfoController GetInstance(GameSceneController gameScene, HeroPkg hero)
    {
        var page = Obtain(HeroInfoModel.Kind, () => new HeroInfoController(gameScene));
        ((HeroInfoModel)page.Model).InitHeroInfoModel(hero);
        ((HeroInfoView)page.View).InitHeroInfoView();
        page.InitUnitInfoController();
        return page;
    }

    /// <summary>
    /// Sets only the data and the village on the new package, then hands over to the overload
    /// above.
    /// </summary>
    public static HeroInfoController GetInstance(GameSceneController gameScene, HeroData data, LevelPkg level) =>
        GetInstance(gameScene, new HeroPkg { Data = data, VillagePkg = level.Village });
}

/// <summary>An info page of a building or trap.</summary>
public abstract class BuildableInfoController<TCsvData>(
    BuildableInfoModel<TCsvData> model, BuildableInfoView view, GameSceneController gameScene)
    : VillageObjectInfoController<TCsvData>(model, view, gameScene)
    where TCsvData : CsvData, IBuildableData, new()
{
    /// <summary>
    /// Adds no step for buildables; it passes on to the base class, which sets up the content area.
    /// </summary>
    protected void InitBuildableInfoController() => InitVillageObjectInfoController();
}

/// <summary>An info page of a troop, beast or hero.</summary>
public abstract class UnitInfoController<TCsvData>(
    UnitInfoModel<TCsvData> model, UnitInfoView view, GameSceneController gameScene)
    : VillageObjectInfoController<TCsvData>(model, view, gameScene)
    where TCsvData : CsvData, IUpgradableData, new()
{
    /// <summary>
    /// Call this after the model and view are filled, as it goes straight on to the content area
    /// setup.
    /// </summary>
    protected void InitUnitInfoController() => InitVillageObjectInfoController();
}
