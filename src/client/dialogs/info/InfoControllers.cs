namespace KJGame.Client.Dialogs;

/// <summary>Opens the info page of a building.</summary>
public sealed class BuildingInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<BuildingData>(
        new BuildingInfoModel(gameScene.Model), UiTemplates.Create<BuildingInfoView>(), gameScene)
{
    public static BuildingInfoController GetInstance(GameSceneController gameScene, BuildingPkg building)
    {
        var page = Obtain(BuildingInfoModel.Kind, () => new BuildingInfoController(gameScene));
        page.Init(building);
        return page;
    }
}

/// <summary>Opens the info page of a trap.</summary>
public sealed class TrapInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<TrapData>(
        new TrapInfoModel(gameScene.Model), UiTemplates.Create<TrapInfoView>(), gameScene)
{
    public static TrapInfoController GetInstance(GameSceneController gameScene, TrapPkg trap)
    {
        var page = Obtain(TrapInfoModel.Kind, () => new TrapInfoController(gameScene));
        page.Init(trap);
        return page;
    }
}

/// <summary>Opens the info page of a spell.</summary>
public sealed class SpellInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<SpellData>(
        new SpellInfoModel(gameScene.Model), UiTemplates.Create<SpellInfoView>(), gameScene)
{
    public static SpellInfoController GetInstance(GameSceneController gameScene, SpellPkg spell)
    {
        var page = Obtain(SpellInfoModel.Kind, () => new SpellInfoController(gameScene));
        page.Init(spell);
        return page;
    }

    public static SpellInfoController GetInstance(GameSceneController gameScene, SpellData data, LevelPkg level) =>
        GetInstance(gameScene, new SpellPkg { Data = data, VillagePkg = level.Village });
}

/// <summary>Opens the info page of a troop or beast.</summary>
public sealed class CharacterInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<CharacterData>(
        new CharacterInfoModel(gameScene.Model), UiTemplates.Create<CharacterInfoView>(), gameScene)
{
    public static CharacterInfoController GetInstance(GameSceneController gameScene, CharacterPkg character)
    {
        var page = Obtain(CharacterInfoModel.Kind, () => new CharacterInfoController(gameScene));
        page.Init(character);
        return page;
    }

    public static CharacterInfoController GetInstance(GameSceneController gameScene, CharacterData data, LevelPkg level) =>
        GetInstance(gameScene, new CharacterPkg { Data = data, VillagePkg = level.Village });
}

/// <summary>Opens the info page of a hero.</summary>
public sealed class HeroInfoController(GameSceneController gameScene)
    : VillageObjectInfoController<HeroData>(
        new HeroInfoModel(gameScene.Model), UiTemplates.Create<HeroInfoView>(), gameScene)
{
    public static HeroInfoController GetInstance(GameSceneController gameScene, HeroPkg hero)
    {
        var page = Obtain(HeroInfoModel.Kind, () => new HeroInfoController(gameScene));
        page.Init(hero);
        return page;
    }

    public static HeroInfoController GetInstance(GameSceneController gameScene, HeroData data, LevelPkg level) =>
        GetInstance(gameScene, new HeroPkg { Data = data, VillagePkg = level.Village });
}
