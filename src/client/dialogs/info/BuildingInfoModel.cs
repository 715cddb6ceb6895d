/*
 * Ties the building page to its content kind and to the facts that write its stats.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of a building.</summary>
public sealed class BuildingInfoModel(GameSceneModel gameScene) : BuildableInfoModel<BuildingData>(gameScene)
{
    public const int Kind = ContentKind.BuildingInfo;

    public override int KindId => Kind;

    public void InitBuildingInfoModel(BuildingPkg building) => InitBuildableInfoModel(building);

    /// <summary>
    /// Runs after SetVillageObject, so VillageObject is already this building.
    /// </summary>
    protected override BuildingFacts Facts(FactsPage<BuildingData> page) => new(page, (BuildingPkg)VillageObject);
}
