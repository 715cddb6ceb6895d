/*
 * Moves three sign-in ids between a level's Social object and the wire. A sender builds the
 * component from a level; a receiver has Transfer fill an empty one, then calls Overwrite.
 */
namespace KJGame.Logic.Messages;

/// <summary>A player's ids at the sign-in services.</summary>
public sealed class LevelSocialMessageComponent : WireComponent
{
    public string? GooglePlayUserId;
    public string? GameCenterUserId;
    public string? FacebookUserId;

    /// <summary>
    /// Wire.Component needs this constructor to create the component that it reads into.
    /// </summary>
    public LevelSocialMessageComponent()
    {
    }

    public LevelSocialMessageComponent(Level level)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(Level));
        GooglePlayUserId = level.Social.GooglePlayId;
        GameCenterUserId = level.Social.GameCenterId;
        FacebookUserId = level.Social.FacebookId;
    }

    public void Overwrite(Level level)
    {
        // Nothing is merged: a null id here replaces the level's id too.
        level.Social.GooglePlayId = GooglePlayUserId;
        level.Social.GameCenterId = GameCenterUserId;
        level.Social.FacebookId = FacebookUserId;
    }

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref GooglePlayUserId);
        wire.Field(ref GameCenterUserId);
        wire.Field(ref FacebookUserId);
    }
}
