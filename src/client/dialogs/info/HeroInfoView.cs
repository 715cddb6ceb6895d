namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a hero.</summary>
public sealed class HeroInfoView : UnitInfoView
{
    public void InitHeroInfoView() => InitUnitInfoView();
}
