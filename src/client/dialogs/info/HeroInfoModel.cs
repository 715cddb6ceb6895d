/*
 * Ties the hero page to its content kind and to the facts that write its bars and details.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of a hero.</summary>
public sealed class HeroInfoModel(GameSceneModel gameScene) : UnitInfoModel<HeroData>(gameScene)
{
    public const int Kind = ContentKind.HeroInfo;

    public override int KindId => Kind;

    public void InitHeroInfoModel(HeroPkg hero) => InitUnitInfoModel(hero);

    protected override HeroFacts Facts(FactsPage<HeroData> page) => new(page);
}
