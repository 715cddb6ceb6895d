/*
 * Gives the trap's upgrade page its content kind and its facts.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The upgrade page of a trap.</summary>
public sealed class TrapUpgradeModel(GameSceneModel gameScene) : BuildableUpgradeModel<TrapData>(gameScene)
{
    public const int Kind = ContentKind.TrapUpgrade;

    public override int KindId => Kind;

    public void InitTrapUpgradeModel(TrapPkg trap) => InitBuildableUpgradeModel(trap);

    /// <summary>
    /// The cast holds for an object set through InitTrapUpgradeModel.
    /// </summary>
    protected override TrapFacts Facts(FactsPage<TrapData> page) => new(page, (TrapPkg)VillageObject);
}
