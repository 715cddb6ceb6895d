namespace KJGame.Client.Dialogs;

/// <summary>What the info page and the upgrade page have in common: an object, its picture and its stats.</summary>
public abstract class VillageObjectPageModel(GameSceneModel gameScene) : KJGameDialogContentModel(gameScene)
{
    private VillageObjectPkg? _villageObject;

    public StatSheet Sheet { get; } = new();

    public VillageObjectPkg VillageObject => _villageObject.Bound();

    public abstract ExportSprite? ExportSprite { get; }

    protected AvatarPkg Avatar => VillageObject.VillagePkg.LevelPkg.Avatar;

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Sheet.Reset();
        _villageObject = null;
    }

    protected void SetVillageObject(VillageObjectPkg villageObject)
    {
        ArgumentNullException.ThrowIfNull(villageObject, nameof(VillageObjectPkg));
        _villageObject = villageObject;
    }

    protected ExportSprite? BigPicture(IUpgradableData row) =>
        Assets.BundleTable.Require(row.BigPictureSWF).ExportSprite(row.BigPicture);

    /// <summary>A row's picture in the mode that the page's building or trap is switched to.</summary>
    protected ExportSprite? ModePicture(IBuildableData row) =>
        Assets.BundleTable.Require(row.SWF).ExportSprite(VillageObject.IsInAltMode ? row.AltExportName : row.ExportName);
}
