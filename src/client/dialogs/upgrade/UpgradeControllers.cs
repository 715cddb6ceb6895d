namespace KJGame.Client.Dialogs;

/// <summary>Opens the offer to build the next level of a building.</summary>
public sealed class BuildingUpgradeController(GameSceneController gameScene)
    : BuildableUpgradeController<BuildingData>(
        new BuildingUpgradeModel(gameScene.Model), UiTemplates.Create<BuildingUpgradeView>(), gameScene)
{
    public static BuildingUpgradeController GetInstance(GameSceneController gameScene, BuildingPkg building)
    {
        var page = Obtain(BuildingUpgradeModel.Kind, () => new BuildingUpgradeController(gameScene));
        page.Init(building);
        return page;
    }
}

/// <summary>Opens the offer to build the next level of a trap.</summary>
public sealed class TrapUpgradeController(GameSceneController gameScene)
    : BuildableUpgradeController<TrapData>(
        new TrapUpgradeModel(gameScene.Model), UiTemplates.Create<TrapUpgradeView>(), gameScene)
{
    public static TrapUpgradeController GetInstance(GameSceneController gameScene, TrapPkg trap)
    {
        var page = Obtain(TrapUpgradeModel.Kind, () => new TrapUpgradeController(gameScene));
        page.Init(trap);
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
        var page = Obtain(SpellUpgradeModel.Kind, () => new SpellUpgradeController(gameScene));
        page.Init(spell, researchLab);
        return page;
    }

    public static SpellUpgradeController GetInstance(
        GameSceneController gameScene, SpellData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new SpellPkg { Data = data, VillagePkg = level.Village }, researchLab);
}

/// <summary>Opens the offer to research the next level of a troop or beast.</summary>
public sealed class CharacterUpgradeController(GameSceneController gameScene)
    : UnitUpgradeController<CharacterData>(
        new CharacterUpgradeModel(gameScene.Model), UiTemplates.Create<CharacterUpgradeView>(), gameScene)
{
    public static CharacterUpgradeController GetInstance(
        GameSceneController gameScene, CharacterPkg character, BuildingPkg researchLab)
    {
        var page = Obtain(CharacterUpgradeModel.Kind, () => new CharacterUpgradeController(gameScene));
        page.Init(character, researchLab);
        return page;
    }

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
        var page = Obtain(HeroUpgradeModel.Kind, () => new HeroUpgradeController(gameScene));
        page.Init(hero, researchLab);
        return page;
    }

    public static HeroUpgradeController GetInstance(
        GameSceneController gameScene, HeroData data, LevelPkg level, BuildingPkg researchLab) =>
        GetInstance(gameScene, new HeroPkg { Data = data, VillagePkg = level.Village }, researchLab);
}
