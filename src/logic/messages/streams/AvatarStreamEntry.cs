namespace KJGame.Logic.Messages;

/// <summary>An entry of the player's own stream.</summary>
public abstract class AvatarStreamEntry : StreamEntry;
