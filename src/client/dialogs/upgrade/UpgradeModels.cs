/*
 * Ties the shared upgrade page to five kinds of object, each with its own data table. A model
 * supplies its content kind and the facts object that writes its stat bars and details; the
 * researched kinds also say which columns hold their level requirements. The Init methods hand the
 * object to the base init, which binds the table rows and only then calls Facts.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The upgrade page of a building.</summary>
public sealed class BuildingUpgradeModel(GameSceneModel gameScene) : BuildableUpgradeModel<BuildingData>(gameScene)
{
    public const int Kind = ContentKind.BuildingUpgrade;

    public override int KindId => Kind;

    public void InitBuildingUpgradeModel(BuildingPkg building) => InitBuildableUpgradeModel(building);

    /// <summary>
    /// The cast holds because InitBuildingUpgradeModel takes only a BuildingPkg, and the object is
    /// set before the facts are asked for.
    /// </summary>
    protected override BuildingFacts Facts(FactsPage<BuildingData> page) => new(page, (BuildingPkg)VillageObject);
}

/// <summary>The upgrade page of a trap.</summary>
public sealed class TrapUpgradeModel(GameSceneModel gameScene) : BuildableUpgradeModel<TrapData>(gameScene)
{
    public const int Kind = ContentKind.TrapUpgrade;

    public override int KindId => Kind;

    public void InitTrapUpgradeModel(TrapPkg trap) => InitBuildableUpgradeModel(trap);

    protected override TrapFacts Facts(FactsPage<TrapData> page) => new(page, (TrapPkg)VillageObject);
}

/// <summary>The research page of a spell.</summary>
public sealed class SpellUpgradeModel(GameSceneModel gameScene) : UnitUpgradeModel<SpellData>(gameScene)
{
    public const int Kind = ContentKind.SpellUpgrade;

    public override int KindId => Kind;

    public void InitSpellUpgradeModel(SpellPkg spell, BuildingPkg researchLab) => InitUnitUpgradeModel(spell, researchLab);

    /// <summary>
    /// Both requirements come from the row of the present level, not the next, so they can be read
    /// only while that row is bound: after init and before ResetContentArea.
    /// </summary>
    public override int UnlockLevel => CurrentData.SpellForgeLevel;

    public override int LabLevelRequired => CurrentData.LaboratoryLevel;

    protected override SpellFacts Facts(FactsPage<SpellData> page) => new(page);
}

/// <summary>The research page of a troop or beast.</summary>
public sealed class CharacterUpgradeModel(GameSceneModel gameScene) : UnitUpgradeModel<CharacterData>(gameScene)
{
    public const int Kind = ContentKind.CharacterUpgrade;

    public override int KindId => Kind;

    public override ExportSprite? ExportSprite => BigPicture(CurrentData);

    public override int UnlockLevel => CurrentData.BarrackLevel;

    public override int LabLevelRequired => CurrentData.LaboratoryLevel;

    protected override CharacterFacts Facts(FactsPage<CharacterData> page) => new(page);
}

/// <summary>The research page of a hero.</summary>
public sealed class HeroUpgradeModel(GameSceneModel gameScene) : UnitUpgradeModel<HeroData>(gameScene)
{
    public const int Kind = ContentKind.HeroUpgrade;

    public override int KindId => Kind;

    public void InitHeroUpgradeModel(HeroPkg hero, BuildingPkg researchLab) => InitUnitUpgradeModel(hero, researchLab);

    public override int UnlockLevel => CurrentData.HeroAltarLevel;

    /// <summary>
    /// Heroes are held to the special laboratory's column, where spells and characters use
    /// LaboratoryLevel.
    /// </summary>
    public override int LabLevelRequired => CurrentData.SpecialLaboratoryLevel;

    protected override HeroFacts Facts(FactsPage<HeroData> page) => new(page);
}
