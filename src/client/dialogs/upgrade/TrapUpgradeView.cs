namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a trap.</summary>
public sealed class TrapUpgradeView : BuildableUpgradeView;
