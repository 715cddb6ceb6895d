/*
 * Ties the character page to its content kind and its facts, which need nothing beyond the page
 * they write to.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of a troop or beast.</summary>
public sealed class CharacterInfoModel(GameSceneModel gameScene) : UnitInfoModel<CharacterData>(gameScene)
{
    public const int Kind = ContentKind.CharacterInfo;

    public override int KindId => Kind;

    public void InitCharacterInfoModel(CharacterPkg character) => InitUnitInfoModel(character);

    protected override CharacterFacts Facts(FactsPage<CharacterData> page) => new(page);
}
