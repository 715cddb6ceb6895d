namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a building: its next level, manned by the figures of its present one.</summary>
public sealed class BuildingUpgradeView : BuildableUpgradeView
{
    public void InitBuildingUpgradeView()
    {
        InitBuildableUpgradeView();
        InitDefenderImages();
    }
}
