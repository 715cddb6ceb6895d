namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a spell.</summary>
public sealed class SpellUpgradeView : ResearchPageView
{
    public void InitSpellUpgradeView() => InitUnitUpgradeView();
}
