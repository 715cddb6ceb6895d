namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a building or trap, which is shown the larger, the smaller it is.</summary>
public abstract class BuildableInfoView : VillageObjectInfoView
{
    public void InitBuildableInfoView() => InitVillageObjectInfoView();

    protected override void ShowPicture() => ShowBuildablePicture();
}
