namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a building, with the figures that man a defence.</summary>
public sealed class BuildingInfoView : BuildableInfoView
{
    public void InitBuildingInfoView()
    {
        InitBuildableInfoView();
        InitDefenderImages();
    }
}
