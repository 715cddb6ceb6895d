namespace KJGame.Client.Dialogs;

/// <summary>The grid of the avatar's deck entries of one kind.</summary>
public sealed class ArmyDeckModel(GameSceneModel scene) : BaseModel(scene, ArmyTemplates.DeckSlots);
