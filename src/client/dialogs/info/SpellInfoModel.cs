/*
 * Ties the spell page to its content kind and facts, reusing the unit model for picture and
 * description.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of a spell.</summary>
public sealed class SpellInfoModel(GameSceneModel gameScene) : UnitInfoModel<SpellData>(gameScene)
{
    public const int Kind = ContentKind.SpellInfo;

    public override int KindId => Kind;

    public void InitSpellInfoModel(SpellPkg spell) => InitUnitInfoModel(spell);

    protected override SpellFacts Facts(FactsPage<SpellData> page) => new(page);
}
