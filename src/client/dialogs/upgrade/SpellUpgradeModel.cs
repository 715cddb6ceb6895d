/*
 * Gives the spell's research page its facts and required levels.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The research page of a spell.</summary>
public sealed class SpellUpgradeModel(GameSceneModel gameScene) : UnitUpgradeModel<SpellData>(gameScene)
{
    public const int Kind = ContentKind.SpellUpgrade;

    public override int KindId => Kind;

    public void InitSpellUpgradeModel(SpellPkg spell, BuildingPkg researchLab) => InitUnitUpgradeModel(spell, researchLab);

    /// <summary>
    /// The forge level that NotUpgradableText names for a locked spell; the laboratory's
    /// requirement is kept apart, in LabLevelRequired.
    /// </summary>
    public override int UnlockLevel => CurrentData.SpellForgeLevel;

    public override int LabLevelRequired => CurrentData.LaboratoryLevel;

    protected override SpellFacts Facts(FactsPage<SpellData> page) => new(page);
}
