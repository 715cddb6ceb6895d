namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a troop or beast.</summary>
public sealed class CharacterUpgradeView : ResearchPageView;
