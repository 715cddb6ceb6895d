/*
 * Gives the research page of a troop or beast its picture, facts and required levels.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The research page of a troop or beast.</summary>
public sealed class CharacterUpgradeModel(GameSceneModel gameScene) : UnitUpgradeModel<CharacterData>(gameScene)
{
    public const int Kind = ContentKind.CharacterUpgrade;

    public override int KindId => Kind;

    /// <summary>
    /// Replaces the inherited choice: the present level's picture is shown, not the next one's.
    /// </summary>
    public override ExportSprite? ExportSprite => BigPicture(CurrentData);

    public override int UnlockLevel => CurrentData.BarrackLevel;

    public override int LabLevelRequired => CurrentData.LaboratoryLevel;

    protected override CharacterFacts Facts(FactsPage<CharacterData> page) => new(page);
}
