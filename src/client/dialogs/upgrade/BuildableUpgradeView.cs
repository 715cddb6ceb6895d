namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a building or trap, which is shown the larger, the smaller it is.</summary>
public abstract class BuildableUpgradeView : VillageObjectUpgradeView
{
    public void InitBuildableUpgradeView() => InitVillageObjectUpgradeView();

    protected override void ShowPicture() => ShowBuildablePicture();
}
