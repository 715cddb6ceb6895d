namespace KJGame.Client.Dialogs;

/// <summary>The view of the research grid.</summary>
public sealed class ArmyUpgradeView : BaseView;
