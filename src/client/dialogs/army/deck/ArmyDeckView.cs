namespace KJGame.Client.Dialogs;

/// <summary>The view of the deck.</summary>
public sealed class ArmyDeckView : BaseView;
