/*
 * Supplies the picture and description of a buildable's info page from its current row.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The info page of something that stands in the village.</summary>
public abstract class BuildableInfoModel<TCsvData>(GameSceneModel gameScene)
    : VillageObjectInfoModel<TCsvData>(gameScene)
    where TCsvData : CsvData, IBuildableData, new()
{
    /// <summary>
    /// CurrentData exists only after InitBuildableInfoModel, so read this later.
    /// </summary>
    public override ExportSprite? ExportSprite => ModePicture(CurrentData);

    public override string? InfoText => Locales.GetTextTID(CurrentData.InfoTID);

    public void InitBuildableInfoModel(BuildablePkg<TCsvData> buildable) => InitVillageObjectInfoModel(buildable);
}
