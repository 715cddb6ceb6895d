/*
 * Gives the building's upgrade page its content kind and its facts.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The upgrade page of a building.</summary>
public sealed class BuildingUpgradeModel(GameSceneModel gameScene) : BuildableUpgradeModel<BuildingData>(gameScene)
{
    public const int Kind = ContentKind.BuildingUpgrade;

    public override int KindId => Kind;

    public void InitBuildingUpgradeModel(BuildingPkg building) => InitBuildableUpgradeModel(building);

    /// <summary>
    /// Facts need the placed building besides its row; the cast holds for an object set through
    /// InitBuildingUpgradeModel.
    /// </summary>
    protected override BuildingFacts Facts(FactsPage<BuildingData> page) => new(page, (BuildingPkg)VillageObject);
}
