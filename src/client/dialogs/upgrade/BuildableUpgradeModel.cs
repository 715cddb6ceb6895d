/*
 * Answers the upgrade page's questions about a building or trap, taking price, time, experience
 * and requirements from the next level's row and the name from the present one.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The upgrade page of a building or trap. The next level's row holds the price.</summary>
public abstract class BuildableUpgradeModel<TCsvData>(GameSceneModel gameScene)
    : VillageObjectUpgradeModel<TCsvData>(gameScene)
    where TCsvData : CsvData, IBuildableData, new()
{
    public BuildablePkg<TCsvData> Buildable => (BuildablePkg<TCsvData>)VillageObject;

    public override ExportSprite? ExportSprite => ModePicture(NextUpgradeData);

    public override int UpgradeLevel => Buildable.UpgradeLevel;

    public override bool IsUpgradable => Buildable.IsUpgradeable;

    public override string? UpgradeResource => NextUpgradeData.BuildResource;

    public override int UpgradeCost => NextUpgradeData.BuildCost;

    public override TimeSpan UpgradeTime => NextUpgradeData.BuildTime;

    public override int UpgradeExp => NextUpgradeData.ConstructionExp;

    public override string? ItemName => Locales.GetTextTID(CurrentData.TID);

    public int CastleLevelRequired => NextUpgradeData.CastleLevelReq;

    public int ExpLevelRequired => NextUpgradeData.ExpLevelReq;

    public void InitBuildableUpgradeModel(BuildablePkg<TCsvData> buildable) => InitVillageObjectUpgradeModel(buildable);

    public override string NotUpgradableText
    {
        get
        {
            // The castle's level counts from 0 and the requirement from 1. A castle at
            // UpgradeLevel 3 counts as 4, so a requirement of 5 gives this text and one of 4 goes
            // on to the experience check. Without a castle only experience is checked.
            if (Buildable.VillagePkg.Castle is { } castle && castle.UpgradeLevel + 1 < CastleLevelRequired)
            {
                return Locales.BuildTID("TID_CASTLE_LEVEL_TOO_LOW").Number(CastleLevelRequired).Text();
            }

            // Ask for the text only while a requirement is unmet, since with both met this throws.
            return Avatar.ExpLevels < ExpLevelRequired
                ? Locales.BuildTID("TID_EXP_LEVEL_TOO_LOW").Number(ExpLevelRequired).Text()
                : throw new InvalidOperationException($"Nothing is missing to upgrade '{CurrentData.Name}'.");
        }
    }
}
