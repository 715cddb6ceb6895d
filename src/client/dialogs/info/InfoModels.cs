/*
 * Holds what each kind of info page shows: a picture, a description and the facts behind its
 * stats. The typed Init methods pass a package down to InitVillageObjectInfoModel, which stores
 * the object, selects its level rows, calls Facts and then writes the bars and details. Picture
 * and text are read from the current row on demand, so they need that Init to have run.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of something that stands in the village.</summary>
public abstract class BuildableInfoModel<TCsvData>(GameSceneModel gameScene)
    : VillageObjectInfoModel<TCsvData>(gameScene)
    where TCsvData : CsvData, IBuildableData, new()
{
    /// <summary>
    /// Buildables take their picture from ModePicture, where units use BigPicture.
    /// </summary>
    public override ExportSprite? ExportSprite => ModePicture(CurrentData);

    public override string? InfoText => Locales.GetTextTID(CurrentData.InfoTID);

    public void InitBuildableInfoModel(BuildablePkg<TCsvData> buildable) => InitVillageObjectInfoModel(buildable);
}

/// <summary>The info page of something that is taken into battle.</summary>
public abstract class UnitInfoModel<TCsvData>(GameSceneModel gameScene) : VillageObjectInfoModel<TCsvData>(gameScene)
    where TCsvData : CsvData, IUpgradableData, new()
{
    /// <summary>
    /// Computed from the current row at each read, so it follows the object last given to Init.
    /// </summary>
    public override ExportSprite? ExportSprite => BigPicture(CurrentData);

    public override string? InfoText => Locales.GetTextTID(CurrentData.InfoTID);

    public void InitUnitInfoModel(VillageObjectPkg<TCsvData> unit) => InitVillageObjectInfoModel(unit);
}

/// <summary>The info page of a building.</summary>
public sealed class BuildingInfoModel(GameSceneModel gameScene) : BuildableInfoModel<BuildingData>(gameScene)
{
    public const int Kind = ContentKind.BuildingInfo;

    public override int KindId => Kind;

    public void InitBuildingInfoModel(BuildingPkg building) => InitBuildableInfoModel(building);

    /// <summary>
    /// The base class stores the object before it calls Facts, so the cast finds the package given
    /// to InitBuildingInfoModel.
    /// </summary>
    protected override BuildingFacts Facts(FactsPage<BuildingData> page) => new(page, (BuildingPkg)VillageObject);
}

/// <summary>The info page of a trap.</summary>
public sealed class TrapInfoModel(GameSceneModel gameScene) : BuildableInfoModel<TrapData>(gameScene)
{
    public const int Kind = ContentKind.TrapInfo;

    public override int KindId => Kind;

    public void InitTrapInfoModel(TrapPkg trap) => InitBuildableInfoModel(trap);

    /// <summary>
    /// Trap facts need the package as well as the page; the cast relies on InitTrapInfoModel having
    /// been the way in.
    /// </summary>
    protected override TrapFacts Facts(FactsPage<TrapData> page) => new(page, (TrapPkg)VillageObject);
}

/// <summary>The info page of a spell.</summary>
public sealed class SpellInfoModel(GameSceneModel gameScene) : UnitInfoModel<SpellData>(gameScene)
{
    public const int Kind = ContentKind.SpellInfo;

    public override int KindId => Kind;

    /// <summary>
    /// Spells share the unit model, and with it the big picture, although their view and controller
    /// do not derive from the unit ones.
    /// </summary>
    public void InitSpellInfoModel(SpellPkg spell) => InitUnitInfoModel(spell);

    protected override SpellFacts Facts(FactsPage<SpellData> page) => new(page);
}

/// <summary>The info page of a troop or beast.</summary>
public sealed class CharacterInfoModel(GameSceneModel gameScene) : UnitInfoModel<CharacterData>(gameScene)
{
    public const int Kind = ContentKind.CharacterInfo;

    public override int KindId => Kind;

    public void InitCharacterInfoModel(CharacterPkg character) => InitUnitInfoModel(character);

    protected override CharacterFacts Facts(FactsPage<CharacterData> page) => new(page);
}

/// <summary>The info page of a hero.</summary>
public sealed class HeroInfoModel(GameSceneModel gameScene) : UnitInfoModel<HeroData>(gameScene)
{
    public const int Kind = ContentKind.HeroInfo;

    public override int KindId => Kind;

    public void InitHeroInfoModel(HeroPkg hero) => InitUnitInfoModel(hero);

    protected override HeroFacts Facts(FactsPage<HeroData> page) => new(page);
}
