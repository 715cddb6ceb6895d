namespace KJGame.Client.Dialogs;

/// <summary>The view of the grid of available units.</summary>
public sealed class ArmyAvailableView : BaseView;
