namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a spell.</summary>
public sealed class SpellInfoView : VillageObjectInfoView
{
    public void InitSpellInfoView() => InitVillageObjectInfoView();
}
