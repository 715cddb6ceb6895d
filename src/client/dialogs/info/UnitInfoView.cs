namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a troop, beast or hero, whose portrait fills the picture.</summary>
public abstract class UnitInfoView : VillageObjectInfoView
{
    public void InitUnitInfoView() => InitVillageObjectInfoView();
}
