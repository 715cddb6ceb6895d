namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a hero.</summary>
public sealed class HeroUpgradeView : ResearchPageView
{
    public void InitHeroUpgradeView() => InitUnitUpgradeView();
}
