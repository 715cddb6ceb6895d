/*
 * Gives the hero's research page its facts and required levels.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The research page of a hero.</summary>
public sealed class HeroUpgradeModel(GameSceneModel gameScene) : UnitUpgradeModel<HeroData>(gameScene)
{
    public const int Kind = ContentKind.HeroUpgrade;

    public override int KindId => Kind;

    public void InitHeroUpgradeModel(HeroPkg hero, BuildingPkg researchLab) => InitUnitUpgradeModel(hero, researchLab);

    public override int UnlockLevel => CurrentData.HeroAltarLevel;

    /// <summary>
    /// Heroes are measured against the special laboratory's column, and the inherited IsUpgradable
    /// compares this value with the avatar's laboratory level.
    /// </summary>
    public override int LabLevelRequired => CurrentData.SpecialLaboratoryLevel;

    protected override HeroFacts Facts(FactsPage<HeroData> page) => new(page);
}
