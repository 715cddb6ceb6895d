namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a troop or beast.</summary>
public sealed class CharacterInfoView : UnitInfoView;
