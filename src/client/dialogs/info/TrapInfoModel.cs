/*
 * Ties the trap page to its content kind and facts.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of a trap.</summary>
public sealed class TrapInfoModel(GameSceneModel gameScene) : BuildableInfoModel<TrapData>(gameScene)
{
    public const int Kind = ContentKind.TrapInfo;

    public override int KindId => Kind;

    public void InitTrapInfoModel(TrapPkg trap) => InitBuildableInfoModel(trap);

    /// <summary>
    /// Called once the base class has stored the trap, which the cast depends on.
    /// </summary>
    protected override TrapFacts Facts(FactsPage<TrapData> page) => new(page, (TrapPkg)VillageObject);
}
